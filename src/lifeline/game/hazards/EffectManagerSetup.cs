using Lifeline.Platform;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Hazards;

/// <summary>Furnishes a scene's <see cref="EffectManager"/> with the death-effect templates and every skin's pieces.</summary>
public static class EffectManagerSetup
{
    private static readonly Dictionary<SkeletonData, DeathPieceSprites> Catalogues = new();

    /// <summary>The pieces of every skin of <paramref name="data"/>, built once per skeleton and shared.</summary>
    public static DeathPieceSprites PiecesOf(SkeletonData data)
    {
        lock (Catalogues)
        {
            if (!Catalogues.TryGetValue(data, out var pieces)) Catalogues.Add(data, pieces = new DeathPieceSprites(data));
            return pieces;
        }
    }

    /// <summary>Adds a configured <see cref="EffectManager"/> to <paramref name="holder"/>, ready for <paramref name="expectedDeaths"/> deaths at once.</summary>
    public static EffectManager AddTo(SceneObject holder, SkeletonData data, int expectedDeaths = 8)
    {
        var pieces = PiecesOf(data);
        return holder.AddComponent<EffectManager>(m =>
        {
            m.bloodTemplate = DeathEffectTemplates.Blood();
            m.HeadTemplate = DeathEffectTemplates.Head(pieces.PlainHead);
            m.FootTemplate = DeathEffectTemplates.Foot(pieces.PlainFoot);
            m.listEffDeath = pieces.All;
            m.expectedDeaths = expectedDeaths;
        });
    }
}
