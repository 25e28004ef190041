using GameTool;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>Shows the stored music (with <see cref="isMusic"/>) or effects volume on the slider of its object.</summary>
public sealed class SliderAudio : Component
{
    public UiSlider? slider;
    public bool isMusic;

    protected override void OnCreated() => slider = GetComponent<UiSlider>();

    protected override void OnEnabled()
    {
        if (slider is null) return;
        var audio = AudioManager.Instance;
        slider.Value = isMusic ? audio.musicVolume : audio.sfxVolume;
    }
}
