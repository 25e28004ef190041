/*
 * Compares the saved settings after each frame with those of the frame before, and reports the
 * first one that changed without a press under way that went down on its own row. The rows are
 * found by name, by walking up from the widget the press hit.
 */
using Lifeline.Game.UI;
using Lifeline.Platform.Storage;

namespace Lifeline.Tests.Explorer.Invariants;

/// <summary>
/// The saved settings (mute, the two volumes, vibration, fullscreen) change only in a frame whose press went
/// down on that setting's own row of the settings page.
/// </summary>
public sealed class SettingsChangeOnlyByTheirControl : IExplorerInvariant
{
    /// <summary>
    /// Read returns its values in this same order, since the two are matched by index.
    /// </summary>
    private static readonly (string Setting, string Row)[] Controls =
    [
        ("IsMute", "MuteRow"), ("Music Volume", "MusicRow"), ("SFX Volume", "EffectsRow"), ("Vibrate", "VibrationRow"), ("Fullscreen", "FullscreenRow"),
    ];

    private string[]? _last;

    public string Name => "saved settings change only when their own control is pressed";

    public string? Check(ExplorerFrame frame)
    {
        var now = Read();
        var last = _last;
        // Stored before comparing, so a change is reported in one frame and not again in those
        // after it.
        _last = now;
        // The first frame only sets the values to compare with.
        if (last is null) return null;
        for (var i = 0; i < Controls.Length; i++)
        {
            if (now[i] == last[i]) continue;
            var (setting, row) = Controls[i];
            if (frame.PressUnderWay && OnRow(frame.PressHit, row)) continue;
            var by = frame.PressUnderWay ? $"a press on {frame.PressHit?.Name ?? "nothing"}" : frame.BackPressed ? "the back key" : "no press";
            return $"{setting} changed from {last[i]} to {now[i]} by {by} on page {frame.CurrentPage}";
        }
        return null;
    }

    private static bool OnRow(Platform.SceneObject? hit, string row)
    {
        for (var at = hit; at is not null; at = at.Parent)
            if (at.Name == row) return true;
        return false;
    }

    private static string[] Read()
    {
        // Volumes are compared as text with three decimals, so 0.8 and 0.8001 count as equal.
        var store = PlayerStore.Current;
        return
        [
            store.GetInt("IsMute", 0).ToString(), store.GetFloat("Music Volume", 1f).ToString("0.###"), store.GetFloat("SFX Volume", 1f).ToString("0.###"),
            Lifeline.Game.Level.GameData.Vibrate.ToString(), FullscreenRequest.IsFullscreen.ToString(),
        ];
    }
}
