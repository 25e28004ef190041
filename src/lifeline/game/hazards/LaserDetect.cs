using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Beams;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Lights one beam on its first frame and kills the released person or chasing climber that the beam strikes.
/// A person still waiting for its turn survives: its path follower is not running yet.
/// </summary>
public sealed class LaserDetect : Component
{
    /// <summary>The one beam this component serves.</summary>
    public LaserBeam? allLasersInScene;

    protected override void OnFirstFrame()
    {
        if (allLasersInScene is null) return;
        allLasersInScene.LaserHitTriggered += LaserOnOnLaserHitTriggered;
        allLasersInScene.SetState(true);
    }

    protected override void OnDestroyed()
    {
        if (allLasersInScene is not null) allLasersInScene.LaserHitTriggered -= LaserOnOnLaserHitTriggered;
    }

    public void LaserOnOnLaserHitTriggered(RaycastHit2D hitInfo)
    {
        var hit = hitInfo.Collider?.SceneObject;
        if (hit is null || hit.Tag != "people") return;
        // A beam reports what it strikes many times a second; the debug line is only built while the log is on.
        if (Log.Enabled) Log.Info("death:" + hit.Name);
        if (hit.GetComponent<Follow>() is { Enabled: true } follow)
        {
            follow.Death(SceneObject);
            return;
        }
        if (hit.GetComponent<JoinPeople>() is { } climber)
        {
            climber.Death();
            return;
        }
        Log.Info("death3");
    }
}
