using System.Collections.Frozen;
using System.Reflection;

namespace Tessaro.Wire;

/// <summary>Turns command codes back into their constant names, for the protocol's log lines.</summary>
public static class CMDClientReverse
{
    private const string CommandPrefix = "CMD_";

    private static readonly Lock Gate = new();

    /// <summary>Every command constant's name by its code, read once from <see cref="CMDClient"/> itself, so a new
    /// constant is named without a second list to keep.</summary>
    private static readonly FrozenDictionary<int, string> Names = InitData();

    private static readonly FrozenDictionary<string, int> Codes = Names.ToFrozenDictionary(n => n.Value, n => n.Key);

    /// <summary>Command codes never to log; empty unless a caller fills it.</summary>
    public static readonly List<int> ignoreCmd = [];

    /// <summary>The code that <see cref="GetCmd"/> answers for a name without a code.</summary>
    public const int NO_COMMAND = -127;

    /// <summary>The name of a command code, or null for a code without one (the keep-alive among them).</summary>
    public static string? GetMessageStr(int command) => Names.GetValueOrDefault(command);

    /// <summary>The name of a command code, or null when it has none or is never to be logged.</summary>
    public static string? Get(int command)
    {
        lock (Gate)
        {
            if (ignoreCmd.Contains(command))
            {
                return null;
            }
        }
        return GetMessageStr(command);
    }

    /// <summary>The code whose constant name equals the text, or <see cref="NO_COMMAND"/>.</summary>
    public static int GetCmd(string name) => Codes.GetValueOrDefault(name, NO_COMMAND);

    /// <summary>Writes the prefix followed by the command's name to the sink, unless the command has no name or is ignored.</summary>
    public static void Log(string preStr, int command, Action<string> sink)
    {
        var name = Get(command);
        if (name != null)
        {
            sink(preStr + name);
        }
    }

    /// <summary>Logs a request that is being sent.</summary>
    public static void DebugSend(int command, Action<string> sink) => Log("Send: ", command, sink);

    /// <summary>Logs a message that has been read.</summary>
    public static void DebugMessage(int command, Action<string> sink) => Log("Read: ", command, sink);

    private static FrozenDictionary<int, string> InitData()
    {
        var names = new Dictionary<int, string>();
        foreach (var field in typeof(CMDClient).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // The keep-alive goes unnamed: it is sent every two seconds and would drown the log.
            if (!field.IsLiteral || !field.Name.StartsWith(CommandPrefix, StringComparison.Ordinal)
                || field.Name == nameof(CMDClient.CMD_PING))
            {
                continue;
            }
            int code = (sbyte)field.GetRawConstantValue()!;
            if (!names.TryAdd(code, field.Name))
            {
                throw new InvalidOperationException($"{names[code]} and {field.Name} share the command code {code}");
            }
        }
        return names.ToFrozenDictionary();
    }
}
