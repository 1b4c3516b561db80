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
    private readonly Peers peers;
    private readonly AccountStore store;
    private readonly Func<LoginKind, NewAccount> newAccount;
    private readonly Action<Peer, Account> accepted;
    private readonly ILogger log;

    public AccountHandlers(GameLoop loop, Peers peers, AccountStore store, Func<LoginKind, NewAccount> newAccount,
        Action<Peer, Account> accepted, ILogger log)
    {
        this.loop = loop;
        this.peers = peers;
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
            (peer, reason) => peer.Send(Notice.Of(reason)));
    }

    private static void RefuseLogin(Peer peer, string reason) => peer.Send(LoginReply.Refused(reason));

    private static void RefuseRegistration(Peer peer, string reason)
    {
        var message = new Message(CMDClient.CMD_REGISTER);
        message.writer().WriteByte(RegisterRefusedStatus);
        message.writer().WriteUTF(reason);
        peer.Send(message);
    }

    // Every login request starts afresh: what the connection held is released, and older checks are outdated.
    private int BeginLogin(Peer peer)
    {
        peers.Release(peer);
        return ++peer.LoginAttempt;
    }

    private void GuestLogin(Peer peer, DataInputStream r)
    {
        ReadClientHeader(r);
        var device = r.ReadUTF();
        LogInWithoutPassword(peer, "guest", device.Length is 0 or > MaxDeviceIdLength ? null : device, AccountTexts.UnknownDevice,
            known => store.FindByDevice(known) ?? store.CreateGuest(known, newAccount(LoginKind.Guest)));
    }

    private void SocialLogin(Peer peer, DataInputStream r)
    {
        ReadClientHeader(r);
        var user = SandboxTokens.UserOf(r.ReadUTF());
        LogInWithoutPassword(peer, "social", user, AccountTexts.SocialRefused,
            known => store.FindBySocial(known) ?? store.CreateSocial(known, newAccount(LoginKind.Social)));
    }

    // A login without a password: the account of the identity, made on its first login; no identity is refused.
    private void LogInWithoutPassword(Peer peer, string kind, string? identity, string refusal, Func<string, Account> accountOf)
    {
        BeginLogin(peer);
        if (identity == null)
        {
            RefuseLogin(peer, refusal);
            return;
        }
        var account = accountOf(identity);
        log.LogInformation("Connection {Id}: {Kind} login of account {Account}", peer.Connection.Id, kind, account.Id);
        accepted(peer, account);
    }

    private void PasswordLogin(Peer peer, DataInputStream r)
    {
        ReadClientHeader(r);
        var userName = r.ReadUTF().Trim();
        var password = r.ReadUTF();
        var attempt = BeginLogin(peer);
        if (store.FindByUserName(userName) is not var (account, stored))
        {
            RefuseLogin(peer, AccountTexts.WrongPassword);
            return;
        }
        OffLoop(peer, attempt, () => Passwords.Verify(password, stored), right =>
        {
            if (!right)
            {
                log.LogInformation("Connection {Id}: wrong password for account {Account}", peer.Connection.Id, account.Id);
                RefuseLogin(peer, AccountTexts.WrongPassword);
                return;
            }
            log.LogInformation("Connection {Id}: password login of account {Account}", peer.Connection.Id, account.Id);
            accepted(peer, account);
        }, reason => RefuseLogin(peer, reason));
    }

    private void Registration(Peer peer, DataInputStream r)
    {
        ReadClientHeader(r);
        var userName = r.ReadUTF().Trim();
        var password = r.ReadUTF();
        // A guest registers to keep what they have: their account takes the name and password, and stays logged in
        // until it has them. Anyone else gets a new account.
        var guest = peer.Account is { Kind: LoginKind.Guest } playing ? playing : null;
        var attempt = guest == null ? BeginLogin(peer) : ++peer.LoginAttempt;
        var problem = userName.Length == 0 || password.Length == 0 ? AccountTexts.MissingFields
            : userName.Length > MaxUserNameLength ? AccountTexts.NameTooLong
            : store.UserNameTaken(userName) ? AccountTexts.NameTaken
            : null;
        if (problem != null)
        {
            RefuseRegistration(peer, problem);
            return;
        }
        OffLoop(peer, attempt, () => Passwords.Hash(password), hash =>
        {
            var account = guest != null && peer.Account == guest ? Upgrade(peer, guest, userName, hash)
                : store.CreateWithPassword(userName, hash, newAccount(LoginKind.Account));
            if (account == null)
            {
                RefuseRegistration(peer, AccountTexts.NameTaken);
                return;
            }
            log.LogInformation("Connection {Id}: registered account {Account}{Guest}", peer.Connection.Id, account.Id,
                guest != null ? ", a guest's until now" : "");
            var reply = new Message(CMDClient.CMD_REGISTER);
            reply.writer().WriteByte(RegisterAccepted);
            peer.Send(reply);
            // The client waits for the lobby after a registration, so the account is logged in at once.
            accepted(peer, account);
        }, reason => RefuseRegistration(peer, reason));
    }

    // The guest leaves the table and what else it holds as a logout would, then comes back under its new name.
    private Account? Upgrade(Peer peer, Account guest, string userName, PasswordHash hash)
    {
        if (!store.RegisterGuest(guest.Id, userName, hash))
        {
            return null;
        }
        peers.Release(peer);
        return store.FindByUserName(userName)?.Account;
    }

    private void ChangePassword(Peer peer, DataInputStream r)
    {
        var oldPassword = r.ReadUTF();
        var newPassword = r.ReadUTF();
        var account = peer.LoggedInAccount;
        if (store.PasswordOf(account.Id) is not { } stored)
        {
            peer.Send(Notice.Of(AccountTexts.NoPassword));
            return;
        }
        if (newPassword.Length == 0)
        {
            peer.Send(Notice.Of(AccountTexts.NewPasswordEmpty));
            return;
        }
        OffLoop(peer, peer.LoginAttempt, () => Passwords.Verify(oldPassword, stored) ? Passwords.Hash(newPassword) : null, hash =>
        {
            if (hash == null)
            {
                peer.Send(Notice.Of(AccountTexts.OldPasswordWrong));
                return;
            }
            store.SetPassword(account.Id, hash);
            log.LogInformation("Account {Account} changed its password", account.Id);
            peer.Send(Notice.Of(AccountTexts.PasswordChanged, Notice.PasswordChangedKind));
        }, reason => peer.Send(Notice.Of(reason)));
    }

    private void ResetPassword(Peer peer, DataInputStream r)
    {
        r.ReadUTF();
        var reply = new Message(CMDClient.CMD_RESET_PASSWORD);
        reply.writer().WriteByte(ResetRefused);
        reply.writer().WriteUTF(AccountTexts.ResetSendsNoMail);
        peer.Send(reply);
    }

    // The provider and the client version open every login request; this server serves any of them.
    private static void ReadClientHeader(DataInputStream r)
    {
        r.ReadInt();
        r.ReadUTF();
    }

    // Runs slow work on the thread pool and its continuation back on the game loop, if the request is still current.
    // A connection's password work runs one piece at a time, and a piece whose login attempt has been superseded is
    // dropped unstarted: a peer that floods logins keeps one thread busy at most, and every other peer is served.
    private void OffLoop<T>(Peer peer, int attempt, Func<T> work, Action<T> then, Action<string> refuse)
    {
        peer.PasswordWork.Enqueue((attempt, () => Task.Run(work).ContinueWith(done => loop.Post(() =>
        {
            peer.PasswordBusy = false;
            StartPasswordWork(peer);
            if (!peer.IsOpen || peer.LoginAttempt != attempt)
            {
                return;
            }
            if (done.Exception is { } failure)
            {
                // The client waits on an answer: it is told that the check failed, not left waiting.
                log.LogError(failure, "Connection {Id}: a password check failed", peer.Connection.Id);
                refuse(AccountTexts.CheckFailed);
                return;
            }
            then(done.Result);
        }), TaskScheduler.Default)));
        StartPasswordWork(peer);
    }

    private static void StartPasswordWork(Peer peer)
    {
        while (!peer.PasswordBusy && peer.PasswordWork.TryDequeue(out var next))
        {
            if (peer.IsOpen && next.Attempt == peer.LoginAttempt)
            {
                peer.PasswordBusy = true;
                next.Start();
            }
        }
    }
}
