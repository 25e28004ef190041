/*
 * Builds a small substitute scene of a camera, level controllers and a text, whose own component
 * waits and then asks the level manager for the next level. GameScenes calls Build while loading a
 * scene for which the catalog has no usable layout.
 */
using System.Collections;
using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.App;

/// <summary>Stands in for a step whose file could not be used: a short notice, then on to the next step.</summary>
public sealed class BrokenStepNotice : Component
{
    public const float SecondsShown = 2.5f;

    public static void Build(Engine engine, LevelCatalog catalog, int scene)
    {
        engine.CreateObject("Main Camera").AddComponent<Camera2D>().FitWidth(10f);
        // The skip goes through LevelManager.Instance, so this scene creates a manager of its own,
        // with progress and level data from the same catalog.
        var controllers = engine.CreateObject("Controllers");
        controllers.AddComponent<LevelProgressData>(p => p.data = catalog.Progress);
        controllers.AddComponent<LevelManager>(l => l.levelData = catalog.Data);
        var text = engine.CreateObject("Notice");
        text.Transform.Position = new Vector3(0f, 0.5f, 0f);
        text.AddComponent<TextRenderer>(t =>
        {
            t.Text = "This part of the level could not be loaded.\nSkipping ahead...";
            t.Size = 0.4f;
            t.TextColor = Color.White;
            t.OutlineWidth = 0.04f;
        });
        text.AddComponent<BrokenStepNotice>();
    }

    protected override void OnFirstFrame() => StartRoutine(MoveOn());

    private IEnumerator MoveOn()
    {
        yield return Wait.Seconds(SecondsShown);
        LevelManager.Instance.NextLevel();
    }
}
