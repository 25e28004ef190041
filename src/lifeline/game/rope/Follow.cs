/*
 * Runs each person through a chain of prepared tweens: enabling the component counts the person
 * onto the rope, then the approach leads to the path ride, the ride to GoHome, and the walk home
 * to switching the component off. A person picked up mid-ride skips the approach, because
 * PeopleToHelp fills waypoints, waypointindex and peopleHelpPos before enabling it. Trigger hits
 * and beams end the chain early through the death methods. They share GameManager's PeopleOnRope
 * count with the arrivals, so every exit must lower it before raising an event that reads it.
 */
using System.Numerics;
using GameTool;
using Lifeline.Game.Hazards;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;
using Lifeline.Game.UI;
using Lifeline.Services;

namespace Lifeline.Game.Rope;

/// <summary>
/// Moves one released person: the walk onto the rope, the slide along the path, the walk home to the
/// rows at the end zone. Owns the person's fate on the way (end zone, enemies, bombs, lasers) and keeps
/// the level's counters of people under way, arrived and lost.
/// </summary>
public sealed class Follow : Component, ITriggerEnter2D
{
    public List<Vector3> waypoints = new();
    public float movespeed;
    public int waypointindex;
    public RigidBody2D? rb;
    public Collider2D? box;
    /// <summary>
    /// Set once LeaveRope has lowered PeopleOnRope, so a second death hit does not lower it again.
    /// </summary>
    public bool add;
    public SetAnimationPlayer? setAnimation;
    public bool checkP2;
    /// <summary>
    /// Raised at each pick-up by this carrier; PeopleToHelp releases the newcomer after this many
    /// steps of 0.05 s, so the third waits 0.15 s.
    /// </summary>
    public int countHelp;
    public Vector3 peopleHelpPos;

    // Room for a rope's path as long as the shipped steps make them; a longer one grows the lists once.
    private const int ExpectedPathPoints = 64;

    private bool _started;
    private float _rideSpeed;
    // A person's body, path copy and tweens are made with the person and used when it is released, so a release,
    // a ride and an arrival allocate nothing while others ride.
    private MoveTween _approach = null!;
    private PathTween _ride = null!;
    private MoveTween _walkHome = null!;

    private static float RideSpeed => API.Instance.CurrentInfor.MoveSpeedHuman;

    protected override void OnCreated()
    {
        // Out of the world until the person is released: a waiting person has only its trigger.
        rb = SceneObject.AddComponent<RigidBody2D>(static b =>
        {
            b.GravityScale = 0f;
            b.Enabled = false;
        });
        waypoints.EnsureCapacity(ExpectedPathPoints);
        var tweens = Engine.Require<TweenSystem>();
        // The approach and the ride are speed-based, so Replay gets a speed for them; the walk
        // home is not, and GoHome must hand it a duration in seconds.
        _approach = tweens.PrepareMove(Transform).SetSpeedBased().OnComplete(ClimbOntoRope);
        _ride = tweens.PreparePath(Transform, ExpectedPathPoints).SetSpeedBased().SetEase(Ease.Linear).OnWaypoint(UpdateIndex).OnComplete(GoHome);
        _walkHome = tweens.PrepareMove(Transform).OnComplete(StopAtHome);
    }

    protected override void OnEnabled()
    {
        // Only the first enabling releases the person; a later one must not raise PeopleOnRope
        // again.
        if (_started) return;
        _started = true;
        if (box is not null)
        {
            box.Enabled = true;
            box.IsTrigger = true;
        }
        if (rb is not null) rb.Enabled = true;
        var game = GameManager.Instance;
        // A picked-up person already holds its carrier's points and keeps them; an empty list
        // means the whole path.
        if (waypoints.Count == 0) waypoints.AddRange(game.wayPointsToMove);
        if (GameData.Vibrate) Engine.Input.HapticPulse();
        game.PeopleOnRope = game.PeopleOnRope + 1;
        SurferAudioManger.Instance.CheckPlay();
        movespeed = RideSpeed;
        Check();
    }

    public void Check()
    {
        MovePeople();
        if (checkP2) setAnimation?.SetState(HumanState.Rope);
    }

