using System.Numerics;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards;

/// <summary>
/// A plain beam drawn from the object along its right axis to whatever its ray meets. A released person it
/// crosses is marked once: it loses its contacts and its walk home, but rides on and is counted. A ray that
/// meets nothing is drawn to <see cref="UnblockedLength"/> with no spark.
/// </summary>
public sealed class Laser : Component
{
    /// <summary>How far a beam that meets nothing is drawn, in world units: well past the edge of the view.</summary>
    public const float UnblockedLength = 30f;

    public LineRenderer? line;
    public Transform? laserpos;
    public SceneObject? spark;

    protected override void OnFirstFrame()
    {
        line = GetComponent<LineRenderer>();
        if (line is null) return;
        line.Enabled = true;
        line.UseWorldSpace = true;
        line.PositionCount = 2;
    }

    protected override void OnFrameUpdate()
    {
        var origin = Transform.Position;
        var right = Transform.Right;
        var hit = Engine.Require<PhysicsSystem>().Raycast(new Vector2(origin.X, origin.Y), new Vector2(right.X, right.Y));
        var end = hit.Hit ? new Vector3(hit.Point, origin.Z) : origin + right * UnblockedLength;
        if (laserpos is not null) laserpos.Position = end;
        if (spark is not null)
        {
            spark.SetActive(hit.Hit);
            spark.Transform.Position = end;
        }
        if (line is not null)
        {
            line.SetPosition(0, origin);
            line.SetPosition(1, laserpos?.Position ?? end);
        }
        if (hit.Collider is not { } collider || collider.SceneObject.Tag != "people") return;
        Mark(collider.SceneObject);
    }

    private void Mark(SceneObject person)
    {
        person.Tag = SceneObject.DefaultTag;
        if (person.GetComponent<Follow>() is { } follow)
        {
            var box = person.GetComponent<BoxCollider2D>();
            if (box is not null) box.Enabled = false;
            follow.movespeed = 0f;
            EffectManager.Instance.CreateBloodEffect(Transform.Position, follow.setAnimation?.nameSkin ?? "");
        }
        Log.Info("killed...");
    }
}
