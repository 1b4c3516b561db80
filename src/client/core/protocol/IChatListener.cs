using System.Collections.Frozen;
using System.Globalization;
using System.Reflection;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

/// <summary>The receiver of every routed server message and of the two transport events, called on the main thread.</summary>
/// <remarks>
/// A partial interface: each topic declares its operations, each marked with the command that reaches it
/// (<c>[Routed(CMDClient.CMD_SPIN)] void OnSpinResult(Message message);</c>), at the top of the file of
/// <see cref="ListernerServer"/> that handles them, beside the feature they drive. Only the two transport events stand
/// here. <see cref="Routes"/> is read from those marks once.
/// </remarks>
public partial interface IChatListener
{
    /// <summary>The connection to the server was lost.</summary>
    void OnDisConnect();

    /// <summary>A cycle of connection attempts failed; receives the connection's first message.</summary>
    void OnConnectionFail(Message? message);

    /// <summary>The operation that each routed command reaches; a command without one is dropped.</summary>
    /// <remarks>
    /// <see cref="ProcessHandler"/> calls the operation under the one catch that logs a failed handler. An operation
    /// without a route or a command routed twice fails here, when the type is first used, naming them.
    /// </remarks>
    internal static readonly FrozenDictionary<sbyte, Action<IChatListener, Message>> Routes =
        BuildRoutes<IChatListener>(nameof(OnDisConnect), nameof(OnConnectionFail));

    /// <summary>The routes of a listener interface: every operation but the <paramref name="unrouted"/> ones takes one
    /// message and has at least one <see cref="RoutedAttribute"/>, and no command reaches two operations.</summary>
    internal static FrozenDictionary<sbyte, Action<TListener, Message>> BuildRoutes<TListener>(params string[] unrouted)
        where TListener : class
    {
        var operations = new Dictionary<sbyte, MethodInfo>();
        foreach (var operation in typeof(TListener).GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            var commands = operation.GetCustomAttributes<RoutedAttribute>().Select(r => r.Command).ToList();
            string name = typeof(TListener).Name + "." + operation.Name;
            if (unrouted.Contains(operation.Name))
            {
                if (commands.Count > 0)
                    throw new InvalidOperationException($"{name} is a transport event and takes no route.");
                continue;
            }
            if (commands.Count == 0)
                throw new InvalidOperationException($"{name} has no route: mark it [Routed(CMDClient.…)].");
            if (operation.GetParameters() is not [{ ParameterType: var type }] || type != typeof(Message))
                throw new InvalidOperationException($"{name} must take the one received message.");
            foreach (var command in commands)
            {
                if (!operations.TryAdd(command, operation))
                    throw new InvalidOperationException(
                        $"{CommandName(command)} is routed to both {operations[command].Name} and {operation.Name}.");
            }
        }
        // One delegate per operation, each calling it on the listener that it is given.
        var handlers = operations.Values.Distinct().ToDictionary(o => o, o => o.CreateDelegate<Action<TListener, Message>>());
        return operations.ToFrozenDictionary(r => r.Key, r => handlers[r.Value]);
    }

    private static string CommandName(sbyte command) =>
        CMDClientReverse.GetMessageStr(command) ?? command.ToString(CultureInfo.InvariantCulture);
}
