using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// The win effect over the whole canvas, above the win page's shade: three firework bursts and a shower of
/// confetti that falls, sways and spins, then fades. It starts over each time it is shown and draws nothing
/// once it is done. Its randomness is its own, so a celebration never changes what the game draws next.
/// </summary>
public sealed class WinCelebration : UiGraphic
{
    private const int ConfettiCount = 160;
    private const int SparksPerBurst = 36;
    private const float ConfettiSeconds = 3.6f;
    private const float FadeSeconds = 0.8f;
    private const float BurstSeconds = 1.1f;

    private static readonly Color[] Palette =
    {
        Color.FromHex("#FF5A5F"), Color.FromHex("#FFC83D"), Color.FromHex("#4CD964"), Color.FromHex("#35D6F5"),
        Color.FromHex("#A36BFF"), Color.FromHex("#FF8A3D"), Color.White,
    };

    private static readonly (Vector2 At, float Delay)[] Bursts =
    {
        (new Vector2(0.24f, 0.2f), 0f), (new Vector2(0.78f, 0.16f), 0.35f), (new Vector2(0.52f, 0.3f), 0.8f),
    };

    private readonly Confetto[] _pieces = new Confetto[ConfettiCount];
    private float _seconds;

    public WinCelebration() => RaycastTarget = false;

    /// <summary>True while something is still drawn.</summary>
    public bool IsPlaying => _seconds < ConfettiSeconds + FadeSeconds;

    private readonly record struct Confetto(float X, float Delay, float FallPerSecond, float SwayPhase, float Spin, float Size, Color Color);

    protected override void OnEnabled()
    {
        _seconds = 0f;
        var random = new Random(19);
        for (var i = 0; i < _pieces.Length; i++)
            _pieces[i] = new Confetto(
                (float)random.NextDouble(), (float)random.NextDouble() * 1.2f, 0.22f + (float)random.NextDouble() * 0.2f,
                (float)random.NextDouble() * MathF.Tau, 2f + (float)random.NextDouble() * 5f, 22f + (float)random.NextDouble() * 16f,
                Palette[random.Next(Palette.Length)]);
    }

    protected override void OnFrameUpdate() => _seconds += Time.UnscaledDeltaTime;

    protected override void Draw(UiPainter painter)
    {
        if (!IsPlaying) return;
        var fade = Math.Clamp((ConfettiSeconds + FadeSeconds - _seconds) / FadeSeconds, 0f, 1f);
        for (var i = 0; i < Bursts.Length; i++) DrawBurst(painter, Bursts[i].At, _seconds - Bursts[i].Delay, i);
        foreach (var piece in _pieces) DrawConfetto(painter, piece, fade);
    }

    private void DrawBurst(UiPainter painter, Vector2 at, float seconds, int index)
    {
        if (seconds < 0f || seconds > BurstSeconds) return;
        var r = painter.Rect;
        var progress = seconds / BurstSeconds;
        var reach = r.Width * 0.27f * (1f - (1f - progress) * (1f - progress));
        var centre = new Vector2(r.X + r.Width * at.X, r.Y + r.Height * at.Y);
        var alpha = 1f - progress * progress;
        for (var i = 0; i < SparksPerBurst; i++)
        {
            var angle = MathF.Tau * i / SparksPerBurst + index;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Sparks droop a little as they go, like a real shell.
            var spot = centre + dir * reach + new Vector2(0f, progress * progress * r.Height * 0.04f);
            var colour = Palette[(i + index * 2) % Palette.Length];
            painter.Surface.FillCircle(painter.ToCanvas(spot), (13f - progress * 6f) * painter.Scale, painter.Fade(colour.WithAlpha(alpha)));
        }
    }

    private void DrawConfetto(UiPainter painter, Confetto piece, float fade)
    {
        var t = _seconds - piece.Delay;
        if (t < 0f) return;
        var r = painter.Rect;
        var x = r.X + r.Width * piece.X + MathF.Sin(piece.SwayPhase + t * 3f) * 26f;
        var y = r.Y - 40f + r.Height * piece.FallPerSecond * t;
        if (y > r.Bottom + 40f) return;
        var angle = piece.SwayPhase + t * piece.Spin;
        // A flat card turning over: its width shrinks and grows as it spins.
        var half = new Vector2(piece.Size * 0.5f * MathF.Abs(MathF.Cos(angle * 0.7f)) + 2f, piece.Size * 0.32f);
        var (sin, cos) = MathF.SinCos(angle);
        Vector2 Corner(float dx, float dy) => painter.ToCanvas(new Vector2(x + dx * cos - dy * sin, y + dx * sin + dy * cos));
        Span<Vector2> card = [Corner(-half.X, -half.Y), Corner(half.X, -half.Y), Corner(half.X, half.Y), Corner(-half.X, half.Y)];
        painter.Surface.FillConvexPolygon(card, painter.Fade(piece.Color.WithAlpha(fade)));
    }
}
