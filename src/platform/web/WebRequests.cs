using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Web;

/// <summary>
/// HTTP GETs for text and pictures. Requests run off the main thread; completions are posted to the
/// main-thread dispatcher, so callers see them in a later frame. Bodies over the size limit fail.
/// Every request ends with exactly one completion, whatever goes wrong on the way: a failure carries its reason.
/// Redirects are followed here rather than by the handler, at most <see cref="MaxRedirects"/> of them and only
/// to http or https addresses.
/// </summary>
public sealed class WebRequests : IDisposable
{
    public const int MaxRedirects = 5;

    private readonly HttpClient _client;
    private readonly MainThreadDispatcher _dispatcher;

    public WebRequests(MainThreadDispatcher dispatcher, HttpMessageHandler? handler = null)
    {
        _dispatcher = dispatcher;
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false });
        _client.Timeout = Timeout.InfiniteTimeSpan;
    }

    /// <summary>Requests still under way.</summary>
    public int InFlight => _inFlight;
    private int _inFlight;

    public void Get(string url, TimeSpan timeout, long maxBytes, Action<WebResult> completed)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Web: refused to fetch '{url}': not an http or https address");
            _dispatcher.Enqueue(() => completed(WebResult.Failed("not an http or https address")));
            return;
        }
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(async () =>
        {
            WebResult result;
            try
            {
                result = await Fetch(uri, timeout, maxBytes).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Whatever else goes wrong (a refused redirect, a handler's own fault) still ends the request with its reason.
                result = WebResult.Failed(Describe(e));
            }
            Interlocked.Decrement(ref _inFlight);
            _dispatcher.Enqueue(() => completed(result));
        });
    }

    public void GetText(string url, TimeSpan timeout, Action<WebResult> completed) => Get(url, timeout, 4 * 1024 * 1024, completed);

    private async Task<WebResult> Fetch(Uri uri, TimeSpan timeout, long maxBytes)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Send(uri, cts.Token).ConfigureAwait(false);
            if (response is null) return WebResult.Failed($"more than {MaxRedirects} redirects");
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode) return WebResult.Failed($"HTTP {status}", status);
            if (response.Content.Headers.ContentLength > maxBytes) return WebResult.Failed($"body larger than {maxBytes} bytes", status);
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int read;
            while ((read = await stream.ReadAsync(chunk, cts.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes) return WebResult.Failed($"body larger than {maxBytes} bytes", status);
                buffer.Write(chunk, 0, read);
            }
            return new WebResult(true, status, "", buffer.ToArray());
        }
        catch (OperationCanceledException)
        {
            return WebResult.Failed($"timed out after {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return WebResult.Failed(Describe(e));
        }
        catch (IOException e)
        {
            return WebResult.Failed(Describe(e));
        }
    }

    /// <summary>The final answer after the redirects, or null when there were too many of them.</summary>
    private async Task<HttpResponseMessage?> Send(Uri uri, CancellationToken cancel)
    {
        for (var hop = 0; hop <= MaxRedirects; hop++)
        {
            var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!IsRedirect(response) || response.Headers.Location is not { } location) return response;
            response.Dispose();
            var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
            if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
                throw new RedirectRefusedException($"refused a redirect to '{next.Scheme}:': only http and https are followed");
            uri = next;
        }
        return null;
    }

    private static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is 301 or 302 or 303 or 307 or 308;

    private sealed class RedirectRefusedException(string message) : Exception(message);

    /// <summary>
    /// The message with its innermost cause: the outer message alone ("An error occurred while sending the
    /// request.") does not say whether the connection was refused, reset or cut off.
    /// </summary>
    private static string Describe(Exception e)
    {
        var innermost = e;
        while (innermost.InnerException is { } inner) innermost = inner;
        return innermost == e ? e.Message : $"{e.Message} ({innermost.Message})";
    }

    public void Dispose() => _client.Dispose();
}
