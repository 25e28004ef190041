/*
 * Builds the skin gallery in a running engine and inspects the figures it leaves in the scene. One
 * test matches the figures against the skins of the person skeleton and has their meshes draw into
 * a recording surface, then renders the whole scene. The other follows four neighbouring figures
 * through time to see that their animations differ and change. Both build first and tick
 * afterwards, before anything is read.
 */
using System.Numerics;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Tests.Game.UI;

public sealed class SkinGalleryTests : GameStateFixture
{
    [Fact]
    public void Every_skin_stands_on_a_card_and_draws_itself()
    {
        var render = Engine.Require<RenderSystem>();
        SkinGallery.Build(Engine);
        for (var i = 0; i < 5; i++) Engine.Tick(1.0 / 60, default);

        // A figure is recognised by its parent's name starting with "Card ", so renaming the card
        // objects empties this list.
        var cards = Engine.FindAll<SkeletonAnimationComponent>().Where(s => s.SceneObject.Parent?.Name.StartsWith("Card ", StringComparison.Ordinal) == true).ToList();
        var skins = SkeletonLibrary.Person.Skins.Select(s => s.Name).ToHashSet();
        Assert.Equal(skins, cards.Select(c => c.SkinName!).ToHashSet());
        // The set comparison above hides duplicates; the count catches a skin that stands on two
        // cards.
        Assert.Equal(36, cards.Count);

        var surface = new RecordingSurface();
        var context = new RenderContext(Matrix3x2.CreateScale(150f, -150f), Matrix3x2.Identity, Color.White, 150f);
        foreach (var card in cards)
        {
            Assert.NotNull(card.AnimationName);
            surface.Reset();
            card.GetComponent<MeshRenderer>()!.Drawable!.Draw(surface, context);
            Assert.True(surface.Commands.Count > 10, $"{card.SkinName} drew {surface.Commands.Count} shapes");
        }

        Engine.Render(surface);
        Assert.Contains(surface.Commands, c => c.Text == "Legendary Girl 06");
        Assert.True(render.DrawnRendererCount > 36 * 3);
    }

    [Fact]
    public void Neighbouring_figures_show_different_animations_and_each_moves_on()
    {
        SkinGallery.Build(Engine);
        Engine.Tick(1.0 / 60, default);
        var figures = Engine.FindAll<GalleryAnimationCycle>().Take(4).Select(c => c.skeleton!).ToList();
        var first = figures.Select(f => f.AnimationName).ToList();
        Assert.Equal(4, first.Distinct().Count());

        // 130 frames are about 2.2 s, within which the figures must have left their first
        // animation.
        for (var i = 0; i < 130; i++) Engine.Tick(1.0 / 60, default);
        Assert.All(figures.Zip(first), pair => Assert.NotEqual(pair.Second, pair.First.AnimationName));
    }
}