    public void MovePeople()
    {
        // A call during a running tween changes nothing, so the points under a ride are not cut
        // away.
        if (Transform.IsTweening()) return;
        // Drops the points already passed, clamped so that an index beyond the list empties it
        // instead of throwing. With index 3 and 8 points, 5 stay; the pick-up position then goes
        // in front, making 6.
        waypoints.RemoveRange(0, Math.Min(waypointindex, waypoints.Count));
        var speed = RideSpeed;
        if (waypointindex != 0)
        {
            waypointindex = 0;
            waypoints.Insert(0, peopleHelpPos);
            SetAnimationRope();
            StartPathRun(speed);
            return;
        }
        if (waypoints.Count == 0)
        {
            // No path to ride: the person is counted as arrived rather than left standing on the rope.
            GoHome();
            return;
        }
        var target = waypoints[0] with { Y = waypoints[0].Y - 0.3f };
        setAnimation?.SetAnimation("Idle", true, 1f);
        // Kept for ClimbOntoRope, which runs as a callback without arguments, so approach and ride
        // use the same speed.
        _rideSpeed = speed;
        Engine.Require<TweenSystem>().Replay(_approach, target, speed);
    }

    private void ClimbOntoRope()
    {
        SetAnimationRope();
        // Values 0 to 30 out of 0 to 99 play the sound, a 31 percent chance.
        if (Engine.Random.Range(0, 100) <= 30) AudioManager.Instance.Shot("Swing", 1f);
        StartPathRun(_rideSpeed);
    }

    public void SetAnimationRope() => setAnimation?.SetState(HumanState.Rope);

    public void UpdateIndex(int index) => waypointindex = index;

    public void GoHome()
    {
        if (box is not null) box.Enabled = false;
        var game = GameManager.Instance;
        // Added before IndexOf below, which needs the person in the list to find its place; list
        // and count are both updated before ReachedPeople goes out.
        game.reachedpeople.Add(Transform);
        game.PeopleOnRope = game.PeopleOnRope - 1;
        SurferAudioManger.Instance.CheckPasue();
        // Must come before the walk home is replayed, or it would stop that walk too.
        Transform.KillTweens();
        this.PostEvent(EventID.ReachedPeople);
        var a = game.reachedpeople.IndexOf(Transform);
        // Rows of ten: the remainder picks the column, the whole quotient the row, each row
        // shifted 0.1 left and 0.15 up. Place 23 is column 3, row 2, giving x 0.75 - 0.2 = 0.55
        // and y 0.3.
        var home = game.lastpos.Position + new Vector3(a % 10 * 0.25f - a / 10 * 0.1f, a / 10 * 0.15f, 0f);
        Transform.Position -= new Vector3(0f, 0.5f, 0f);
        setAnimation?.SetState(HumanState.Win);
        var renderer = SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        // Later arrivals get a lower order and so draw behind earlier ones.
        if (renderer is not null) renderer.SortingOrder = LevelManager.Instance.currentLevelData.spawPeople - a;
        var distance = Vector3.Distance(Transform.Position, home);
        // Uses movespeed, not the ride's speed, so ChangeMoveSpeed affects this walk. At zero or
        // below the duration is infinite and the person stays put, with the component still
        // enabled.
        var duration = movespeed > 0f ? distance / movespeed : float.PositiveInfinity;
        if (float.IsPositiveInfinity(duration)) return;
        Engine.Require<TweenSystem>().Replay(_walkHome, home, duration);
    }

