/*
 * Assembles a playable step from its layout, in an order set by what each piece needs from the
 * earlier ones. Physics rules and pages come first, then the camera and sky, the world's anchors
 * and obstacles, and the post, zone, hook and rope. The controllers, hints and effects follow, and
 * last the people, climbers and diamonds. The finished parts are gathered in a StepScene, which is
 * wired to the pages before Built is raised and the scene is returned.
 */
using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Rope;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// Turns a step layout and the shared templates into a step scene: camera, sky, controllers, the start post
/// and its black hole, the rope and hook, the end zone, obstacles, waiting people, climbers and diamonds.
/// </summary>
public sealed class StepSceneBuilder
{
    /// <summary>
    /// Its Progress and Data objects are handed to the controllers of every scene this builder
    /// makes.
    /// </summary>
    private readonly LevelCatalog _catalog;
    private readonly StepTemplates _templates;

    public StepSceneBuilder(LevelCatalog catalog, StepTemplates templates)
    {
        _catalog = catalog;
        _templates = templates;
    }

    /// <summary>Called with the finished controllers; the app hangs the pages and services on here.</summary>
    public event Action<Engine, StepScene>? Built;

    public StepScene Build(Engine engine, StepLayout step)
    {
        ConfigurePhysics(engine);
        var pages = StepPages.Build(engine);
        var camera = engine.CreateObject("Main Camera");
        var cam = camera.AddComponent<Camera2D>();
        // The view is 10 units wide, the same width WorldTextFit assumes when it keeps hint text
        // on screen.
        cam.FitWidth(10f);
        camera.AddComponent<CameraSizeAdapter>(a => a.camera = cam);
        camera.AddComponent<UI.CameraAutoSize>();
        camera.AddComponent<CameraTransition>();
        AddSky(engine, GameData.CurrentLevel);

        var controllers = engine.CreateObject("Controllers");
        var progress = controllers.AddComponent<LevelProgressData>(p => p.data = _catalog.Progress);
        var world = engine.CreateObject("World");
        var people = engine.CreateObject("People", world);
        var startpos = engine.CreateObject("StartPos", world);
        startpos.Transform.Position = step.peopleStart.ToVector3();
        var lastpos = engine.CreateObject("RescuedAnchor", world);
        lastpos.Transform.Position = step.rescuedAnchor.ToVector3();
        // One shared parent for the rope's pieces: WrappingRope, Rope2D and GameManager are all
        // given this same transform, so they must keep pointing at one object.
        var ropeParent = engine.CreateObject("RopePieces", world);
        var diamondTarget = engine.CreateObject("DiamondTarget", world);
        diamondTarget.Transform.Position = new Vector3(3.6f, 8.2f, 0f);

        // Filled before the hook and the rope are made, as both are handed this very list.
        var obstacles = new List<RopeObstacle>();
        var obstacleRoot = engine.CreateObject("Obstacles", world);
        for (var i = 0; i < step.obstacles.Count; i++) obstacles.Add(ObstacleFactory.Create(engine, step.obstacles[i], obstacleRoot, i));
        Hazards.Build.HazardFactory.Build(engine, world, step.hazards);

        var post = StepProps.StartPost(engine, world, step.startPost.ToVector());
        var zone = StepProps.EndZone(engine, world, step.endZone.ToVector(), step.endZoneRadius);
        var holeOut = StepProps.BlackHoleSpot(engine, world, "BlackHoleOut", step.blackholeOut.ToVector());
        var holeIn = StepProps.BlackHoleSpot(engine, world, "BlackHoleIn", step.blackholeIn.ToVector());

        // Made ahead of the hook, which keeps a reference to it; StepPages.Wire later reaches it
        // through the hook to attach keyboard and hold-toggle input.
        var input = controllers.AddComponent<InputController>();
        var hook = StepProps.Hook(engine, world, step.hook.ToVector(), zone, input, obstacles);
        var rope = engine.CreateObject("Rope", world);
        rope.AddComponent<WrappingRope>(w =>
        {
            w.anchor = post.Anchor;
            w.end = hook.Transform;
            w.piecesParent = ropeParent.Transform;
            w.obstacles = obstacles;
            // Build leaves the component switched off and does not turn it on again itself.
            w.Enabled = false;
        });
        rope.AddComponent<Rope2D>(r =>
        {
            r.lineTex = StepTextures.Rope;
            r.capLineWidth = 34f;
            r.ropeparent = ropeParent.Transform;
        });

        var level = controllers.AddComponent<LevelManager>(l =>
        {
            l.levelData = _catalog.Data;
            l.diamondPosition = diamondTarget.Transform;
        });
        var game = controllers.AddComponent<GameManager>(g =>
        {
            g.ropeparent = ropeParent.Transform;
            // Writes into slot 0 of a collection that GameManager must have created by itself,
            // with room for it, before this setup runs.
            g.peoples[0] = _templates.Person;
            g.people = people.Transform;
            g.startpos = startpos.Transform;
            g.lastpos = lastpos.Transform;
            g.exlpode_effect = _templates.Explosion;
        });
        // Has to be on the controllers before TutorialHints.AddTo runs, which fetches it from
        // there to hand over the hints. It is added on later levels too, where that call is not
        // made.
        controllers.AddComponent<Tutorial>();
        // Level 1 has its own lesson; from then on each new kind of thing is named once, where it first stands.
        if (GameData.CurrentLevel == 1) TutorialHints.AddTo(controllers, step);
        else FirstSightHints.AddTo(world, step);
        StepAudio.Add(controllers);
        Hazards.BlackholeManager.AddTo(controllers, holeOut.Transform.Position, holeIn.Transform.Position);
        // Everyone who can die in the step can die within one piece's life.
        Hazards.EffectManagerSetup.AddTo(controllers, SkeletonLibrary.Person, step.settings.spawPeople + step.waiting.Count + step.climbers.Count);

        foreach (var w in step.waiting) PlaceFrom(engine, _templates.WaitingPerson, world, w);
        foreach (var c in step.climbers) PlaceFrom(engine, _templates.Climber, world, c);
        foreach (var d in step.diamonds) StepProps.Diamond(engine, world, new Vector2(d.x, d.y));
        // The counter goes to the right of the zone unless the zone is so far right that it could
        // run off the screen. With a radius of 1, a zone at x = 0 puts it at 1.75, and a zone at x
        // = 3 puts it on the left, at 1.25.
        var side = step.endZone.x > 2.2f ? -1f : 1f;
        StepProps.ReachCounter(engine, world, step.endZone.ToVector() + new Vector2(side * (step.endZoneRadius + 0.75f), 0.1f));

        // Wire reads the level, game and hook from this record, so all of them must exist by now.
        // The hook lookup cannot miss, because StepProps.Hook adds a PlayerScript each time.
        var scene = new StepScene(step, game, level, progress, hook.GetComponent<PlayerScript>()!, cam, zone, pages);
        StepPages.Wire(engine, pages, scene);
        // Raised after Wire, so handlers find the page buttons already connected, and before Build
        // returns. Without subscribers nothing happens.
        Built?.Invoke(engine, scene);
        return scene;
    }

