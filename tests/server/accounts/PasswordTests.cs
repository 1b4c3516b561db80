/*
 * Each test starts its own server and drives it through a client connection, checking how account
 * passwords are stored, changed and reset. The storage test also opens the account database
 * itself, since no reply shows what was saved. Replies are read in the order they arrive, so the
 * messages that follow a login or registration are drained with LoginSequence before the next
 * answer is expected.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Tessaro.Server.Accounts;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Accounts;

public sealed class PasswordTests
{
    [Fact]
    public async Task Stored_hashes_are_slow_salted_and_never_the_password()
    {
        // Both accounts get the same password, so a hash made without a per-account salt would
        // show up as two equal rows.
        const string Shared = "same secret";
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        foreach (var user in new[] { "first@example.com", "second@example.com" })
        {
            await client.SendAsync(Requests.Register(user, Shared));
            await client.ExpectAsync(CMDClient.CMD_REGISTER);
            await LoginSequence.ReadAsync(client);
        }

        var rows = new List<(byte[] Hash, byte[] Salt, long Iterations)>();
        // The server is still running, so the file is opened read-only. Without pooling, disposing
        // the connection closes the file instead of keeping a handle on the server's folder.
        var source = new SqliteConnectionStringBuilder { DataSource = AccountStore.PathIn(server.Folder), Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        await using (var db = new SqliteConnection(source.ToString()))
        {
            db.Open();
            using var query = db.CreateCommand();
            query.CommandText = "SELECT password_hash, password_salt, password_iterations FROM accounts ORDER BY id";
            using var row = query.ExecuteReader();
            while (row.Read())
            {
                rows.Add(((byte[])row[0], (byte[])row[1], row.GetInt64(2)));
            }
        }

        Assert.Equal(2, rows.Count);
        var plain = Encoding.UTF8.GetBytes(Shared);
        Assert.All(rows, r =>
        {
            // These are lower bounds, so raising the cost or the lengths keeps the test green.
            Assert.True(r.Iterations >= 100_000);
            Assert.True(r.Hash.Length >= 32 && r.Salt.Length >= 16);
            // The search covers the whole hash, so the password's 11 bytes fail the test at any
            // offset, not just as an exact match.
            Assert.False(r.Hash.AsSpan().IndexOf(plain) >= 0);
        });
        Assert.NotEqual(rows[0].Hash, rows[1].Hash);
        Assert.NotEqual(rows[0].Salt, rows[1].Salt);
    }

    [Fact]
    public async Task A_password_change_needs_the_old_password_and_then_only_the_new_one_logs_in()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Register("dan@example.com", "first"));
        await client.ExpectAsync(CMDClient.CMD_REGISTER);
        await LoginSequence.ReadAsync(client);

        // Only the notice of a change done is of the kind that tells the client to keep the new password.
        foreach (var (oldPassword, newPassword, kind, answer) in new[]
        {
            ("wrong", "second", 0, AccountTexts.OldPasswordWrong),
            ("first", "", 0, AccountTexts.NewPasswordEmpty),
            ("first", "second", 1, AccountTexts.PasswordChanged),
        })
        {
            // The cases build on each other: the third succeeds only if the two refusals left the
            // password at "first".
            await client.SendAsync(Requests.ChangePassword(oldPassword, newPassword));
            var notice = await client.ExpectAsync(CMDClient.CMD_SERVER_MESS);
            Assert.Equal((kind, answer), (notice.ReadByte(), notice.ReadUTF()));
        }

        await client.SendAsync(Requests.Login("dan@example.com", "first"));
        Assert.Equal(0, (await client.ExpectAsync(CMDClient.CMD_LOGIN)).ReadByte());
        await client.SendAsync(Requests.Login("dan@example.com", "second"));
        Assert.Equal(0, (await LoginSequence.ReadAsync(client)).Kind);

        await client.SendAsync(Requests.Guest("dan-phone"));
        await LoginSequence.ReadAsync(client);
        // "second" is right for dan's account, but the connection now belongs to a guest without a
        // password, and that account decides the answer.
        await client.SendAsync(Requests.ChangePassword("second", "third"));
        Assert.Equal(AccountTexts.NoPassword, (await client.ExpectAsync(CMDClient.CMD_SERVER_MESS)).ReadUTFAfterKind());
    }

    [Fact]
    public async Task A_password_reset_says_plainly_that_no_mail_is_sent()
    {
        await using var server = await TestServer.StartAsync();
        await using var client = await server.ConnectAsync();
        // Nobody registered this address here, so the reply does not depend on an existing
        // account.
        await client.SendAsync(Requests.ResetPassword("ann@example.com"));

        var reply = await client.ExpectAsync(CMDClient.CMD_RESET_PASSWORD);
        Assert.Equal(0, reply.ReadByte());
        Assert.Contains("sends no e-mail", reply.ReadUTF());
    }
}
