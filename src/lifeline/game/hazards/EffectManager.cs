using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Builds the death effect that stands in for a person who dies: a blood splash for half a second and a head
/// and a foot piece that fly apart in the dead person's skin. A skin without piece sprites keeps the pieces'
/// own sprites.
/// </summary>
public sealed class EffectManager : SingletonComponent<EffectManager>
{
    public const float SplashSeconds = 0.5f;

    public Template? bloodTemplate;
    public Template? HeadTemplate;
    public Template? FootTemplate;
    public DeathPieceSprite[] listEffDeath = [];

    /// <summary>
    /// Creates the effect at <paramref name="pos"/> with the pieces of <paramref name="nameSkin"/>;
    /// <paramref name="posTarget"/> and <paramref name="force"/> are accepted and play no part.
    /// </summary>
    public void CreateBloodEffect(Vector3 pos, string nameSkin, Vector3 posTarget = default, float force = 0f)
    {
        var blood = Copy(bloodTemplate, pos);
        var head = Copy(HeadTemplate, pos)?.GetComponent<EffDeath>();
        var foot = Copy(FootTemplate, pos)?.GetComponent<EffDeath>();
        var footName = DeathPieceSprites.Prefix + nameSkin + "_0" + Engine.Random.Range(1, 3);
        var headName = DeathPieceSprites.Prefix + nameSkin + DeathPieceSprites.HeadSuffix;
        foreach (var sprite in listEffDeath)
        {
            if (sprite.Name == footName && foot?.img is { } footImage) footImage.Drawable = sprite;
            if (sprite.Name == headName && head?.img is { } headImage) headImage.Drawable = sprite;
        }
        blood?.Destroy(SplashSeconds);
    }

    private SceneObject? Copy(Template? template, Vector3 pos)
    {
        if (template is not null) return Engine.Instantiate(template, pos, Vector3.Zero);
        Log.Warning("EffectManager: a death effect template is missing");
        return null;
    }
}
