using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>The bomb's blast: a bright flash ring and a burst of sparks and smoke that clears itself away.</summary>
public static class ExplosionTemplate
{
    public const float LifetimeSeconds = 1.4f;

    public static Template Create() => new("Explosion", root =>
    {
        root.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.Explosion(p, 70);
            ReducedMotionBursts.Apply(p);
        });
        var flash = root.Engine.CreateObject("Flash", root);
        flash.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        flash.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Circle("flash", 1.6f, Color.FromHex("#FFE08A").WithAlpha(0.8f));
            r.SortingLayerName = SortingLayers.Effects;
        });
        flash.AddComponent<BlastFlash>();
        root.Destroy(LifetimeSeconds);
    });

    /// <summary>Grows the flash quickly, then fades it.</summary>
    private sealed class BlastFlash : Component
    {
        protected override void OnFirstFrame()
        {
            Transform.TweenScale(new Vector3(1.3f, 1.3f, 1f), 0.18f).SetEase(Ease.OutCubic);
            var sprite = GetComponent<SpriteRenderer>();
            if (sprite is null) return;
            this.TweenValue(0.8f, 0f, 0.45f, a => sprite.Color = sprite.Color.WithAlpha(a));
        }
    }
}
