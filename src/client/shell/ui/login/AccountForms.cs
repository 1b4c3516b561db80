using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Ui.Login;

/// <summary>What the account dialogs share: their form, the check of a new password and the link-like text button.</summary>
internal static class AccountForms
{
    /// <summary>True when every field is filled and the confirmation repeats the password exactly; otherwise shows why.</summary>
    public static bool Check(InputField password, InputField confirmation, params InputField[] others)
    {
        if (others.Append(password).Append(confirmation).Any(field => field.Value.Length == 0))
            return Refuse("PleaseCompleleAllFields");
        if (!string.Equals(password.Value, confirmation.Value, StringComparison.Ordinal))
            return Refuse("PasswordNotMatch");
        return true;
    }

    private const float FormSpacing = 16, ChoiceWidth = 210;

    /// <summary>The panel of the dialogs over the login screen: as wide as a medium dialog and as tall as a large one,
    /// so that it covers the logo whole rather than leaving the logo's suit tiles just above its edge.</summary>
    public static System.Numerics.Vector2 Size => new(Kit.PanelSize(DialogSize.Medium).X, Kit.PanelSize(DialogSize.Large).Y);

    /// <summary>A closable dialog of <see cref="Size"/> whose rows stand in one centred column.</summary>
    public static Node Form(string titleKey, out Node panel, params Node[] rows) =>
        Kit.Dialog(Size, titleKey, out panel, close: true, Kit.Column(FormSpacing, rows).At(0, 0));

    /// <summary>The form's last row: a quiet way elsewhere beside the go-ahead.</summary>
    public static Node Choice(out Button quiet, string quietKey, out Button go, string goKey) =>
        Kit.Row(Kit.Button(out quiet, quietKey, Tone.Quiet, ChoiceWidth), Kit.Button(out go, goKey, Tone.Go, ChoiceWidth));

    /// <summary>A text in the amount colour that can be pressed, as wide as a field.</summary>
    public static Node Link(out Button button, string key)
    {
        var area = Kit.HitArea(out button, Kit.FieldWidth, Theme.MinTarget);
        area.Add(Kit.Label(key, Theme.BodySize, Theme.Amount).Stretch());
        return area;
    }

    private static bool Refuse(string contentKey)
    {
        GameController.DialogManager.DialogAlert.OnShow(Kit.T("Error"), Kit.T(contentKey));
        return false;
    }
}
