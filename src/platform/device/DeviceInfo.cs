using System.Net.NetworkInformation;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Platform.Device;

/// <summary>What the game may ask of the device: language, region, reachability, a stable id, the package name.</summary>
public sealed class DeviceInfo
{
    private readonly string _dataDirectory;
    private string? _deviceId;

    public DeviceInfo(string dataDirectory, string packageName, string? localeOverride = null)
    {
        _dataDirectory = dataDirectory;
        PackageName = packageName;
        var locale = localeOverride ?? ReadLocale();
        (SystemLanguage, Region) = ParseLocale(locale);
    }

    /// <summary>The system language as an English name ("English", "Vietnamese", ...), "Unknown" when unset.</summary>
    public string SystemLanguage { get; }

    /// <summary>Two-letter region code in upper case, or "" when the locale names none.</summary>
    public string Region { get; }

    public string PackageName { get; }

    /// <summary>Overrides the reachability answer (tests and the offline setting).</summary>
    public bool? ReachabilityOverride { get; set; }

    /// <summary>True when some non-loopback network interface is up.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            if (ReachabilityOverride is { } forced) return forced;
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    /// <summary>A random id made on first use and kept beside the save.</summary>
    public string DeviceId => _deviceId ??= LoadOrCreateDeviceId();

    internal static (string Language, string Region) ParseLocale(string locale)
    {
        // "vi_VN.UTF-8" -> ("vi", "VN"); "C" and "POSIX" name no language.
        var bare = locale.Split('.', '@')[0];
        var parts = bare.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var region = parts.Length > 1 && parts[1].Length == 2 ? parts[1].ToUpperInvariant() : "";
        return (LanguageNames.TryGetValue(language, out var name) ? name : "Unknown", region);
    }

    private static string ReadLocale()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value)) return value;
        }
        return "C";
    }

    private string LoadOrCreateDeviceId()
    {
        var path = Path.Combine(_dataDirectory, "device-id");
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (Guid.TryParse(stored, out _)) return stored;
            }
            var id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(_dataDirectory);
            // Atomic, so a first start on a full disk cannot leave an empty id behind.
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(id));
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device id could not be kept in {path}: {e.Message}");
            return "unknown-device";
        }
    }

    private static readonly Dictionary<string, string> LanguageNames = new()
    {
        ["en"] = "English",
        ["vi"] = "Vietnamese",
        ["fr"] = "French",
        ["de"] = "German",
        ["es"] = "Spanish",
        ["it"] = "Italian",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["zh"] = "Chinese",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["ar"] = "Arabic",
        ["hi"] = "Hindi",
        ["id"] = "Indonesian",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["pl"] = "Polish",
        ["nl"] = "Dutch",
        ["sv"] = "Swedish",
        ["uk"] = "Ukrainian",
    };
}
