/*
 * Builds the shooting hazards and the blocks that stop their shots. Gun and Cannon follow one
 * path: place a root, draw the turret, set a spawn point past the muzzle, prepare a shot template
 * and hand all of it to the firing component. They differ in aim and flight: a gun turns only its
 * barrel and fires weightless orbs, while a cannon turns as a whole and fires balls that fall and
 * bounce. Catcher stands apart and builds a plain solid block.
 */
using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards.Build;

/// <summary>
/// Builds guns, cannons, their shots and the armoured blocks that swallow shots. A gun's barrel points along
/// its firing axis; a cannon's along its own up axis. Shots are tagged "enemy"; the blocks sit on layer 13, which
/// ends a shot on contact.
/// </summary>
public static class GunRig
{
    /// <summary>
    /// Shared by the drawn tube and both spawn points, so a longer barrel moves the place where
    /// shots appear as well.
    /// </summary>
    private const float BarrelLength = 0.5f;

    public static SceneObject Gun(Engine engine, SceneObject parent, HazardLayout h)
    {
        var direction = DirectionOf(h.direction);
        var root = engine.CreateObject("Gun", parent);
        root.Transform.Position = new Vector3(h.x, h.y, 0f);
        var aim = Bullet.Axis(direction);
        // Atan2 measures from the x axis, but the barrel is drawn along y, hence the 90 degrees
        // taken off. An aim of (1, 0) gives -90, which turns the upright barrel to the right; (0,
        // 1) gives 0.
        var barrelAngle = MathF.Atan2(aim.Y, aim.X) * 180f / MathF.PI - 90f;
        Turret(root, barrelAngle);
        var spawn = engine.CreateObject("SpawnPoint", root);
        // The root itself is not turned, so the offset is added in world space along the aim: 0.6
        // from the centre, 0.1 past the barrel's end.
        spawn.Transform.Position = root.Transform.Position + aim * (BarrelLength + 0.1f);
        var shot = Shot(h.bulletLife, physics: false);
        root.AddComponent<Gun>(g =>
        {
            g.bullet = shot;
            g.spawnpoint = spawn.Transform;
            g.timeSpawn = h.interval;
            g.speedBullet = h.bulletSpeed;
            g.direction_selector = direction;
            // Life divided by interval, rounded up, plus one, kept within 1 to 32: a life of 3 s
            // and a shot each second give 4. An interval of zero or less gives 1, which also
            // avoids the division.
            g.shotsInFlight = ShotsInFlight(h);
        });
        return root;
    }

    // A shot lives its life or less, and one leaves every interval.
    private static int ShotsInFlight(HazardLayout h) => h.interval > 0f ? Math.Clamp((int)MathF.Ceiling(h.bulletLife / h.interval) + 1, 1, 32) : 1;

    public static SceneObject Cannon(Engine engine, SceneObject parent, HazardLayout h)
    {
        var root = engine.CreateObject("Cannon", parent);
        root.Transform.Position = new Vector3(h.x, h.y, 0f);
        root.Transform.EulerAngles = new Vector3(0f, 0f, h.rotation);
        Turret(root, 0f);
        var spawn = engine.CreateObject("SpawnPoint", root);
        // Unlike the gun's, this offset is local, because the root carries the layout's rotation
        // and takes the spawn point round with it.
        spawn.Transform.LocalPosition = new Vector3(0f, BarrelLength + 0.15f, 0f);
        var shot = Shot(h.bulletLife, physics: true);
        root.AddComponent<Gun1>(g =>
        {
            g.bullet = shot;
            g.spawnpoint = spawn.Transform;
            g.timeSpawn = h.interval;
            g.speedBullet = h.bulletSpeed;
            g.shotsInFlight = ShotsInFlight(h);
        });
        return root;
    }

    /// <summary>
    /// The collider has the plate's full size and is left solid, without a body, so the block stays
    /// where it is. Its layer is also in LaserRig's beam mask, so it stops laser beams too. Width
    /// and height have no fallback; the layout must give both.
    /// </summary>
    public static SceneObject Catcher(Engine engine, SceneObject parent, HazardLayout h)
    {
        var root = engine.CreateObject("ShotCatcher", parent);
        root.Layer = GameLayers.Hazards;
        root.Transform.Position = new Vector3(h.x, h.y, 0f);
        root.Transform.EulerAngles = new Vector3(0f, 0f, h.rotation);
        var size = new Vector2(h.width, h.height);
        HazardShapes.Draw(root, "Plate", Sprite.RoundedRectangle("catcher", size, 0.06f, HazardPalette.MetalDark)
            with
        { OutlineColor = Color.Black.WithAlpha(0.5f), OutlineWidth = 0.03f }, Vector2.Zero, 1);
        HazardShapes.Draw(root, "Slot", Sprite.RoundedRectangle("catcher-slot", size * 0.55f, 0.04f, HazardPalette.Danger.WithAlpha(0.6f)), Vector2.Zero, 2);
        root.AddComponent<BoxCollider2D>(c => c.Size = size);
        return root;
    }

