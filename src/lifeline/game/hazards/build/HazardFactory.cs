/*
 * Turns a step's list of hazard layouts into objects under one root. Build sets the layer
 * contacts, then takes the entries in order: BuildOne sends each to the rig for its kind, and what
 * that rig added is tagged with the entry's index. The rigs must therefore put their objects
 * directly or indirectly under the root they are given.
 */
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Hazards.Build;

/// <summary>Builds a step's hazards from its layout, under one "Hazards" object, and sets the contacts they need.</summary>
public static class HazardFactory
{
    public static SceneObject Build(Engine engine, SceneObject parent, IReadOnlyList<HazardLayout> hazards)
    {
        ConfigureContacts(engine.Require<PhysicsSystem>());
        var root = engine.CreateObject("Hazards", parent);
        for (var k = 0; k < hazards.Count; k++)
        {
            // One entry may add several children, so the count before and after marks out its
            // share. If five children exist and entry 2 is a patrol, its track and mover become
            // children 5 and 6, and both get index 2.
            var before = root.Transform.Children.Count;
            BuildOne(engine, root, hazards[k]);
            var children = root.Transform.Children;
            for (var c = before; c < children.Count; c++) children[c].SceneObject.AddComponent<HazardOrigin>(o => o.index = k);
        }
        return root;
    }

    private static void BuildOne(Engine engine, SceneObject root, HazardLayout h)
    {
        switch (h.kind)
        {
            case "laser":
                LaserRig.Laser(engine, root, h);
                return;
            case "laserWave":
                LaserRig.Wave(engine, root, h);
                return;
            case "lineLaser":
                LaserRig.LineLaser(engine, root, h);
                return;
            case "gun":
                GunRig.Gun(engine, root, h);
                return;
            case "cannon":
                GunRig.Cannon(engine, root, h);
                return;
            case "catcher":
                GunRig.Catcher(engine, root, h);
                return;
            case "enemy":
                EnemyRig.Build(engine, root, h, bomb: false);
                return;
            case "bomb":
                EnemyRig.Build(engine, root, h, bomb: true);
                return;
            // An unknown kind adds no children, so nothing is tagged and later entries keep their
            // own index.
            default:
                Log.Warning($"hazard kind \"{h.kind}\" is not known; left out of the step");
                return;
        }
    }

    /// <summary>Hazards touch only what they act on: people, climbers, shot catchers and the hook; the rest passes through.</summary>
    private static void ConfigureContacts(PhysicsSystem physics)
    {
        physics.IgnoreLayerCollision(GameLayers.Enemies, GameLayers.Enemies);
        physics.IgnoreLayerCollision(GameLayers.Enemies, GameLayers.Obstacles);
        physics.IgnoreLayerCollision(GameLayers.Enemies, GameLayers.Bullets);
        physics.IgnoreLayerCollision(GameLayers.Bullets, GameLayers.Bullets);
        // Covers layers 0 to 31, the markers' own included.
        for (var layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(GameLayers.Markers, layer);
    }
}
