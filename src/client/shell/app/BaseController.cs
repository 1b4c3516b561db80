using Tessaro.Engine.Assets;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.App;

/// <summary>Base of nearly every component of the game, with the shared ways to make UI objects and show avatars.</summary>
public abstract class BaseController : Component
{
    private static GameController? _gameController;

    /// <summary>The root object of the game, looked up among the loaded objects on first use and after it was destroyed.</summary>
    public static GameController GameController
    {
        get
        {
            if (!_gameController.Exists())
                _gameController = Game.World.FindComponent<GameController>()
                    ?? throw new InvalidOperationException("No root object is loaded.");
            return _gameController;
        }
    }

    internal static void ForgetRoot() => _gameController = null;

    /// <summary>A copy of the UI template at <paramref name="resources"/>, at the scene's root or under
    /// <paramref name="parent"/>, and its component of type <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">No template is registered at the path, or its copy has no
    /// <typeparamref name="T"/>.</exception>
    public static T InstantiatePrefab<T>(string resources, Node? parent = null) where T : class =>
        Game.World.Instantiate<T>(resources, parent);

    /// <summary>A new image of the sprite at <paramref name="resource"/> under <paramref name="parent"/>, at the sprite's own size.</summary>
    public static Image CreateImage(string resource, Node parent) => CreateImage(Game.Resources.Sprite(resource), parent);

    /// <summary>A new image of <paramref name="sprite"/> under <paramref name="parent"/>, at the sprite's own size and scale 1.</summary>
    public static Image CreateImage(Sprite sprite, Node parent)
    {
        var node = new Node(sprite.Path);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        parent.Add(node);
        node.Size = sprite.Size;
        node.Scale = System.Numerics.Vector2.One;
        return image;
    }

    /// <summary>Shows a player's avatar: a built-in one by its number, or a picture downloaded from a web link.</summary>
    public void SetAvatar(string url, Image image)
    {
        if (Avatars.IsLink(url))
            StartRoutine(LoadImage(url, image));
        else
        {
            // A built-in choice also wins over a download still on its way.
            Avatars.Claim(image);
            image.Sprite = Game.Resources.Sprite(SpritePath.AVATARS + Avatars.BuiltIn(url));
        }
    }

    /// <summary>Downloads a picture into <paramref name="image"/>; a newer request for the same image wins over a slow one.</summary>
    public IEnumerator<Wait?> LoadImage(string url, Image image)
    {
        int ticket = Avatars.Claim(image);
        yield return Wait.NextFrame;
        var download = GameBoot.Platform.Pictures.LoadAsync(url);
        yield return Wait.For(download);
        if (download.IsCompletedSuccessfully && download.Result is { } picture && image.Exists() && Avatars.Holds(image, ticket))
            image.Sprite = Sprite.FromImage(picture);
    }
}
