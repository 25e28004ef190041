/*
 * Runs SkeletonAnimationComponent inside a real Engine, using the small chain skeleton whose keys
 * are known. Create adds the component to a new object and initialises it with a skin; the tests
 * then tick the engine, assign names or draw, and read back the component's state. Both the
 * engine's and the component's time scale affect playback.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Platform.Tests.Skeletal;

public class SkeletonAnimationComponentTests
{
    /// <summary>
    /// Initialize must come before the component is used, as it supplies the skeleton data and
    /// starting skin.
    /// </summary>
    private static SkeletonAnimationComponent Create(Engine engine, string? skin = "red")
    {
        var component = engine.CreateObject("person").AddComponent<SkeletonAnimationComponent>();
        component.Initialize(TestSkeletons.LoadChain(), skin);
        return component;
    }

    [Fact]
    public void Advances_by_game_time_times_its_own_time_scale()
    {
        using var engine = new Engine();
        var component = Create(engine);
        component.TimeScale = 2f;
        Assert.True(component.SetAnimation("turn", loop: false));

        engine.Tick(0.25, default);
        // 0.25 s of engine time at component scale 2 gives 0.5 s on the track.
        Assert.Equal(0.5f, component.State.TrackTimeSeconds, 3);
        // The eased key adds to the setup rotation of 90: halfway from 0 to 90, easeIn gives 0.5 ×
        // 0.5 × 90 = 22.5, so 112.5 in total.
        Assert.Equal(90f + 22.5f, component.Skeleton.FindBone("upper")!.RotationDegrees, 2);

        // With the engine's scale at zero the tick adds no time, whatever the component's own
        // scale.
        engine.Time.TimeScale = 0f;
        engine.Tick(0.25, default);
        Assert.Equal(0.5f, component.State.TrackTimeSeconds, 3);
        Assert.Equal("turn", component.AnimationName);
    }

    [Fact]
    public void Unknown_skin_or_animation_is_logged_and_changes_nothing()
    {
        using var engine = new Engine();
        var component = Create(engine);
        component.SetAnimation("slide", loop: true);
        // Capture has to start before the two unknown names are used, or their warnings would be
        // missed.
        using var log = new LogCapture();

        component.SkinName = "Rare_Boy_99";
        var played = component.SetAnimation("Dance", loop: true);

        Assert.Equal("red", component.SkinName);
        Assert.False(played);
        Assert.Equal("slide", component.AnimationName);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'Rare_Boy_99'"));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'Dance'"));
    }

    [Fact]
    public void Draw_paints_the_current_skin_through_the_given_matrix()
    {
        using var engine = new Engine();
        var component = Create(engine, "blue");
        var surface = new RecordingSurface();

        // No tick comes first, so a component must be drawable straight after Initialize.
        component.Draw(surface, Matrix3x2.CreateTranslation(10, 20), Color.White);

        Assert.Contains(surface.Commands, c => c.Color == new Color(0, 0, 255));
        Assert.Equal("blue", component.SkinName);
    }
}
