using Microsoft.Extensions.Logging;
using Tessaro.Server.Connections;
using Tessaro.Wire;

namespace Tessaro.Server.Accounts;

/// <summary>The login and account requests: guest, social and password logins, registration, password change and reset.</summary>
/// <remarks>
/// Password hashes are computed on the thread pool and their results queued back to the game loop; a result that
/// arrives for a connection that has closed or asked again since is dropped.
/// </remarks>
internal sealed class AccountHandlers
{
    private const int MaxUserNameLength = 254;
    private const int MaxDeviceIdLength = 256;
    private const int ResetRefused = 0;
    private const int RegisterAccepted = 1;
    private const int RegisterRefusedStatus = 0;

    private readonly GameLoop loop;
    private readonly Sessions sessions;
    private readonly AccountStore store;
    private readonly Func<LoginKind, NewAccount> newAccount;
    private readonly Action<Session, Account> accepted;
    private readonly ILogger log;

    public AccountHandlers(GameLoop loop, Sessions sessions, AccountStore store, Func<LoginKind, NewAccount> newAccount,
        Action<Session, Account> accepted, ILogger log)
    {
        this.loop = loop;
        this.sessions = sessions;
        this.store = store;
        this.newAccount = newAccount;
        this.accepted = accepted;
        this.log = log;
    }

    public void Register(RequestRouter router)
    {
        router.On(CMDClient.CMD_FASTLOGIN, RouteAccess.Anyone, GuestLogin, RefuseLogin);
        router.On(CMDClient.CMD_FB_LOGIN, RouteAccess.Anyone, SocialLogin, RefuseLogin);
        router.On(CMDClient.CMD_LOGIN, RouteAccess.Anyone, PasswordLogin, RefuseLogin);
        router.On(CMDClient.CMD_REGISTER, RouteAccess.Anyone, Registration, RefuseRegistration);
        router.On(CMDClient.CMD_RESET_PASSWORD, RouteAccess.Anyone, ResetPassword);
        router.On(CMDClient.CMD_CHANGE_PASSWORD, RouteAccess.LoggedIn, ChangePassword,
            (session, reason) => session.Send(Notice.Of(reason)));
    }

    private static void RefuseLogin(Session session, string reason) => session.Send(LoginReply.Refused(reason));

    private static void RefuseRegistration(Session session, string reason)
    {
        var message = new Message(CMDClient.CMD_REGISTER);
        message.writer().WriteByte(RegisterRefusedStatus);
        message.writer().WriteUTF(reason);
        session.Send(message);
    }

    // Every login request starts afresh: what the connection held is released, and older checks are outdated.
    private int BeginLogin(Session session)
    {
        sessions.Release(session);
        return ++session.LoginAttempt;
    }

    private void GuestLogin(Session session, DataInputStream r)
    {
        ReadClientHeader(r);
        var device = r.ReadUTF();
        BeginLogin(session);
        if (device.Length is 0 or > MaxDeviceIdLength)
        {
            RefuseLogin(session, AccountTexts.UnknownDevice);
            return;
        }
        var account = store.FindByDevice(device) ?? store.CreateGuest(device, newAccount(LoginKind.Guest));
        log.LogInformation("Connection {Id}: guest login of account {Account}", session.Connection.Id, account.Id);
        accepted(session, account);
    }

    private void SocialLogin(Session session, DataInputStream r)
    {
        ReadClientHeader(r);
        var user = SandboxTokens.UserOf(r.ReadUTF());
        BeginLogin(session);
        if (user == null)
        {
            RefuseLogin(session, AccountTexts.SocialRefused);
            return;
        }
        var account = store.FindBySocial(user) ?? store.CreateSocial(user, newAccount(LoginKind.Social));
        log.LogInformation("Connection {Id}: social login of account {Account}", session.Connection.Id, account.Id);
        accepted(session, account);
    }