    private void StopAtHome() => Enabled = false;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!Enabled) return;
        switch (other.Tag)
        {
            case "Player":
                if (GameData.Vibrate) Engine.Input.HapticPulse();
                return;
            // Enemies do not kill until the ride has reported a waypoint other than 0, which
            // spares a person still on the approach.
            case "enemy" when waypointindex != 0:
                DieOnEnemy(other.SceneObject);
                return;
            case "bomb":
                DieOnBomb(other);
                return;
        }
    }

    /// <summary>Killed by a beam; <paramref name="beam"/> is the beam's object.</summary>
    public void Death(SceneObject beam)
    {
        LeaveRope();
        this.PostEvent(EventID.PeopleDie);
        Log.Info(setAnimation?.nameSkin ?? "");
        EffectManager.Instance.CreateBloodEffect(Transform.Position, setAnimation?.nameSkin ?? "");
        setAnimation?.SetState(HumanState.Die);
        Log.Info("killed...");
        if (box is not null) box.Enabled = false;
        Transform.KillTweens();
        GameManager.Instance.PeopleDie(beam);
        SceneObject.Destroy(3f);
        DeadSFX();
    }

    /// <summary>
    /// Posts the arrival event when a death empties the rope, so its listeners also hear of a last
    /// person who never arrived. LeaveRope calls it after lowering the count.
    /// </summary>
    public void CheckDieInRope()
    {
        if (GameManager.Instance.PeopleOnRope == 0) this.PostEvent(EventID.ReachedPeople);
    }

    public void DeadSFX()
    {
        // Three times in ten the death is silent; otherwise one of Hurt_1 to Hurt_3 plays.
        if (Engine.Random.Range(0, 10) < 3) return;
        AudioManager.Instance.Shot(JoinedNames.Join("Hurt_", Engine.Random.Range(1, 4)), 0.5f);
    }

    public void ChangeMoveSpeed(float speed) => movespeed = speed;

    /// <summary>
    /// Finds the first segment of the game's path whose length exceeds the person's distance to
    /// both its ends, and returns the index of its far end. For points (0,0) and (2,0), a person at
    /// (0.5,0.5) is 0.71 and 1.58 away, so the result is 1. Zero means no segment matched; standing
    /// exactly on a segment's end does not match that segment.
    /// </summary>
    public int GetIndex()
    {
        var points = GameManager.Instance.wayPointsToMove;
        var p = Transform.Position;
        for (var i = 0; i < points.Count - 1; i++)
        {
            var a = Vector3.Distance(points[i], p);
            var b = Vector3.Distance(p, points[i + 1]);
            var ab = Vector3.Distance(points[i], points[i + 1]);
            if (!(a < ab && b < ab)) continue;
            if (Log.Enabled) Log.Info("A:" + a + "/B: " + b + "/AB:" + ab + "/i" + i + "/i+1" + (i + 1));
            return i + 1;
        }
        return 0;
    }

    private void StartPathRun(float speed) => Engine.Require<TweenSystem>().Replay(_ride, waypoints, speed);

    private void DieOnEnemy(SceneObject enemy)
    {
        LeaveRope();
        if (box is not null)
        {
            box.Enabled = false;
            if (Log.Enabled) Log.Info("box enabe:" + (box.Enabled ? "True" : "False") + "  triger:" + (box.IsTrigger ? "True" : "False"));
        }
        EffectManager.Instance.CreateBloodEffect(Transform.Position, setAnimation?.nameSkin ?? "");
        setAnimation?.SetState(HumanState.Die);
        movespeed = 0f;
        GameManager.Instance.PeopleDie(enemy);
        SceneObject.Destroy(3f);
        // Left running, the ride would finish and GoHome would count the dead person as arrived.
        Transform.KillTweens();
        DeadSFX();
    }

    private void DieOnBomb(Collider2D bomb)
    {
        AudioManager.Instance.Shot("Bomb", 1f);
        LeaveRope();
        if (box is not null)
        {
            box.Enabled = false;
            box.IsTrigger = false;
        }
        var game = GameManager.Instance;
        game.Explode(bomb.Transform.Position);
        EffectManager.Instance.CreateBloodEffect(Transform.Position, setAnimation?.nameSkin ?? "");
        setAnimation?.SetState(HumanState.Die);
        movespeed = 0f;
        Transform.KillTweens();
        // Removes the bomb after its position has been used for the explosion.
        bomb.SceneObject.Destroy();
        game.PeopleDie(bomb.SceneObject);
        DeadSFX();
    }

    private void LeaveRope()
    {
        if (add) return;
        var game = GameManager.Instance;
        game.PeopleOnRope = game.PeopleOnRope - 1;
        CheckDieInRope();
        SurferAudioManger.Instance.CheckPasue();
        add = true;
    }
}
