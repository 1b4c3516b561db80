using Microsoft.Data.Sqlite;
using Tessaro.Server.Accounts;

namespace Tessaro.Server;

/// <summary>The server's data can't be used: its folder can't be made, or its database can't be opened or is damaged.</summary>
/// <remarks>The message names the file and what to do about it; nothing in the folder has been changed.</remarks>
public sealed class ServerDataException(string message, Exception inner) : Exception(message, inner)
{
    // SQLite's result codes for the ways a database file can fail to open.
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>Explains a failure to open the database in <paramref name="folder"/>.</summary>
    internal static ServerDataException Explain(string folder, Exception error)
    {
        var file = AccountStore.PathIn(folder);
        return error switch
        {
            SqliteException { SqliteErrorCode: Corrupt or NotADatabase } e => new(
                $"the server's database {file} is damaged ({Reason(e)}): move it elsewhere to start afresh, or put back a copy", e),
            SqliteException { SqliteErrorCode: Busy or Locked } e => new(
                $"the server's database {file} is in use by another program ({Reason(e)})", e),
            SqliteException e => new(
                $"the server's database {file} cannot be opened ({Reason(e)}): it and {folder} must be this user's to write", e),
            _ => new($"the server's folder {folder} cannot be used ({error.Message}): it must be a folder this user can write", error),
        };
    }

    /// <summary>SQLite's own words, without the wrapper's "SQLite Error N:" and quotes.</summary>
    private static string Reason(SqliteException error)
    {
        var message = error.Message;
        var first = message.IndexOf('\'');
        var last = message.LastIndexOf('\'');
        return last > first + 1 ? message[(first + 1)..last] : message.TrimEnd('.');
    }
}
