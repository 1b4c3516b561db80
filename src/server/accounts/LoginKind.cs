namespace Tessaro.Server.Accounts;

/// <summary>How an account logs in, by the codes that the login reply carries.</summary>
internal enum LoginKind
{
    Account = 0,
    Social = 1,
    Guest = 2,
}
