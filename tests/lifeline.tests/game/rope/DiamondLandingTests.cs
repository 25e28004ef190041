/*
 * Plays one catalog step from start to finish with its stored solution and measures, at each
 * change of the collected count, how far the nearest diamond is from the counter on screen. The
 * listener is registered before play starts and fills the landings list while events arrive; the
 * asserts read that list once play is over.
 */
using System.Numerics;
using GameTool;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.Rope;

/// <summary>Diamonds picked up in a diamond level land on the bar's count, which goes up as each lands.</summary>
public sealed class DiamondLandingTests : StepFixture
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    [Fact]
    public void Each_diamond_lands_on_the_collected_count_and_the_count_shows_it_at_once()
    {
        Scene = HeadlessSteps.Load(Engine, DataDirectory, Catalog, level: 5, step: 0);
        Sim.WorldToCanvas = Scene.Camera.WorldToCanvas;
        Sim.Step(3);
        var landings = new List<(float Distance, int Collected)>();
        UiText? count = null;
        EventDispatcher.RegisterListener(EventID.UpdateDiamond, (_, _) =>
        {
            // LastOrDefault on an empty list gives (0, 0), so events that come while the count is
            // still 0 are skipped, as are repeats of the count recorded last.
            if (GameData.DiamondCollect == landings.LastOrDefault().Collected) return;
            count ??= Engine.FindAll<TextData>().Find(t => t.diamondData == DiamondData.DiamonCollect)?.text;
            if (count is null) return;
            var bounds = count.SceneObject.GetComponent<UiRect>()!.CanvasBounds;
            // The target lies one label height in from the right edge and halfway down, turned
            // into world units to compare with diamond positions.
            var onCount = Scene.Camera.CanvasToWorld(new Vector2(bounds.Right - bounds.Height, bounds.Y + bounds.Height * 0.5f));
            // With no diamond left the distance is float.MaxValue, which fails the 0.6 check
            // instead of making Min throw.
            var nearest = Engine.FindAll<DiamondColect>().Select(d => Vector2.Distance(new Vector2(d.Transform.Position.X, d.Transform.Position.Y), onCount)).DefaultIfEmpty(float.MaxValue).Min();
            landings.Add((nearest, GameData.DiamondCollect));
        });

        var result = new SolutionPlayer(Sim).Play(Scene, Catalog.StepFor(Scene.Layout.scene)!.solution);

        Assert.Equal(StepOutcome.Won, result.Outcome);
        Assert.True(landings.Count > 0, $"collected {GameData.DiamondCollect}, events {landings.Count}, count {(count is null ? "missing" : count.Text)}, page {UIManager.Instance.currentPage}");
        Assert.All(landings, l => Assert.True(l.Distance < 0.6f, $"diamond {l.Collected} landed {l.Distance:0.00} units from the count"));
        Assert.Equal(GameData.DiamondCollect.ToString(), count!.Text);
    }
}
