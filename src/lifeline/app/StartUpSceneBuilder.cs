/*
 * Composes a still life of the game on the engine it is given: backdrop and two labels first, then
 * a post, a ring, a rope and a particle effect, each an object of its own. Nothing links the props
 * to one another; they look joined only because their hand-written world coordinates agree.
 */
using System.Numerics;
using Lifeline.Game.Hazards;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.App;

/// <summary>Lays out the start-up scene: the title and a hooked rope over the sky.</summary>
public static class StartUpSceneBuilder
{
    public static void Build(Engine engine)
    {
        MenuBackdrop.Add(engine);
        MenuBackdrop.Label(engine, "Title", null, "Lifeline", new Vector2(0f, 3.2f), 1.6f, Color.White, 0.08f);
        MenuBackdrop.Label(engine, "Tagline", null, "drag the rope - save them all", new Vector2(0f, 2.1f), 0.42f, MenuBackdrop.Ink, 0f);

        var post = engine.CreateObject("Post");
        post.Transform.Position = new Vector3(-2.6f, -0.4f, 0f);
        post.AddComponent<SpriteRenderer>(r => r.Sprite = Sprite.RoundedRectangle("post", new Vector2(0.35f, 1.6f), 0.08f, Color.FromHex("#8A5A36")));

        var zone = engine.CreateObject("Zone");
        zone.Transform.Position = new Vector3(2.4f, -3.6f, 0f);
        zone.AddComponent<SpriteRenderer>(r => r.Sprite = Sprite.Circle("ring", 1.6f, Color.FromHex("#5BE38D").WithAlpha(0.55f)));

        var rope = engine.CreateObject("Rope");
        rope.AddComponent<LineRenderer>(line =>
        {
            line.Width = 0.16f;
            line.SetColor(Color.FromHex("#FFD447"));
            line.RoundJoins = true;
            // The first point has the post's x of -2.6 and the last is the zone's position, so
            // moving either object means changing its point here too.
            line.SetPositions(new[] { new Vector3(-2.6f, 0.3f, 0f), new Vector3(0.6f, -1.6f, 0f), new Vector3(2.4f, -3.6f, 0f) });
        });

        var hole = engine.CreateObject("BlackHole");
        hole.Transform.Position = new Vector3(-3.4f, 0.9f, 0f);
        hole.AddComponent<ParticleSystem>(p => ParticlePresets.BlackHole(p, 0.7f));
    }
}