    /// <summary>
    /// Flipping mirrors the object left to right by setting its whole scale, so a flipped copy has
    /// size 1 whatever scale the template's root had.
    /// </summary>
    private static void PlaceFrom(Engine engine, Template template, SceneObject parent, PlacedObject at)
    {
        var o = engine.Instantiate(template, new Vector3(at.x, at.y, 0f), Vector3.Zero, parent.Transform);
        if (at.flip) o.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
    }

    /// <summary>The sky of <paramref name="level"/>'s group of levels, with its clouds.</summary>
    internal static void AddSky(Engine engine, int level)
    {
        var (top, bottom) = StepPalette.Sky(level);
        var sky = engine.CreateObject("Sky");
        sky.AddComponent<SpriteRenderer>(r =>
        {
            // Two units wider than the 10-unit view, which leaves a unit to spare on each side.
            r.Sprite = Sprite.Rectangle("sky", new Vector2(12f, 24f), top) with { FillBottom = bottom };
            r.SortingLayerName = SortingLayers.Background;
        });
        StepProps.SkyPattern(engine, sky);
    }

    /// <summary>
    /// People pass through each other and through obstacles as far as the physics system goes. The
    /// loop covers layers 0 to 31, so the hook's grab circle collides with nothing, not even its
    /// own layer.
    /// </summary>
    private static void ConfigurePhysics(Engine engine)
    {
        var physics = engine.Require<PhysicsSystem>();
        physics.IgnoreLayerCollision(GameLayers.People, GameLayers.People);
        physics.IgnoreLayerCollision(GameLayers.People, GameLayers.Obstacles);
        for (var layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(GameLayers.HookGrab, layer);
    }
}
