namespace Tessaro.Wire;

/// <summary>Cuts a received byte stream into messages, carrying a partial frame or header over to the next receive.</summary>
/// <remarks>Not thread-safe: one connection feeds it one receive at a time, in order.</remarks>
public sealed class FrameCutter
{
    private readonly byte[] header = new byte[Message.HEADER_SIZE];
    private int headerCount;

    /// <summary>Payload bytes still missing from the partial frame; 0 when there is none.</summary>
    public int lostSize { get; private set; }

    private byte[]? lostData;
    private sbyte lostCmd;

    /// <summary>Whether bytes of an unfinished frame (header or payload) are kept.</summary>
    public bool HasPartial => headerCount > 0 || lostData != null;

    /// <summary>Cuts the bytes of one receive and appends each message completed by them, in frame order.</summary>
    public void Feed(ReadOnlySpan<byte> data, List<Message> into)
    {
        if (lostData != null)
        {
            var take = Math.Min(lostSize, data.Length);
            data[..take].CopyTo(lostData.AsSpan(lostData.Length - lostSize));
            lostSize -= take;
            data = data[take..];
            if (lostSize > 0)
            {
                return;
            }
            into.Add(new Message(lostCmd, lostData));
            lostData = null;
        }

        while (true)
        {
            if (headerCount > 0)
            {
                // A header split over receives: complete it from the new bytes first.
                var take = Math.Min(Message.HEADER_SIZE - headerCount, data.Length);
                data[..take].CopyTo(header.AsSpan(headerCount));
                headerCount += take;
                data = data[take..];
                if (headerCount < Message.HEADER_SIZE)
                {
                    return;
                }
                headerCount = 0;
                if (!TakePayload((sbyte)header[0], (header[1] << 8) | header[2], ref data, into))
                {
                    return;
                }
                continue;
            }

            if (data.Length < Message.HEADER_SIZE)
            {
                data.CopyTo(header);
                headerCount = data.Length;
                return;
            }

            var command = (sbyte)data[0];
            var length = (data[1] << 8) | data[2];
            data = data[Message.HEADER_SIZE..];
            if (!TakePayload(command, length, ref data, into))
            {
                return;
            }
        }
    }

    /// <summary>Forgets any partial frame, as when the connection is cleaned up.</summary>
    public void Reset()
    {
        headerCount = 0;
        lostData = null;
        lostSize = 0;
    }

    // Returns false when the payload is incomplete and has been kept for the next receive.
    private bool TakePayload(sbyte command, int length, ref ReadOnlySpan<byte> data, List<Message> into)
    {
        if (data.Length >= length)
        {
            into.Add(new Message(command, data[..length].ToArray()));
            data = data[length..];
            return true;
        }
        lostCmd = command;
        lostData = new byte[length];
        data.CopyTo(lostData);
        lostSize = length - data.Length;
        return false;
    }
}
