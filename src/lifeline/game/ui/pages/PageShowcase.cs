using System.Collections;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.UI.Sound;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// A scene for looking at one page: the sky, the page set with a sample three-step level, the game's sounds,
/// and the named page shown as soon as the page manager has started. Play stays frozen: nothing but the UI runs.
/// </summary>
public static class PageShowcase
{
    public static PageSet BuildScene(Engine engine, string pageName)
    {
        BuildSky(engine);
        BuildSound(engine);
        engine.CreateObject("Levels").AddComponent<LevelProgressData>(d =>
            d.data.levelProgress.Add(new LevelProgress { listIndexLevel = [2, 3, 4], BoxReward = TypeBoxReward.None, Diamond = 25 }));
        var set = PageSetBuilder.Build(engine, new PageSetOptions { StartButtonShowsGamePage = true });
        set.Canvas.AddComponent<ShowPageWhenStarted>().pageName = pageName;
        return set;
    }

    /// <summary>A full-screen vertical gradient from sky blue to pale teal with a few faint, large clouds.</summary>
    public static SceneObject BuildSky(Engine engine)
    {
        SceneObject sky = null!;
        engine.Instantiate(new Template("Sky", root =>
        {
            sky = root;
            root.AddComponent<UiCanvas>().SortOrder = -10;
            root.AddComponent<UiRect>();
            var fill = UiKit.Stretched(root, "Gradient");
            UiKit.Image(fill, UiSprite.Rectangle with { GradientBottom = PageStyle.SkyBottom }, PageStyle.SkyTop);
            (float X, float Y, float Size)[] clouds = [(160f, 520f, 520f), (940f, 900f, 640f), (300f, 1500f, 700f), (880f, 1780f, 460f)];
            foreach (var (x, y, size) in clouds)
            {
                var cloud = UiKit.Placed(root, "Cloud", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(size, size * 0.62f));
                UiKit.Image(cloud, UiSprite.Circle(), new Color(255, 255, 255, 34));
            }
        }));
        return sky;
    }

    private static void BuildSound(Engine engine)
    {
        var bank = SoundBank.Build();
        var holder = engine.CreateObject("Audio");
        holder.AddComponent<AudioManager>(m =>
        {
            foreach (var name in SoundBank.EffectNames)
                m.sounds.Add(new AudioManager.Sound { name = name, clips = { bank.Get(name) } });
            foreach (var name in SoundBank.MusicNames)
                m.tracks.Add(new AudioManager.MusicTrack { name = name, track = bank.Get(name) });
        });
    }

    private sealed class ShowPageWhenStarted : Component
    {
        public string pageName = "";

        protected override void OnFirstFrame() => StartRoutine(ShowNextFrame());

        private IEnumerator ShowNextFrame()
        {
            // The page manager shows its default page on its own first frame; this page follows it.
            yield return null;
            UIManager.Instance.ShowPage(pageName);
        }
    }
}
