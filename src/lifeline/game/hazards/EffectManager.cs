using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Builds the death effect that stands in for a person who dies: a blood splash for half a second and a head
/// and a foot piece that fly apart in the dead person's skin. A skin without piece sprites keeps the pieces'
/// own sprites. The three parts come from pools built with the scene, so a death allocates nothing; a part that
/// ends goes back to its pool.
/// </summary>
public sealed class EffectManager : SingletonComponent<EffectManager>
{
    public const float SplashSeconds = 0.5f;

    /// <summary>The most effects made ready with the scene, however many people the step has.</summary>
    public const int MaxPrewarmedEffects = 64;

    /// <summary>
    /// How many people can die in the step, so that many effects are ready before the first death (up to
    /// <see cref="MaxPrewarmedEffects"/>); more deaths within a piece's life build more copies.
    /// </summary>
    public int expectedDeaths = 8;

    public Template? bloodTemplate;
    public Template? HeadTemplate;
    public Template? FootTemplate;
    public DeathPieceSprite[] listEffDeath = [];

    private DeathEffectPools? _pools;

    protected override void OnCreated()
    {
        if (!CheckInstance() || bloodTemplate is null || HeadTemplate is null || FootTemplate is null) return;
        _pools = new DeathEffectPools(Engine, bloodTemplate, HeadTemplate, FootTemplate, Prewarmed);
    }

    /// <summary>
    /// Creates the effect at <paramref name="pos"/> with the pieces of <paramref name="nameSkin"/>;
    /// <paramref name="posTarget"/> and <paramref name="force"/> are accepted and play no part.
    /// </summary>
    public void CreateBloodEffect(Vector3 pos, string nameSkin, Vector3 posTarget = default, float force = 0f)
    {
        // The splash is built for the motion setting of its time: a change since makes the pools anew.
        if (_pools is { } built && built.ReducedMotion != AccessibilityOptions.ReducedMotion)
            _pools = built.Remade(Prewarmed);
        var blood = Copy(_pools?.Blood, bloodTemplate, pos);
        var head = Copy(_pools?.Head, HeadTemplate, pos)?.GetComponent<EffDeath>();
        var foot = Copy(_pools?.Foot, FootTemplate, pos)?.GetComponent<EffDeath>();
        var skinPrefix = JoinedNames.Join(DeathPieceSprites.Prefix, nameSkin);
        var footName = JoinedNames.Join(skinPrefix, Engine.Random.Range(1, 3) == 1 ? DeathPieceSprites.FootSuffix : DeathPieceSprites.OtherFootSuffix);
        var headName = JoinedNames.Join(skinPrefix, DeathPieceSprites.HeadSuffix);
        foreach (var sprite in listEffDeath)
        {
            if (sprite.Name == footName && foot?.img is { } footImage) footImage.Drawable = sprite;
            if (sprite.Name == headName && head?.img is { } headImage) headImage.Drawable = sprite;
        }
        blood?.Destroy(SplashSeconds);
    }

    private int Prewarmed => Math.Clamp(expectedDeaths, 1, MaxPrewarmedEffects);

    private SceneObject? Copy(TemplatePool? pool, Template? template, Vector3 pos)
    {
        if (pool is not null) return pool.Take(pos, Vector3.Zero);
        if (template is not null) return Engine.Instantiate(template, pos, Vector3.Zero);
        Log.Warning("EffectManager: a death effect template is missing");
        return null;
    }
}
