using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Web;

/// <summary>
/// HTTP GETs for text and pictures. Requests run off the main thread; completions are posted to the
/// main-thread dispatcher, so callers see them in a later frame. Bodies over the size limit fail.
/// </summary>
public sealed class WebRequests : IDisposable
{
    private readonly HttpClient _client;
    private readonly MainThreadDispatcher _dispatcher;

    public WebRequests(MainThreadDispatcher dispatcher, HttpMessageHandler? handler = null)
    {
        _dispatcher = dispatcher;
        _client = handler is null ? new HttpClient() : new HttpClient(handler);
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
            var result = await Fetch(uri, timeout, maxBytes).ConfigureAwait(false);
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
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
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
