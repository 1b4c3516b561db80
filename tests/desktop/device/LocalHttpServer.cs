using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tessaro.Desktop.Tests.Device;

/// <summary>A tiny HTTP server on 127.0.0.1 and a free port that answers each path with a canned response.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Func<NetworkStream, CancellationToken, Task>> _routes = [];
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public LocalHttpServer()
    {
        _listener.Start();
        _ = AcceptLoopAsync();
    }

    /// <summary>Requests answered so far, of any path.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>Answers <paramref name="path"/> with a 200 and the body; with no length given the body ends with the connection.</summary>
    public void Serve(string path, byte[] body, string contentType = "image/png", bool sendLength = true) =>
        _routes[path] = async (stream, cancel) =>
        {
            var head = $"HTTP/1.1 200 OK\r\nContent-Type: {contentType}\r\nConnection: close\r\n"
                + (sendLength ? $"Content-Length: {body.Length}\r\n" : "") + "\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), cancel);
            await stream.WriteAsync(body, cancel);
        };

    /// <summary>Answers <paramref name="path"/> with headers only, then never sends the body.</summary>
    public void Stall(string path) =>
        _routes[path] = async (stream, cancel) =>
        {
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n"u8.ToArray(), cancel);
            await Task.Delay(Timeout.Infinite, cancel);
        };

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync(_stop.Token) ?? "";
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token)))
                {
                }
                Interlocked.Increment(ref _requests);
                var path = requestLine.Split(' ') is [_, var target, ..] ? target : "/";
                if (_routes.TryGetValue(path, out var answer))
                    await answer(stream, _stop.Token);
                else
                    await stream.WriteAsync("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n"u8.ToArray(), _stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
            }
            catch (IOException)
            {
                // The client went away: the loader gave up on this answer.
            }
        }
    }
}
