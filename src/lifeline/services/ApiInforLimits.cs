using Lifeline.Platform.Logging;

namespace Lifeline.Services;

/// <summary>
/// The range each remote switch may take. A remote value outside its range would break the game for every
/// player at once (a ride speed of 0 leaves riders on the rope for ever; an hour-long loading overlay leaves
/// the win page with no way on), so such a field keeps its default, with one warning naming it.
/// Booleans cannot be out of range and are not listed.
/// </summary>
public static class ApiInforLimits
{
    private const int MaxText = 2000;
    private const int MaxListEntries = 100;

    private static readonly Limit[] Limits =
    [
        Number("versionCode", r => r.versionCode, (r, d) => r.versionCode = d.versionCode, 0, int.MaxValue),
        Text("whatNewVersion", r => r.whatNewVersion, (r, d) => r.whatNewVersion = d.whatNewVersion),
        Text("BundleId", r => r.BundleId, (r, d) => r.BundleId = d.BundleId),
        Text("StoreLink", r => r.StoreLink, (r, d) => r.StoreLink = d.StoreLink),
        Text("AppName", r => r.AppName, (r, d) => r.AppName = d.AppName),
        Text("AppId", r => r.AppId, (r, d) => r.AppId = d.AppId),
        Number("InterstitialInterval", r => r.InterstitialInterval, (r, d) => r.InterstitialInterval = d.InterstitialInterval, 0, 24 * 3600),
        Number("TimeLoading", r => r.TimeLoading, (r, d) => r.TimeLoading = d.TimeLoading, 0, 10),
        Number("NumTryLoad", r => r.NumTryLoad, (r, d) => r.NumTryLoad = d.NumTryLoad, 0, 100),
        List("TestDevices", r => r.TestDevices, (r, d) => r.TestDevices = d.TestDevices.ToList()),
        List("KeyWords", r => r.KeyWords, (r, d) => r.KeyWords = d.KeyWords.ToList()),
        new("MaxAdContentRating", r => Enum.IsDefined(r.MaxAdContentRating), (r, d) => r.MaxAdContentRating = d.MaxAdContentRating),
        Number("MoveSpeedHuman", r => r.MoveSpeedHuman, (r, d) => r.MoveSpeedHuman = d.MoveSpeedHuman, 0.5, 100),
    ];

    /// <summary>Puts every field of <paramref name="record"/> outside its range back to its value in <paramref name="defaults"/>; answers the fields reset.</summary>
    public static IReadOnlyList<string> Apply(ApiInfor record, ApiInfor defaults)
    {
        var reset = new List<string>();
        foreach (var limit in Limits)
        {
            if (limit.InRange(record)) continue;
            limit.Reset(record, defaults);
            reset.Add(limit.Field);
            Log.Warning($"Remote switch {limit.Field} is out of its range; keeping its default");
        }
        return reset;
    }

    private static Limit Number(string field, Func<ApiInfor, double> value, Action<ApiInfor, ApiInfor> reset, double min, double max) =>
        new(field, r => value(r) is var v && double.IsFinite(v) && v >= min && v <= max, reset);

    private static Limit Text(string field, Func<ApiInfor, string?> value, Action<ApiInfor, ApiInfor> reset) =>
        new(field, r => (value(r)?.Length ?? 0) <= MaxText, reset);

    private static Limit List(string field, Func<ApiInfor, List<string>?> value, Action<ApiInfor, ApiInfor> reset) =>
        new(field, r => value(r) is not { } list || (list.Count <= MaxListEntries && list.All(s => (s?.Length ?? 0) <= MaxText)), reset);

    private sealed record Limit(string Field, Func<ApiInfor, bool> InRange, Action<ApiInfor, ApiInfor> Reset);
}
