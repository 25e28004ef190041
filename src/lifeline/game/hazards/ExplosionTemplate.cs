using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>
/// The bomb's blast: a bright flash ring and a burst of sparks and smoke that clears itself away. It keeps its own
/// time from the moment it appears, so a blast taken from a pool again and again allocates nothing.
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
    /// Grows the flash quickly (out-cubic), then fades it (out-quadratic), counting game time from the frame after its
    /// first one, as a tween started then would.
    /// </summary>
    private sealed class BlastFlash : Component
    {
        private SpriteRenderer? _sprite;
        private long _firstFrame;
        private double _seconds;

        protected override void OnFirstFrame()
        {
            _sprite = GetComponent<SpriteRenderer>();
            _firstFrame = Time.FrameCount;
            _seconds = 0;
        }

        protected override void OnLateUpdate()
        {
            if (Time.FrameCount == _firstFrame || _seconds >= FlashFadeSeconds) return;
            _seconds += Time.DeltaTime;
            if (_seconds - Time.DeltaTime < FlashGrowSeconds)
            {
                var grow = Share(FlashGrowSeconds, Ease.OutCubic);
                var size = grow >= 1f ? FlashEndScale : FlashStartScale + (FlashEndScale - FlashStartScale) * grow;
                Transform.LocalScale = new Vector3(size, size, 1f);
            }
            if (_sprite is null) return;
            var fade = Share(FlashFadeSeconds, Ease.OutQuad);
            _sprite.Color = _sprite.Color.WithAlpha(fade >= 1f ? 0f : FlashStartAlpha + (0f - FlashStartAlpha) * fade);
        }

        private float Share(float seconds, Ease ease) => _seconds >= seconds ? 1f : Easing.Evaluate(ease, (float)(_seconds / seconds));
    }
}
