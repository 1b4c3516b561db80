using System.Reflection;
using Tessaro.Core.Protocol;
using Tessaro.Wire;

namespace Tessaro.Client.Tests.Core.Protocol;

/// <summary>A listener that records every call as its operation name and message, and can be told to fail on one.</summary>
public class RecordingListener : DispatchProxy
{
    public List<(string Operation, Message? Message)> Calls { get; } = [];

    public string? FailOn { get; set; }

    public Action<string>? OnCall { get; set; }

    public static RecordingListener Create(out IChatListener listener)
    {
        listener = DispatchProxy.Create<IChatListener, RecordingListener>();
        return (RecordingListener)(object)listener;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name;
        var message = args is [Message m] ? m : null;
        Calls.Add((name, message));
        OnCall?.Invoke(name);
        if (name == FailOn)
        {
            throw new IOException("bad payload");
        }
        return null;
    }
}
