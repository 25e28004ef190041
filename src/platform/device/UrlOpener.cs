using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Device;

/// <summary>
/// Opens web and store links. Only absolute http, https and market addresses reach the desktop;
/// anything else is refused with a log line.
/// </summary>
public sealed class UrlOpener
{
    private readonly IUrlLauncher? _launcher;
    private readonly List<string> _opened = new();

    public UrlOpener(IUrlLauncher? launcher) => _launcher = launcher;

    /// <summary>Addresses handed on so far (newest last).</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!IsAllowed(url, out var uri))
        {
            Log.Warning($"Refused to open '{url}': only http, https and market links are opened");
            return false;
        }
        _opened.Add(uri.AbsoluteUri);
        if (_launcher is null)
        {
            Log.Info($"Would open {uri.AbsoluteUri}");
            return true;
        }
        _launcher.Launch(uri);
        return true;
    }

    public static bool IsAllowed(string url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme is not ("http" or "https" or "market")) return false;
        if (parsed.Scheme != "market" && string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
