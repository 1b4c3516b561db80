using Tessaro.Core.Settings;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;

namespace Tessaro.Shell.Ui;

/// <summary>What the account dialogs share: the check of a new password and the link-like text button.</summary>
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

    /// <summary>Keeps the password for the automatic account login of the next start.</summary>
    public static void KeepPassword(string password) => Preference.Instance.DataGame.PassWord = password;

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
