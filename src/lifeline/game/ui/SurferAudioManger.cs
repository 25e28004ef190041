using Lifeline.Game.Level;
using Lifeline.Platform.Audio;

namespace Lifeline.Game.UI;

/// <summary>The looping sound of people sliding on the rope: on while anybody rides, paused when nobody does.</summary>
public sealed class SurferAudioManger : SingletonComponent<SurferAudioManger>
{
    public AudioSource? audio;
    public bool HasPlay;

    public void CheckPlay()
    {
        if (HasPlay) return;
        audio?.UnPause();
        HasPlay = true;
    }

    public void CheckPasue()
    {
        if (HasPlay && GameManager.Instance.PeopleOnRope <= 0) Pause();
    }

    public void Pause()
    {
        audio?.Pause();
        HasPlay = false;
    }
}