    /// <summary>
    /// Names match exactly, in lower case; anything else, null included, means up. The values are
    /// written with "Hazards." in front because in an expression a bare "Gun" would mean this
    /// class's method.
    /// </summary>
    public static Gun.Direct DirectionOf(string name) => name switch
    {
        "down" => Hazards.Gun.Direct.Down,
        "left" => Hazards.Gun.Direct.Left,
        "right" => Hazards.Gun.Direct.Right,
        _ => Hazards.Gun.Direct.Up,
    };

    /// <summary>
    /// A chunky turret: a squat base, a dome and a barrel turned <paramref name="barrelDegrees"/> from the object's
    /// up axis, each part with a white edge so the gun stands out on any backdrop.
    /// </summary>
    private static void Turret(SceneObject root, float barrelDegrees)
    {
        var edge = HazardShapes.StickerEdge;
        // Only the tube and the muzzle hang on this object. Base, dome and eye stay on the root,
        // so a gun that fires sideways still has its base below it.
        var barrel = root.Engine.CreateObject("Barrel", root);
        barrel.Transform.LocalEulerAngles = new Vector3(0f, 0f, barrelDegrees);
        // Centred at half its length, so the tube starts at the turret's centre, where the dome's
        // higher order covers its foot.
        HazardShapes.Draw(barrel, "Tube", Sprite.RoundedRectangle("gun-barrel", new Vector2(0.24f, BarrelLength), 0.06f, HazardPalette.MetalDark)
            with
        { OutlineColor = edge, OutlineWidth = 0.04f }, new Vector2(0f, BarrelLength * 0.5f), 4);
        HazardShapes.Draw(barrel, "Muzzle", Sprite.RoundedRectangle("gun-muzzle", new Vector2(0.34f, 0.12f), 0.05f, HazardPalette.Danger), new Vector2(0f, BarrelLength), 5);
        HazardShapes.Draw(root, "Base", Sprite.RoundedRectangle("gun-base", new Vector2(0.78f, 0.36f), 0.1f, HazardPalette.Metal)
            with
        { FillBottom = HazardPalette.MetalDark, OutlineColor = edge, OutlineWidth = 0.05f }, new Vector2(0f, -0.14f), 6);
        HazardShapes.Draw(root, "Dome", Sprite.Circle("gun-dome", 0.5f, HazardPalette.MetalLight)
            with
        { OutlineColor = edge, OutlineWidth = 0.05f }, Vector2.Zero, 7);
        HazardShapes.Draw(root, "Eye", Sprite.Circle("gun-eye", 0.16f, HazardPalette.Danger), Vector2.Zero, 8);
    }

    /// <summary>
    /// A shot: a glowing orb that the gun moves (a weightless body, so its trigger meets static blocks), or a
    /// cannonball that physics flies and that bounces off obstacles.
    /// </summary>
    private static Template Shot(float lifeSeconds, bool physics) => new(physics ? "Cannonball" : "Bullet", root =>
    {
        root.Tag = "enemy";
        root.Layer = GameLayers.Bullets;
        var radius = physics ? 0.14f : 0.1f;
        root.AddComponent<RigidBody2D>(b =>
        {
            // The cannonball falls under gravity; the orb has none, so nothing bends its path.
            b.GravityScale = physics ? 1f : 0f;
            b.FreezeRotation = true;
        });
        root.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = radius;
            // The cannonball must be solid to bounce, while the orb as a trigger reports a touch
            // without being pushed aside.
            c.IsTrigger = !physics;
        });
        if (physics)
        {
            HazardShapes.Draw(root, "Ball", Sprite.Circle("cannonball", radius * 2.3f, HazardPalette.Bomb)
                with
            { OutlineColor = HazardShapes.StickerEdge, OutlineWidth = 0.05f }, Vector2.Zero, 9);
            HazardShapes.Draw(root, "Shine", Sprite.Circle("cannonball-shine", radius * 0.6f, HazardPalette.BombShine), new Vector2(-0.04f, 0.04f), 10);
        }
        else
        {
            HazardShapes.Draw(root, "Glow", Sprite.Circle("shot-glow", radius * 3.4f, HazardPalette.BeamGlow.WithAlpha(0.35f)), Vector2.Zero, 8);
            HazardShapes.Draw(root, "Orb", Sprite.Circle("shot", radius * 2f, HazardPalette.Shot), Vector2.Zero, 9);
            HazardShapes.Draw(root, "Core", Sprite.Circle("shot-core", radius, HazardPalette.ShotCore), Vector2.Zero, 10);
            // Only the orb gets this component; the cannonball's flight is left to its body.
            root.AddComponent<Bullet>();
        }
        // The same life that ShotsInFlight reckons with; if one changes alone, the count no longer
        // fits the shots in the air.
        root.AddComponent<DestroyGameObj>(d => d.time = lifeSeconds);
        root.AddComponent<OutDestroyer>();
    });
}
