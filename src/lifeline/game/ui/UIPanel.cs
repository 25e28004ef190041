using System.Collections;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// A panel of a page. It shows and hides its scene object, playing its <see cref="show"/> or
/// <see cref="hide"/> clip on the clip player of the same object. Clips are stepped here by hand on the
/// real-time clock, so pages animate while the game is paused; a hide clip deactivates the object at its end.
/// While its hide clip plays the panel takes no presses (it is on its way out), and showing it again meanwhile
/// stops the hide and plays the show clip, so the panel ends up shown.
/// </summary>
public sealed class UIPanel : Component
{
    /// <summary>Panels whose clip is playing now, over every panel of the game.</summary>
    public static int uiAnimation
    {
        get => GameSession.Current.uiAnimation;
        set => GameSession.Current.uiAnimation = value;
    }

    public bool freez;
    public string hide = "";
    public string show = "";
    public string currentClip = "";
    public UiClipPlayer? anim;

    private readonly Dictionary<string, float> _positions = new();
    private bool _isPlaying;
    private int _clipsRunning;
    private Routine? _hiding;

    /// <summary>True while this panel's clip runs; each change moves <see cref="uiAnimation"/> by one.</summary>
    public bool isPlaying
    {
        get => _isPlaying;
        set
        {
            if (_isPlaying == value) return;
            _isPlaying = value;
            uiAnimation += value ? 1 : -1;
        }
    }

    protected override void OnCreated() => anim = GetComponent<UiClipPlayer>();

    protected override void OnEnabled()
    {
        freez = false;
        SetTakesPresses(true);
    }

    protected override void OnDisabled()
    {
        // Deactivation stops this panel's routines, so a clip cut short must not stay counted as playing.
        if (!SceneObject.ActiveInHierarchy)
        {
            _clipsRunning = 0;
            isPlaying = false;
        }
    }

    /// <summary>
    /// Shows or hides the panel, playing its clip unless <paramref name="immediate"/>. An immediate show lands on
    /// the show clip's last pose; an immediate hide deactivates the panel at once.
    /// </summary>
    public void SetVisible(bool visible, bool immediate = false)
    {
        var hiding = IsHiding;
        if (visible && hiding) CancelHide();
        else if (SceneObject.ActiveSelf == visible || (!visible && hiding)) return;
        currentClip = "";
        string clip;
        if (visible)
        {
            SceneObject.SetActive(true);
            clip = show;
            if (clip.Length == 0) return;
        }
        else
        {
            clip = hide;
            if (clip.Length == 0)
            {
                SceneObject.SetActive(false);
                return;
            }
        }
        currentClip = clip;
        if (!visible) SetTakesPresses(false);
        if (immediate)
        {
            JumpToEnd(clip, sample: visible);
            // An immediate hide is only used for the default page at start-up, where a panel left active but
            // posed invisible would still take the pointer.
            if (!visible) SceneObject.SetActive(false);
            return;
        }
        Play(clip);
    }

    /// <summary>Starts the clip routine for <paramref name="clip"/>, even when one is already running.</summary>
    public void Play(string clip)
    {
        var routine = StartRoutine(ClipRoutine(clip));
        if (clip == hide) _hiding = routine;
    }

    /// <summary>True while the hide clip runs and the panel is still on screen.</summary>
    public bool IsHiding => _hiding is { IsRunning: true } && SceneObject.ActiveSelf;

    private void CancelHide()
    {
        StopRoutine(_hiding);
        _hiding = null;
        ClipEnded();
        SetTakesPresses(true);
    }

    // The panel's group gates its widgets; a panel without one gets one the first time it closes.
    private void SetTakesPresses(bool takes)
    {
        var group = GetComponent<UiGroup>();
        if (group is null && takes) return;
        (group ?? AddComponent<UiGroup>()).Interactable = takes;
    }

    /// <summary>Starts the clip routine only when no clip of this panel is playing.</summary>
    public void PlayClip(string clip)
    {
        if (isPlaying) return;
        Play(clip);
    }

    /// <summary>Hides the panel's scene object at once (for clip events).</summary>
    public void DeActive() => SceneObject.SetActive(false);

    /// <summary>Seconds into <paramref name="clip"/> as this panel last stepped or set it; 0 before it ever played.</summary>
    public float ClipPosition(string clip) => _positions.GetValueOrDefault(clip);

    private UiClip? FindClip(string clip)
    {
        anim ??= GetComponent<UiClipPlayer>();
        var found = anim?.GetClip(clip);
        if (found is null) Log.Warning($"Panel '{Name}' has no clip '{clip}'");
        return found;
    }

    private void JumpToEnd(string clip, bool sample)
    {
        var found = FindClip(clip);
        if (found is null) return;
        _positions[clip] = found.LengthSeconds;
        if (sample) found.Sample(anim!.SceneObject, found.LengthSeconds);
    }

    // Each clip keeps its own position, so a hide started during a show runs beside it and both end.
    private IEnumerator ClipRoutine(string clip)
    {
        _clipsRunning++;
        isPlaying = true;
        var found = FindClip(clip);
        if (found is not null)
        {
            _positions[clip] = 0f;
            while (_positions[clip] < found.LengthSeconds)
            {
                _positions[clip] += MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
                found.Sample(anim!.SceneObject, _positions[clip]);
                yield return null;
            }
        }
        ClipEnded();
        if (clip == hide) SceneObject.SetActive(false);
    }

    // A show and a hide can run side by side: the panel plays until the last of them ends.
    private void ClipEnded()
    {
        _clipsRunning = Math.Max(0, _clipsRunning - 1);
        isPlaying = _clipsRunning > 0;
    }
}
