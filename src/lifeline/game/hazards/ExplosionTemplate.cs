using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>
/// The bomb's blast: a bright flash ring and a burst of sparks and smoke that clears itself away. Its flash plays tweens
/// made with it, so a blast taken from a pool again and again allocates nothing.
/// </summary>
public static class ExplosionTemplate
{
    public const float LifetimeSeconds = 1.4f;
    public const float FlashGrowSeconds = 0.18f;
    public const float FlashFadeSeconds = 0.45f;
    public const float FlashStartScale = 0.2f;
    public const float FlashEndScale = 1.3f;
    public const float FlashStartAlpha = 0.8f;

    public static Template Create() => new("Explosion", root =>
    {
        root.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.Explosion(p, 70);
            ReducedMotionBursts.Apply(p);
        });
        var flash = root.Engine.CreateObject("Flash", root);
        flash.Transform.LocalScale = new Vector3(FlashStartScale, FlashStartScale, 1f);
        flash.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Circle("flash", 1.6f, Color.FromHex("#FFE08A").WithAlpha(FlashStartAlpha));
            r.SortingLayerName = SortingLayers.Effects;
        });
        flash.AddComponent<BlastFlash>();
        root.AddComponent<BlastLifetime>();
    });

    /// <summary>Clears the blast away <see cref="LifetimeSeconds"/> after it appears.</summary>
    private sealed class BlastLifetime : Component
    {
        protected override void OnEnabled() => SceneObject.Destroy(LifetimeSeconds);
    }

    /// <summary>
    /// Grows the flash quickly (out-cubic), then fades it (out-quadratic), from the frame after its first one: both are
    /// tweens prepared with the blast and played again each time it appears.
    /// </summary>
    private sealed class BlastFlash : Component
    {
        private Platform.Tweening.ScaleTween _grow = null!;
        private ValueTween _fade = null!;

        protected override void OnCreated()
        {
            var tweens = Engine.Require<TweenSystem>();
            _grow = tweens.PrepareScale(Transform, new Vector3(FlashEndScale, FlashEndScale, 1f), FlashGrowSeconds).SetEase(Ease.OutCubic);
            var sprite = GetComponent<SpriteRenderer>();
            _fade = tweens.PrepareValue(this, FlashStartAlpha, 0f, FlashFadeSeconds, a =>
            {
                if (sprite is not null) sprite.Color = sprite.Color.WithAlpha(a);
            });
        }

        protected override void OnFirstFrame()
        {
            var tweens = Engine.Require<TweenSystem>();
            tweens.Replay(_grow);
            tweens.Replay(_fade);
        }
    }
}
