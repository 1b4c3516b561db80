using System.Globalization;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Social.Identity;

/// <summary>One choice of the avatar picker: a built-in avatar, or the player's social picture.</summary>
public sealed partial class AvatarItem : Component
{
    /// <summary>Chooses this avatar.</summary>
    public required Button Button { get; init; }

    /// <summary>The avatar's picture.</summary>
    public required Image Image { get; init; }

    /// <summary>The ring around the avatar the player wears.</summary>
    public required Node Focus { get; init; }

    /// <summary>The avatar value the choice stands for: a built-in avatar's number or a picture link.</summary>
    public string IdAvatar { get; set; } = "";

    /// <summary>Makes this the built-in avatar <paramref name="i"/>.</summary>
    public void SetId(int i)
    {
        IdAvatar = i.ToString(CultureInfo.InvariantCulture);
        Image.Sprite = Game.Resources.Sprite(SpritePath.AVATARS + IdAvatar);
    }
}
