using Lifeline.Platform;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Makes a cartoon splat pop: it swells from a third of its size in 0.12 s, holds, then fades out so it is
/// gone before its half-second splash ends.
/// </summary>
public sealed class SplashPop : Component
{
    public const float GrowSeconds = 0.12f;
    public const float FadeDelaySeconds = 0.18f;
    public const float FadeSeconds = 0.28f;

    private readonly List<SpriteRenderer> _renderers = new();

    protected override void OnEnabled()
    {
        _renderers.Clear();
        SceneObject.CollectInChildren(_renderers, includeInactive: true);
        Transform.LocalScale = new System.Numerics.Vector3(0.35f);
        Transform.TweenScale(1f, GrowSeconds);
        this.TweenValue(1f, 0f, FadeSeconds, SetOpacity).SetDelay(FadeDelaySeconds);
    }

    private void SetOpacity(float opacity)
    {
        foreach (var r in _renderers) r.Color = r.Color.WithAlpha(opacity);
    }
}
