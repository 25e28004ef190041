using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Makes a cartoon splat pop: it swells from a third of its size in 0.12 s, holds, then fades out so it is
/// gone before its half-second splash ends. It keeps its own time, beginning in the frame after it appears, so a
/// splash taken from a pool again and again allocates nothing.
/// </summary>
public sealed class SplashPop : Component
{
    public const float GrowSeconds = 0.12f;
    public const float FadeDelaySeconds = 0.18f;
    public const float FadeSeconds = 0.28f;
    public const float StartScale = 0.35f;

    // Room for the splat's blobs from the start, so a pooled splash's first use does not grow the list.
    private readonly List<SpriteRenderer> _renderers = new(8);
    private double _seconds;
    private bool _grown;
    private bool _faded;

    protected override void OnEnabled()
    {
        _renderers.Clear();
        SceneObject.CollectInChildren(_renderers, includeInactive: true);
        Transform.LocalScale = new Vector3(StartScale);
        _seconds = 0;
        _grown = false;
        _faded = false;
    }

    protected override void OnLateUpdate()
    {
        if (_faded) return;
        _seconds += Time.DeltaTime;
        if (!_grown) Grow();
        Fade();
    }

    private void Grow()
    {
        _grown = _seconds >= GrowSeconds;
        var share = _grown ? 1f : Easing.Evaluate(Ease.OutQuad, (float)(_seconds / GrowSeconds));
        Transform.LocalScale = share >= 1f ? Vector3.One : Vector3.Lerp(new Vector3(StartScale), Vector3.One, share);
    }

    private void Fade()
    {
        var fading = _seconds - FadeDelaySeconds;
        if (fading < 0) return;
        _faded = fading >= FadeSeconds;
        var share = _faded ? 1f : Easing.Evaluate(Ease.OutQuad, (float)(fading / FadeSeconds));
        var opacity = share >= 1f ? 0f : 1f - share;
        foreach (var r in _renderers) r.Color = r.Color.WithAlpha(opacity);
    }
}
