/*
 * Holds the fixed sentences that answer account requests, as compile-time constants that fit the
 * string parameters of LoginReply.Refused and Notice.Of.
 */
namespace Tessaro.Server.Accounts;

/// <summary>The texts that the account requests answer with, as the player reads them.</summary>
internal static class AccountTexts
{
    /// <summary>
    /// Names both fields without saying which was wrong, so the wording does not reveal whether the
    /// user name exists.
    /// </summary>
    public const string WrongPassword = "The user name or the password is not correct.";
    public const string UnknownDevice = "This device could not be identified.";
    public const string SocialRefused = "The social network's sign-in was not accepted.";
    public const string NameTaken = "This user name is taken already.";
    public const string MissingFields = "Please enter a user name and a password.";
    public const string NameTooLong = "The user name is too long.";
    public const string ResetSendsNoMail =
        "This server sends no e-mail, so it cannot reset a password. Log in with your password or play as a guest.";
    public const string PasswordChanged = "Your password has been changed.";
    public const string OldPasswordWrong = "The old password is not correct.";
    public const string NoPassword = "Only an account with a user name has a password to change.";
    public const string NewPasswordEmpty = "The new password must not be empty.";
    /// <summary>
    /// Unlike WrongPassword, this leaves open whether the password was right, so the player can
    /// retry the same one.
    /// </summary>
    public const string CheckFailed = "The password could not be checked just now. Please try again.";
}