    private void PasswordLogin(Session session, DataInputStream r)
    {
        ReadClientHeader(r);
        var userName = r.ReadUTF().Trim();
        var password = r.ReadUTF();
        var attempt = BeginLogin(session);
        if (store.FindByUserName(userName) is not var (account, stored))
        {
            RefuseLogin(session, AccountTexts.WrongPassword);
            return;
        }
        OffLoop(session, attempt, () => Passwords.Verify(password, stored), right =>
        {
            if (!right)
            {
                log.LogInformation("Connection {Id}: wrong password for account {Account}", session.Connection.Id, account.Id);
                RefuseLogin(session, AccountTexts.WrongPassword);
                return;
            }
            log.LogInformation("Connection {Id}: password login of account {Account}", session.Connection.Id, account.Id);
            accepted(session, account);
        });
    }

    private void Registration(Session session, DataInputStream r)
    {
        ReadClientHeader(r);
        var userName = r.ReadUTF().Trim();
        var password = r.ReadUTF();
        var attempt = BeginLogin(session);
        var problem = userName.Length == 0 || password.Length == 0 ? AccountTexts.MissingFields
            : userName.Length > MaxUserNameLength ? AccountTexts.NameTooLong
            : store.UserNameTaken(userName) ? AccountTexts.NameTaken
            : null;
        if (problem != null)
        {
            RefuseRegistration(session, problem);
            return;
        }
        OffLoop(session, attempt, () => Passwords.Hash(password), hash =>
        {
            if (store.CreateWithPassword(userName, hash, newAccount(LoginKind.Account)) is not { } account)
            {
                RefuseRegistration(session, AccountTexts.NameTaken);
                return;
            }
            log.LogInformation("Connection {Id}: registered account {Account}", session.Connection.Id, account.Id);
            var reply = new Message(CMDClient.CMD_REGISTER);
            reply.writer().WriteByte(RegisterAccepted);
            session.Send(reply);
            // The client waits for the lobby after a registration, so the new account is logged in at once.
            accepted(session, account);
        });
    }

    private void ChangePassword(Session session, DataInputStream r)
    {
        var oldPassword = r.ReadUTF();
        var newPassword = r.ReadUTF();
        var account = session.Account!;
        if (store.PasswordOf(account.Id) is not { } stored)
        {
            session.Send(Notice.Of(AccountTexts.NoPassword));
            return;
        }
        if (newPassword.Length == 0)
        {
            session.Send(Notice.Of(AccountTexts.NewPasswordEmpty));
            return;
        }
        OffLoop(session, session.LoginAttempt, () => Passwords.Verify(oldPassword, stored) ? Passwords.Hash(newPassword) : null, hash =>
        {
            if (hash == null)
            {
                session.Send(Notice.Of(AccountTexts.OldPasswordWrong));
                return;
            }
            store.SetPassword(account.Id, hash);
            log.LogInformation("Account {Account} changed its password", account.Id);
            session.Send(Notice.Of(AccountTexts.PasswordChanged));
        });
    }

    private void ResetPassword(Session session, DataInputStream r)
    {
        r.ReadUTF();
        var reply = new Message(CMDClient.CMD_RESET_PASSWORD);
        reply.writer().WriteByte(ResetRefused);
        reply.writer().WriteUTF(AccountTexts.ResetSendsNoMail);
        session.Send(reply);
    }

    // The provider and the client version open every login request; this server serves any of them.
    private static void ReadClientHeader(DataInputStream r)
    {
        r.ReadInt();
        r.ReadUTF();
    }

    // Runs slow work on the thread pool and its continuation back on the game loop, if the request is still current.
    private void OffLoop<T>(Session session, int attempt, Func<T> work, Action<T> then)
    {
        Task.Run(work).ContinueWith(done => loop.Post(() =>
        {
            if (!session.IsOpen || session.LoginAttempt != attempt)
            {
                return;
            }
            if (done.Exception is { } failure)
            {
                log.LogError(failure, "Connection {Id}: a password check failed", session.Connection.Id);
                return;
            }
            then(done.Result);
        }), TaskScheduler.Default);
    }
}
