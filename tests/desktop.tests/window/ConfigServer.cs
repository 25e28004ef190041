/*
 * Gives a test one address to put in the game's settings. The constructor picks a port, starts
 * listening and leaves Serve running in the background, so the server answers as soon as it is
 * built; Serve takes requests one after another until Dispose closes the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>A loopback web server for a game started in a window: one remote-configuration document, 404 for the rest.</summary>
internal sealed class ConfigServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly byte[] _config;

    public ConfigServer(string configJson)
    {
        _config = Encoding.UTF8.GetBytes(configJson);
        // Port 0 lets the system choose a free port; HttpListener needs the number in its prefix,
        // so the probe reads it and lets it go first.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseAddress = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseAddress);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseAddress { get; }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending wait throw, which is how the loop
                // normally ends.
                return;
            }
            var isConfig = context.Request.Url?.AbsolutePath == "/config";
            context.Response.StatusCode = isConfig ? 200 : 404;
            if (isConfig) await context.Response.OutputStream.WriteAsync(_config);
            context.Response.Close();
        }
    }

    public void Dispose() => _listener.Close();
}
