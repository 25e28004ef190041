using System.Collections;
using System.Text.Json;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Web;

namespace Lifeline.Services;

/// <summary>
/// Keeps players of restricted regions out: on its first frame it checks the system language, the region
/// setting and, when the network is reachable, a geo-IP lookup. A match leaves the player on this scene with
/// no message; every other device goes on to the scene with build index 1. Lookup failures let the player through.
/// </summary>
public sealed class APlayerFilter : Component
{
    public string[] RestrictLanguages = { "Chinese", "ChineseSimplified", "ChineseTraditional" };
    public string[] RestrictRegions = { "cn", "zh" };
    public string[] RestrictRegionsByIP = { "cn" };

    /// <summary>Geo-IP lookup address; the setting's when the scene sets none.</summary>
    public string IPSite = "";

    /// <summary>True once the check has decided to keep the player here.</summary>
    public bool IsRestricted { get; private set; }

    protected override void OnCreated()
    {
        if (IPSite.Length == 0) IPSite = ServiceHost.Of(Engine).Settings.GeoIpAddress;
    }

    protected override void OnFirstFrame() => StartRoutine(Check());

    private IEnumerator Check()
    {
        var host = ServiceHost.Of(Engine);
        var device = host.Device;
        if (RestrictLanguages.Length > 0 && RestrictLanguages.Contains(device.SystemLanguage))
        {
            Stay("language " + device.SystemLanguage);
            yield break;
        }
        if (RestrictRegions.Length > 0 && IsListed(RegionOf(device), RestrictRegions))
        {
            Stay("region " + device.Region);
            yield break;
        }
        if (RestrictRegionsByIP.Length > 0 && device.IsNetworkReachable)
        {
            WebResult? answer = null;
            host.Web.GetText(IPSite, host.GeoIpTimeout, result => answer = result);
            yield return Wait.Until(() => answer is not null);
            var country = CountryOf(answer!);
            if (country is not null && IsListed(country, RestrictRegionsByIP))
            {
                Stay("network location " + country);
                yield break;
            }
        }
        Engine.Scenes.LoadSceneAsync(1);
    }

    private void Stay(string reason)
    {
        IsRestricted = true;
        Log.Info("Player filter: restricted by " + reason);
    }

    private static bool IsListed(string text, string[] entries) => entries.Any(e => e.Length > 0 && text.Contains(e, StringComparison.Ordinal));

    private static string RegionOf(Platform.Device.DeviceInfo device)
    {
        try
        {
            return device.Region.ToLowerInvariant();
        }
        catch (Exception e)
        {
            Log.Info("Player filter: region could not be read: " + e.Message);
            return "";
        }
    }

    private string? CountryOf(WebResult answer)
    {
        if (!answer.Success)
        {
            Log.Warning($"Player filter: geo-IP lookup at {IPSite} failed: {answer.Error}; letting the player through");
            return null;
        }
        if (answer.Body.Length == 0) return null;
        try
        {
            using var doc = JsonDocument.Parse(answer.Text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("country_code", out var code)) return null;
            var text = code.ValueKind == JsonValueKind.String ? code.GetString() : code.GetRawText();
            return text?.ToLowerInvariant();
        }
        catch (JsonException e)
        {
            Log.Info("Player filter: geo-IP answer is not JSON: " + e.Message);
            return null;
        }
    }
}
