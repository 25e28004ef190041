/*
 * Pins down which object a tag lookup returns when several could match, and when none should. Each
 * test builds a small scene in its own engine and compares the result by identity or with null.
 */
using Lifeline.Platform;

namespace Lifeline.Platform.Tests;

public class FindWithTagTests
{
    [Fact]
    public void The_first_tagged_object_in_scene_order_is_found_even_when_nested()
    {
        using var engine = new Engine();
        var root = engine.CreateObject("root");
        // The inner call runs first, giving root > middle > nested. The "later" object is a root,
        // so a search level by level would find it first; expecting nested demands depth-first
        // order.
        var nested = engine.CreateObject("nested", engine.CreateObject("middle", root));
        nested.Tag = "Player";
        engine.CreateObject("later").Tag = "Player";

        Assert.Same(nested, engine.FindWithTag("Player"));
    }

    [Fact]
    public void Inactive_and_destroyed_objects_are_passed_over()
    {
        using var engine = new Engine();
        var inactive = engine.CreateObject("inactive");
        inactive.Tag = "parent";
        inactive.SetActive(false);
        var destroyed = engine.CreateObject("destroyed");
        destroyed.Tag = "parent";
        destroyed.Destroy();
        // Destruction completes at the end of a frame, so this tick is what really removes the
        // object before the lookup.
        engine.Tick(0.02, default);
        var live = engine.CreateObject("live");
        live.Tag = "parent";

        Assert.Same(live, engine.FindWithTag("parent"));
    }

    /// <summary>
    /// The rows differ from "Player" by case, by being only a prefix, and by being empty.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("Play")]
    [InlineData("")]
    public void Only_an_exact_tag_matches(string tag)
    {
        using var engine = new Engine();
        engine.CreateObject("hook").Tag = "Player";

        Assert.Null(engine.FindWithTag(tag));
    }
}
