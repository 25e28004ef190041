using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lifeline.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 with a free port, serving canned answers by path: plain answers,
/// answers held until the test lets them go, connection resets and error statuses. It takes at most
/// <c>maxRequests</c> requests, and a held answer never waits longer than five seconds.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(5);

    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Answer> _answers = new();
    private readonly ConcurrentQueue<string> _requested = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly int _maxRequests;

    public LocalHttpServer(int maxRequests = 100)
    {
        _maxRequests = maxRequests;
        var port = FreePort();
        BaseAddress = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(BaseAddress + "/");
        _listener.Start();
        _ = Task.Run(Loop);
    }

    public string BaseAddress { get; }

    /// <summary>Every request's path and query, in arrival order.</summary>
    public IReadOnlyList<string> Requested => _requested.ToArray();

    public int HitsOn(string path) => _requested.Count(r => r.Split('?')[0] == path);

    public string Url(string path) => BaseAddress + path;

    public void Serve(string path, string body, int status = 200) => ServeBytes(path, Encoding.UTF8.GetBytes(body), status);

    public void ServeBytes(string path, byte[] body, int status = 200) => _answers[path] = new Answer(status, body, false);

    /// <summary>
    /// Serves <paramref name="body"/> only once the returned action is called, so a test can look at what a
    /// download in flight looks like without racing the loopback.
    /// </summary>
    public Action ServeHeld(string path, byte[] body)
    {
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _answers[path] = new Answer(200, body, false, release.Task);
        return () => release.TrySetResult();
    }

    public void ServeReset(string path) => _answers[path] = new Answer(200, Array.Empty<byte>(), true);

    private async Task Loop()
    {
        var served = 0;
        while (!_stop.IsCancellationRequested && served < _maxRequests)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            served++;
            _ = Task.Run(() => Respond(context));
        }
    }

    private async Task Respond(HttpListenerContext context)
    {
        var url = context.Request.Url!;
        _requested.Enqueue(url.AbsolutePath + url.Query);
        try
        {
            if (!_answers.TryGetValue(url.AbsolutePath, out var answer))
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
                return;
            }
            if (answer.Reset)
            {
                context.Response.Abort();
                return;
            }
            if (answer.Held is not null) await answer.Held.WaitAsync(LongestHold, _stop.Token).ConfigureAwait(false);
            context.Response.StatusCode = answer.Status;
            context.Response.ContentLength64 = answer.Body.Length;
            await context.Response.OutputStream.WriteAsync(answer.Body, _stop.Token).ConfigureAwait(false);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException or TimeoutException)
        {
            // The test is over or the client went away; nothing to answer.
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        _stop.Dispose();
    }

    private sealed record Answer(int Status, byte[] Body, bool Reset, Task? Held = null);
}
