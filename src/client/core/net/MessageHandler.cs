using Microsoft.Extensions.Logging;
using Tessaro.Wire;

namespace Tessaro.Core.Net;

/// <summary>The receiver to which the transport delivers received messages and connection events.</summary>
public abstract class MessageHandler
{
    private static ILogger Log => GameLog.For(nameof(MessageHandler));

    /// <summary>Receives one message and its command code.</summary>
    public abstract void serviceMessage(Message message, int messageId);

    /// <summary>A cycle of connection attempts failed; receives the connection's first message.</summary>
    public virtual void onConnectionFail(Message? message)
    {
    }

    /// <summary>The connection was lost.</summary>
    public virtual void onDisconnected()
    {
    }

    /// <summary>The connection is established.</summary>
    public virtual void onConnectOk()
    {
    }

    /// <summary>Hands a message to <see cref="serviceMessage"/>; whatever escapes it is logged, so the next frame is still handled.</summary>
    public void processMessage(Message message)
    {
        try
        {
            serviceMessage(message, message.command);
        }
        catch (Exception e)
        {
            Log.LogError(e, "Message {Command} failed", CMDClientReverse.GetMessageStr(message.command) ?? message.command.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
