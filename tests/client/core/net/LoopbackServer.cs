using System.Net;
using System.Net.Sockets;
using Tessaro.Wire;

namespace Tessaro.Client.Tests.Core.Net;

/// <summary>A peer on 127.0.0.1 for transport tests: accepts one client, reads its frames, writes raw bytes.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private Socket? client;

    public LoopbackServer()
    {
        listener.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>A port on which nothing listens (it was free a moment ago).</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public Socket Client => client ??= Accept();

    private Socket Accept()
    {
        var accepting = listener.AcceptSocketAsync();
        Assert.True(accepting.Wait(TimeSpan.FromSeconds(15)), "The client never connected");
        var socket = accepting.Result;
        socket.ReceiveTimeout = 15000;
        return socket;
    }

    /// <summary>Reads one whole frame and returns it as hexadecimal.</summary>
    public string ReadFrame()
    {
        var header = ReadExactly(Message.HEADER_SIZE);
        var body = ReadExactly((header[1] << 8) | header[2]);
        return Convert.ToHexString([.. header, .. body]);
    }

    public void Send(ReadOnlySpan<byte> bytes)
    {
        while (bytes.Length > 0)
        {
            bytes = bytes[Client.Send(bytes)..];
        }
    }

    /// <summary>Whether the client has closed its end: the next read sees the end of the stream or a reset.</summary>
    public bool SeesClosed()
    {
        var one = new byte[1];
        try
        {
            return Client.Receive(one) == 0;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
    }

    public void CloseClient() => Client.Close();

    public void Dispose()
    {
        client?.Dispose();
        listener.Stop();
        listener.Dispose();
    }

    private byte[] ReadExactly(int n)
    {
        var bytes = new byte[n];
        var got = 0;
        while (got < n)
        {
            var read = Client.Receive(bytes, got, n - got, SocketFlags.None);
            if (read == 0)
            {
                throw new EndOfStreamException();
            }
            got += read;
        }
        return bytes;
    }
}
