using System.Numerics;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;
using Lifeline.Platform;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Makes page panels: a full-screen object with a fade group, a clip player holding the show and hide clips
/// of its <see cref="PanelMotion"/>, and a <see cref="UIPanel"/> naming them. Panels start hidden.
/// </summary>
public static class PanelClips
{
    public const string ShowClip = "Show";
    public const string HideClip = "Hide";
    public const string CardPath = "Card";
    public const string BarPath = "Bar";

    private const float FadeInSeconds = 0.18f;
    private const float FadeOutSeconds = 0.14f;
    private const float PopSeconds = 0.34f;
    private const float DropSeconds = 0.4f;

    /// <summary>A hidden panel filling <paramref name="parent"/>; build its content under it, naming the animated child as the motion says.</summary>
    public static UIPanel Panel(SceneObject parent, string name, PanelMotion motion, Vector2 barRestPosition = default)
    {
        // Under reduced motion nothing pops or drops in; the panels of the pages built from then on only fade.
        if (AccessibilityOptions.ReducedMotion) motion = PanelMotion.Fade;
        var o = UiKit.Stretched(parent, name);
        o.AddComponent<UiGroup>();
        var player = o.AddComponent<UiClipPlayer>();
        player.AddClip(Show(motion, barRestPosition)).AddClip(Hide(motion));
        var panel = o.AddComponent<UIPanel>();
        panel.show = ShowClip;
        panel.hide = HideClip;
        o.SetActive(false);
        return panel;
    }

    public static UiClip Show(PanelMotion motion, Vector2 barRestPosition = default)
    {
        var fade = new UiAlphaTrack().Key(0f, 0f).Key(FadeInSeconds, 1f);
        return motion switch
        {
            PanelMotion.Pop => new UiClip(ShowClip, PopSeconds).Add(fade).Add(new UiScaleTrack(CardPath)
                .Key(0f, new Vector3(0.55f, 0.55f, 1f), Ease.OutBack).Key(PopSeconds, Vector3.One)),
            PanelMotion.DropIn => new UiClip(ShowClip, DropSeconds).Add(new UiAlphaTrack().Key(0f, 1f)).Add(new UiAnchoredPositionTrack(BarPath)
                .Key(0f, barRestPosition - new Vector2(0f, 260f), Ease.OutBack).Key(DropSeconds, barRestPosition)),
            _ => new UiClip(ShowClip, FadeInSeconds).Add(fade),
        };
    }

    public static UiClip Hide(PanelMotion motion)
    {
        var fade = new UiAlphaTrack().Key(0f, 1f, Ease.InQuad).Key(FadeOutSeconds, 0f);
        if (motion != PanelMotion.Pop) return new UiClip(HideClip, FadeOutSeconds).Add(fade);
        return new UiClip(HideClip, FadeOutSeconds).Add(fade)
            .Add(new UiScaleTrack(CardPath).Key(0f, Vector3.One, Ease.InQuad).Key(FadeOutSeconds, new Vector3(0.8f, 0.8f, 1f)));
    }
}
