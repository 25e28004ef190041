using System.Text.RegularExpressions;
using Lifeline.Platform.Logging;

namespace Lifeline.Services;

/// <summary>
/// The store's page addresses: app pages, numeric and named developer pages, all under the configured store
/// address. Remote data only ever names an id; a value that would lead anywhere else is refused with a log line.
/// </summary>
public sealed partial class StoreLinks
{
    private const string AppPath = "/store/apps/details";
    private const string NumericDeveloperPath = "/store/apps/dev";
    private const string NamedDeveloperPath = "/store/apps/developer";

    private readonly Uri? _store;

    public StoreLinks(string storeAddress)
    {
        StoreAddress = storeAddress.TrimEnd('/');
        if (!Uri.TryCreate(StoreAddress, UriKind.Absolute, out _store) || _store.Scheme is not ("https" or "http"))
        {
            Log.Warning($"Services: the store address '{storeAddress}' is not an http or https address; no store page will open");
            _store = null;
        }
    }

    public string StoreAddress { get; }
    public string AppPagePrefix => StoreAddress + AppPath + "?id=";
    public string NumericDeveloperPrefix => StoreAddress + NumericDeveloperPath + "?id=";
    public string NamedDeveloperPrefix => StoreAddress + NamedDeveloperPath + "?id=";

    /// <summary>The package named by <paramref name="link"/>: the link without the app-page prefix when it starts with it, else the link itself.</summary>
    public string PackageOf(string? link)
    {
        var value = (link ?? "").Trim();
        return value.StartsWith(AppPagePrefix, StringComparison.OrdinalIgnoreCase) ? value[AppPagePrefix.Length..] : value;
    }

    /// <summary>A package name as the stores write them: two or more dot-separated words of letters, digits and "_", each starting with a letter.</summary>
    public static bool IsPackageName(string value) => PackageName().IsMatch(value);

    /// <summary>The app page of a package name or of a full app-page link; null (logged) when it names no valid package.</summary>
    public string? AppPage(string? packageOrLink)
    {
        var package = PackageOf(packageOrLink);
        if (IsPackageName(package)) return AppPagePrefix + package;
        Log.Warning($"Services: '{packageOrLink}' names no package; no store page opened");
        return null;
    }

    /// <summary>
    /// The developer page a store link names: digits only give the numeric developer page, a full named-developer
    /// link stays as it is, and any other text is taken as a developer name. Null (logged) when nothing usable is left.
    /// </summary>
    public string? DeveloperPage(string? storeLink)
    {
        var rest = StripNumericDeveloperPrefix(storeLink);
        if (rest.Length == 0 || rest.Any(char.IsControl))
        {
            Log.Warning($"Services: the store link '{storeLink}' names no developer; no store page opened");
            return null;
        }
        if (rest.All(char.IsAsciiDigit)) return NumericDeveloperPrefix + rest;
        if (rest.StartsWith(NamedDeveloperPrefix, StringComparison.OrdinalIgnoreCase))
            return IsStorePage(rest) ? rest : Refused(storeLink);
        if (rest.Contains("://")) return Refused(storeLink);
        return NamedDeveloperPrefix + Uri.EscapeDataString(rest);
    }

    /// <summary>The store link without the numeric developer-page prefix it may start with.</summary>
    public string StripNumericDeveloperPrefix(string? storeLink)
    {
        var rest = (storeLink ?? "").Trim();
        return rest.StartsWith(NumericDeveloperPrefix, StringComparison.OrdinalIgnoreCase) ? rest[NumericDeveloperPrefix.Length..] : rest;
    }

    /// <summary>True for an app or developer page of the configured store with a non-empty id and nothing else in the address.</summary>
    public bool IsStorePage(string? address)
    {
        if (_store is null || string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != _store.Scheme || !string.Equals(uri.Host, _store.Host, StringComparison.OrdinalIgnoreCase) || uri.Port != _store.Port) return false;
        if (uri.UserInfo.Length > 0 || uri.Fragment.Length > 0) return false;
        if (uri.AbsolutePath is not (AppPath or NumericDeveloperPath or NamedDeveloperPath)) return false;
        var query = uri.Query;
        return query.StartsWith("?id=", StringComparison.Ordinal) && query.Length > 4 && !query.Contains('&');
    }

    private static string? Refused(string? storeLink)
    {
        Log.Warning($"Services: the store link '{storeLink}' leads outside the store; no store page opened");
        return null;
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageName();
}
