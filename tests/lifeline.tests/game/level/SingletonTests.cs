/*
 * Tests which copy the three singleton bases hand out, using a small nested class for each: a
 * controller looked up in the scene, a service made on demand and a popup copied from a registered
 * template. The fixture supplies the engine that the tests create objects on and tick. The static
 * accessors answer for whichever engine is current, so the last test makes a second engine current
 * and then has to switch back before it reads the first one's copies again.
 */
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Tests.Game.Level;

public sealed class SingletonTests : GameStateFixture
{
    public sealed class Controller : SingletonComponent<Controller>
    {
        /// <summary>
        /// Tells the copies apart; it is set in the callback given to AddComponent.
        /// </summary>
        public int Value;
    }

    public sealed class Service : SingletonMono<Service>;

    public sealed class Popup : SingletonResource<Popup>;

    [Fact]
    public void Of_two_copies_the_one_found_first_keeps_the_slot_and_the_other_loses_its_component()
    {
        var first = Engine.CreateObject("first").AddComponent<Controller>(c => c.Value = 1);
        var secondObject = Engine.CreateObject("second");
        secondObject.AddComponent<Controller>(c => c.Value = 2);
        // One frame of 0.02 s runs first, so whatever the copies do on that frame is part of the
        // result.
        Engine.Tick(0.02, default);
        Assert.Same(first, Controller.Instance);
        Assert.Null(secondObject.GetComponent<Controller>());
        // Only the component goes; the object that carried it stays alive.
        Assert.True(secondObject.IsAlive());
    }

    [Fact]
    public void A_missing_controller_is_made_once_with_one_error_line()
    {
        using var log = new LogCapture();
        var made = Controller.Instance;
        // The second read has to find the copy made by the first, otherwise the log would hold two
        // lines.
        var again = Controller.Instance;
        Assert.Same(made, again);
        Assert.Equal(typeof(Controller).FullName, made.SceneObject.Name);
        // The type name and the text are joined without a space, and the comparison is exact.
        Assert.Equal(new[] { typeof(Controller).FullName + "is nothing" }, log.Messages(LogLevel.Error));
        Assert.False(made.SceneObject.KeepAcrossSceneLoads);
    }

    [Fact]
    public void After_a_scene_load_the_new_scene_copy_takes_over()
    {
        Engine.Scenes.Register(0, "a", e => e.CreateObject("c").AddComponent<Controller>(c => c.Value = 10));
        Engine.Scenes.Register(1, "b", e => e.CreateObject("c").AddComponent<Controller>(c => c.Value = 20));
        Engine.Scenes.LoadImmediately(0);
        Assert.Equal(10, Controller.Instance.Value);
        Engine.Scenes.LoadScene(1);
        // The switch is checked after a frame, unlike the immediate load above.
        Engine.Tick(0.02, default);
        Assert.Equal(20, Controller.Instance.Value);
    }

    [Fact]
    public void The_service_base_makes_a_bracketed_object_without_logging()
    {
        using var log = new LogCapture();
        var s = Service.I;
        Assert.Same(s, Service.instance);
        Assert.Equal("[@Service]", s.SceneObject.Name);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_resource_base_copies_its_template_and_keeps_it_across_scene_loads()
    {
        // The key is the type's full name and must be registered before Instance is read; the
        // object's name comes from the template instead.
        Engine.Resources.Register(typeof(Popup).FullName!, new Template("Dialog", root => root.AddComponent<Popup>()));
        var popup = Popup.Instance;
        Assert.Equal("Dialog", popup.SceneObject.Name);
        Assert.True(popup.SceneObject.KeepAcrossSceneLoads);
        Engine.Scenes.Register(0, "empty", _ => { });
        Engine.Scenes.LoadImmediately(0);
        Assert.Same(popup, Popup.Instance);
    }

    [Fact]
    public void Keep_across_scenes_marks_the_root_of_its_object()
    {
        var root = Engine.CreateObject("services");
        // The component sits on the child, yet the flag is expected on the parent.
        Engine.CreateObject("inner", root).AddComponent<KeepAcrossScenes>();
        Assert.True(root.KeepAcrossSceneLoads);
    }

    [Fact]
    public void Each_engine_keeps_its_own_copy_of_every_base()
    {
        Engine.Resources.Register(typeof(Popup).FullName!, new Template("Dialog", root => root.AddComponent<Popup>()));
        var controller = Engine.CreateObject("c").AddComponent<Controller>(c => c.Value = 1);
        var service = Service.instance;
        var popup = Popup.Instance;

        using (var second = new Engine().MakeCurrent())
        {
            // The template is registered again because this engine has its own resources.
            second.Resources.Register(typeof(Popup).FullName!, new Template("Dialog", root => root.AddComponent<Popup>()));
            second.CreateObject("c").AddComponent<Controller>(c => c.Value = 2);
            Assert.Equal(2, Controller.Instance.Value);
            Assert.NotSame(service, Service.instance);
            Assert.NotSame(popup, Popup.Instance);
            Assert.Same(second, Popup.Instance.Engine);
        }

        Engine.MakeCurrent();
        Assert.Same(controller, Controller.Instance);
        Assert.Same(service, Service.instance);
        Assert.Same(popup, Popup.Instance);
    }
}
