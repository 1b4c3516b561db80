namespace Tessaro.Wire;

/// <summary>One protocol message: a signed command byte with a writer over an outgoing payload or a reader over a received one.</summary>
public sealed class Message
{
    /// <summary>Bytes of a frame's header: the command and the 2-byte payload length.</summary>
    public const int HEADER_SIZE = 3;

    /// <summary>The largest payload that a frame's 2-byte length can state.</summary>
    public const int MAX_PAYLOAD = 65535;

    private byte[]? payload;

    /// <summary>Creates an outgoing message with an empty payload to write.</summary>
    public Message(sbyte command)
    {
        this.command = command;
        ms = new MemoryStream();
        dos = new DataOutputStream(ms);
    }

    /// <summary>Creates a received message over exactly the payload bytes of its frame.</summary>
    public Message(sbyte command, byte[] data)
    {
        this.command = command;
        ms = new MemoryStream(data, writable: false);
        dis = new DataInputStream(ms);
    }

    /// <summary>The command code.</summary>
    public readonly sbyte command;

    /// <summary>The payload writer of an outgoing message; null on a received one.</summary>
    public readonly DataOutputStream? dos;

    /// <summary>The payload reader of a received message; null on an outgoing one.</summary>
    public readonly DataInputStream? dis;

    /// <summary>The buffer under whichever stream the message has.</summary>
    public readonly MemoryStream ms;

    /// <summary>The payload writer.</summary>
    /// <exception cref="InvalidOperationException">The message was received, not built.</exception>
    public DataOutputStream writer() => dos ?? throw new InvalidOperationException("A received message has no writer.");

    /// <summary>The payload reader.</summary>
    /// <exception cref="InvalidOperationException">The message was built, not received.</exception>
    public DataInputStream reader() => dis ?? throw new InvalidOperationException("A built message has no reader.");

    /// <summary>The payload length of an outgoing message (after framing, the framed one).</summary>
    public int PayloadSize => payload?.Length ?? (int)(dos != null ? ms.Length : 0);

    /// <summary>
    /// Frames an outgoing message: command, 2-byte big-endian payload length, payload. The first call closes the writer;
    /// later calls give the same frame. Returns null when the payload is longer than <see cref="MAX_PAYLOAD"/>.
    /// </summary>
    public byte[]? toByteArray()
    {
        if (payload == null && dos != null)
        {
            dos.Flush();
            payload = ms.ToArray();
            dos.Close();
        }
        var body = payload ?? [];
        if (body.Length > MAX_PAYLOAD)
        {
            return null;
        }
        var frame = new byte[HEADER_SIZE + body.Length];
        frame[0] = (byte)command;
        frame[1] = (byte)(body.Length >> 8);
        frame[2] = (byte)body.Length;
        body.CopyTo(frame, HEADER_SIZE);
        return frame;
    }

    /// <summary>Messages are equal by command alone; the transport compares them by identity instead.</summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is Message other && other.command == command);

    public override int GetHashCode() => command;
}
