using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lifeline.Tests.Services;

/// <summary>
/// A raw HTTP/1.1 server on 127.0.0.1 with a free port that misbehaves on purpose: each served path has a
/// <see cref="NetworkFault"/>. It speaks TCP itself so that a hang really holds the connection open and a
/// reset really sends RST (linger on with a zero timeout before the close), as a broken server or proxy does.
/// Unknown paths answer 404. Every answer closes its connection.
/// </summary>
public sealed class FaultyHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Route> _routes = new();
    private readonly ConcurrentQueue<string> _requested = new();
    private readonly CancellationTokenSource _stop = new();

    public FaultyHttpServer(TimeSpan slowDelay)
    {
        SlowDelay = slowDelay;
        _listener.Start();
        BaseAddress = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _ = Task.Run(AcceptLoop);
    }

    public string BaseAddress { get; }

    /// <summary>How long a <see cref="NetworkFault.Slow"/> path waits before it answers.</summary>
    public TimeSpan SlowDelay { get; }

    /// <summary>The path of every request read so far, in arrival order.</summary>
    public IReadOnlyList<string> Requested => _requested.ToArray();

    public string Url(string path) => BaseAddress + path;

    public void Serve(string path, string body, NetworkFault fault = NetworkFault.Healthy, string contentType = "application/json") =>
        Serve(path, Encoding.UTF8.GetBytes(body), fault, contentType);

    public void Serve(string path, byte[] body, NetworkFault fault = NetworkFault.Healthy, string contentType = "application/octet-stream") =>
        _routes[path] = new Route(body, fault, contentType);

    /// <summary>Answers <paramref name="path"/> with a redirect to <paramref name="location"/>, as written (absolute or relative).</summary>
    public void ServeRedirect(string path, string location, int status = 302) =>
        _routes[path] = new Route(Array.Empty<byte>(), NetworkFault.Healthy, "text/plain", location, status);

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await _listener.AcceptSocketAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => Handle(socket));
        }
    }

    private async Task Handle(Socket socket)
    {
        try
        {
            var path = await ReadRequestPath(socket).ConfigureAwait(false);
            if (path is null) return;
            _requested.Enqueue(path);
            if (!_routes.TryGetValue(path.Split('?')[0], out var route))
            {
                await Answer(socket, 404, "Not Found", "text/plain", Encoding.UTF8.GetBytes("no such path")).ConfigureAwait(false);
                return;
            }
            if (route.Location is { } location)
            {
                await Answer(socket, route.Status, "Redirect", "text/plain", route.Body, $"Location: {location}\r\n").ConfigureAwait(false);
                return;
            }
            switch (route.Fault)
            {
                case NetworkFault.Hang:
                    // Held open until the server is disposed, whatever the client does.
                    await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
                    return;
                case NetworkFault.Reset:
                    socket.LingerState = new LingerOption(true, 0);
                    return;
                case NetworkFault.ServerError:
                    await Answer(socket, 500, "Internal Server Error", "text/plain", Encoding.UTF8.GetBytes("internal error")).ConfigureAwait(false);
                    return;
                case NetworkFault.Slow:
                    await Task.Delay(SlowDelay, _stop.Token).ConfigureAwait(false);
                    break;
            }
            await Answer(socket, 200, "OK", route.ContentType, route.Body).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
        {
            // The client went away or the test is over; nothing left to answer.
        }
        finally
        {
            socket.Close();
        }
    }

    /// <summary>Reads up to the end of the request head and answers its path; null when the client closed first.</summary>
    private async Task<string?> ReadRequestPath(Socket socket)
    {
        var head = new StringBuilder();
        var buffer = new byte[4096];
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await socket.ReceiveAsync(buffer, SocketFlags.None, _stop.Token).ConfigureAwait(false);
            if (read == 0) return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var requestLine = head.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length >= 2 ? requestLine[1] : null;
    }

    private async Task Answer(Socket socket, int status, string reason, string contentType, byte[] body, string extraHeaders = "")
    {
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\n{extraHeaders}Connection: close\r\n\r\n";
        await socket.SendAsync(Encoding.ASCII.GetBytes(head), SocketFlags.None, _stop.Token).ConfigureAwait(false);
        await socket.SendAsync(body, SocketFlags.None, _stop.Token).ConfigureAwait(false);
        socket.Shutdown(SocketShutdown.Send);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private sealed record Route(byte[] Body, NetworkFault Fault, string ContentType, string? Location = null, int Status = 200);
}
