using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui.Toolkit;

public static partial class Kit
{
    /// <summary>Default size of a text field.</summary>
    public const float FieldWidth = 440, FieldHeight = 56;

    /// <summary>A text field in a well, with a muted placeholder; masked when it takes a password.</summary>
    public static Node Field(out InputField field, string placeholderKey, bool password = false, int limit = 0,
        float width = FieldWidth, float height = FieldHeight)
    {
        var node = Well(width, height);
        node.Name = "Field" + placeholderKey;
        node.Require<Shape>().RaycastTarget = true;
        field = node.AddComponent<InputField>();
        node.Add(Label(out var value, null, Theme.BodySize, align: TextAlign.Left).Inset(18, 0, 18, 0));
        node.Add(Label(out var placeholder, placeholderKey, Theme.BodySize, Theme.Muted, FontWeight.Regular, TextAlign.Left)
            .Inset(18, 0, 18, 0));
        value.ShrinkToFit = false;
        value.Ellipsis = false;
        field.TextComponent = value;
        field.Placeholder = placeholder;
        field.Password = password;
        field.CharacterLimit = limit;
        return node;
    }

    /// <summary>The English text of a key, for code that fills a label.</summary>
    public static string T(string key) => Game.World.Texts.Get(key);

    /// <summary>The English text of a key with its arguments filled in.</summary>
    public static string T(string key, params object[] args) => Game.World.Texts.Format(key, args);

    /// <summary>The text of a count: the key's "One" form (as "1 player online") when the count is 1 and that form
    /// exists, else the key itself; <paramref name="shown"/> is what fills the text, the count with its digits grouped
    /// unless given.</summary>
    public static string Count(string key, long count, string? shown = null)
    {
        var texts = Game.World.Texts;
        string form = count == 1 && texts.Has(key + "One") ? key + "One" : key;
        return texts.Format(form, shown ?? count.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
    }
}
