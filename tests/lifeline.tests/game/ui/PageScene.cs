/*
 * Gives page tests a canvas with a UIManager, an AudioManager and a simulation on the test's own
 * engine. A test first makes panels, then pages that refer to them, then calls Start, because the
 * manager gathers its panels in the first frame. After that it switches pages through Manager and
 * lets time pass with Simulation or Frame.
 */
using System.Numerics;
using GameTool;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI;

/// <summary>Builds a page manager with hand-made panels and pages, and drives frames of chosen lengths.</summary>
internal sealed class PageScene
{
    /// <summary>
    /// Length of both clips, in seconds; tests state their waits as multiples of it to land inside
    /// or beyond a clip.
    /// </summary>
    public const float ClipSeconds = 0.5f;

    public PageScene(Engine engine)
    {
        Engine = engine;
        var audio = engine.CreateObject("audio");
        audio.AddComponent<AudioSource>();
        // Registers named but silent sounds: 2205 zero samples at 22050 per second last 0.1 s, and
        // the music lasts 1 s.
        Audio = audio.AddComponent<AudioManager>(m =>
        {
            m.sounds.Add(new AudioManager.Sound { name = "button", clips = { PcmClip.FromFloats("button", 22050, new float[2205], false) } });
            m.tracks.Add(new AudioManager.MusicTrack { name = "PlayMusic", track = PcmClip.FromFloats("PlayMusic", 22050, new float[22050], true) });
        });
        Root = engine.CreateObject("canvas");
        Root.AddComponent<UiCanvas>();
        Root.AddComponent<UiRect>();
        Manager = Root.AddComponent<UIManager>();
        Simulation = new HeadlessSimulation(engine);
    }

    public Engine Engine { get; }
    public SceneObject Root { get; }
    public UIManager Manager { get; }
    public AudioManager Audio { get; }
    public HeadlessSimulation Simulation { get; }

    /// <summary>A panel with a show and a hide clip (when named) that scale it between 0 and 1 over <see cref="ClipSeconds"/>.</summary>
    public UIPanel Panel(string name, bool active, string show = "in", string hide = "out")
    {
        var o = Engine.CreateObject(name, Root);
        o.AddComponent<UiRect>();
        var player = o.AddComponent<UiClipPlayer>();
        // Both clips are added to every panel under fixed names; show and hide only choose among
        // them, so an empty name gives a panel that changes without a clip.
        player.AddClip(new UiClip("in", ClipSeconds).Add(new UiScaleTrack().Key(0f, Vector3.Zero).Key(ClipSeconds, Vector3.One)));
        player.AddClip(new UiClip("out", ClipSeconds).Add(new UiScaleTrack().Key(0f, Vector3.One).Key(ClipSeconds, Vector3.Zero)));
        var panel = o.AddComponent<UIPanel>(p =>
        {
            p.show = show;
            p.hide = hide;
        });
        // Comes last, so the components are added while the object is still active and a hidden
        // panel is switched off only when complete.
        o.SetActive(active);
        return panel;
    }

    /// <summary>
    /// Adds the page to the manager straight away. Ignored panels are those the page leaves as they
    /// are, for instance a home panel that stays under a dialog; null means there are none.
    /// </summary>
    public UIManager.Page Page(string name, UIPanel[] shown, UIPanel[]? ignored = null, bool isDefault = false, string soundtrack = "-")
    {
        var page = new UIManager.Page
        {
            name = name,
            panels = shown.ToList(),
            ignoring_panels = (ignored ?? []).ToList(),
            default_page = isDefault,
            soundtrack = soundtrack,
        };
        Manager.pages.Add(page);
        return page;
    }

    /// <summary>Runs the first frame, in which the manager collects its panels and shows the default page.</summary>
    public void Start() => Frame(1f / 60f);

    public void Frame(float realSeconds) => Engine.Tick(realSeconds, default);
}
