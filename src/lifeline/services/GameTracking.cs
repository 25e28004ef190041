using Lifeline.Game.Level;
using Lifeline.Platform.Logging;

namespace Lifeline.Services;

/// <summary>The game's tracking manager: its attribution settings and the game's own events (levels, steps, skins).</summary>
public sealed class GameTracking : TrackingManager
{
    public override string AttributionKey => Host.Settings.AttributionDevKey;

    public override string AttributionAppId => Host.Device.PackageName;

    public static void StartLevel(int level)
    {
        Log.Info("level_start_" + level);
        I.TrackEvent("PLAY", "level", level);
    }

    /// <summary>A step's start: "note" is the level, a dot and the step number (12.2).</summary>
    public static void StartNote(int level, int stage) => I.TrackEvent("PLAY_NOTE", "note", level + "." + stage);

    /// <summary>A level or step ended; <paramref name="time"/> is seconds of play.</summary>
    public static void EndLevel(int level, int note, int slide, float time, bool checkWin, bool restart, bool skip) =>
        I.TrackEvent("END", new Dictionary<string, object>
        {
            ["level"] = level,
            ["note"] = note,
            ["slide"] = slide,
            ["time"] = time,
            ["result"] = checkWin ? "win" : "lose",
            ["restart"] = restart,
            ["skip"] = skip,
        });

    public static void BuyClother(string type, string id, int times) => I.TrackEvent("BUY_CLOTHER", ClotherParameters(type, id, times));

    public static void EquipClother(string type, string id, int times) => I.TrackEvent("EQUIP_CLOTHER", ClotherParameters(type, id, times));

    public static string GetClotherTypeSkin(int id)
    {
        if (GameConfig.listIdSkinCommon.Contains(id)) return CLOTHER_TYPE.COMMON;
        return GameConfig.listIdSkinRare.Contains(id) ? CLOTHER_TYPE.RARE : CLOTHER_TYPE.LEGENDARY;
    }

    private static Dictionary<string, object> ClotherParameters(string type, string id, int times) =>
        new() { ["type"] = type, ["id"] = id, ["times"] = times };
}
