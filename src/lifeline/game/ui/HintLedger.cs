using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Storage;

namespace Lifeline.Game.UI;

/// <summary>
/// The hint bought and the losses counted for the step being played, kept in the save so that a retry, a revive or
/// a restart of the game finds them again. Moving to another step starts both afresh.
/// </summary>
public static class HintLedger
{
    /// <summary>Losses of the same step after which every hint for it is free.</summary>
    public const int FreeAfterLosses = 2;

    private const string SceneKey = "HintScene";
    private const string LevelKey = "HintLevel";
    private const string LossesKey = "HintLosses";

    private static KeyValueStore Store => PlayerStore.Current;

    public static HintLevel Shown(int scene) => Follow(scene) ? (HintLevel)Store.GetInt(LevelKey, 0) : HintLevel.None;

    public static int Losses(int scene) => Follow(scene) ? Store.GetInt(LossesKey, 0) : 0;

    public static bool IsFree(int scene) => Losses(scene) >= FreeAfterLosses;

    public static void CountLoss(int scene) => Store.SetInt(LossesKey, Losses(scene) + 1);

    /// <summary>One level deeper, never past <paramref name="deepest"/>.</summary>
    public static void Deepen(int scene, HintLevel deepest) =>
        Store.SetInt(LevelKey, Math.Min((int)Shown(scene) + 1, (int)deepest));

    /// <summary>Points the ledger at <paramref name="scene"/>, clearing what belonged to another step; true if it already was.</summary>
    private static bool Follow(int scene)
    {
        if (Store.GetInt(SceneKey, -1) == scene) return true;
        Store.SetInt(SceneKey, scene);
        Store.SetInt(LevelKey, 0);
        Store.SetInt(LossesKey, 0);
        return false;
    }
}
