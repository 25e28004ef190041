using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Rope;

/// <summary>
/// A climber: touched by a passing person it lets go and chases that person; it counts once it reaches
/// the end zone and dies on enemies and lasers.
/// </summary>
public sealed class JoinPeople : Component, ITriggerEnter2D
{
    private const float ChaseSpeed = 5f;
    private const float DeathPush = 3f;

    public RigidBody2D? rb;
    public ClimbAnimator? anim;
    public BoxCollider2D? box;
    public bool follow;
    public Transform? followpos;

    // An arrived climber stays where it touched the end zone; without this a rider passing by would send it
    // chasing again and it would be counted once more each time it re-entered the zone.
    private bool _arrived;

    protected override void OnFirstFrame()
    {
        anim = GetComponent<ClimbAnimator>();
        rb = GetComponent<RigidBody2D>();
        box = GetComponent<BoxCollider2D>();
        follow = false;
    }

    protected override void OnFrameUpdate()
    {
        if (!follow || followpos is null || !followpos.SceneObject.IsAlive()) return;
        var from = Transform.Position;
        var to = followpos.Position;
        var step = Time.DeltaTime * ChaseSpeed;
        var offset = to - from;
        Transform.Position = offset.Length() <= step ? to : from + Vector3.Normalize(offset) * step;
        SceneObject.Tag = "people";
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.Tag)
        {
            case "people" when !_arrived:
                rb?.DestroySelf();
                rb = null;
                followpos = other.Transform;
                follow = true;
                anim?.SetBool("climb", true);
                return;
            case "Player" when !_arrived:
                _arrived = true;
                follow = false;
                GameManager.Instance.reachedpeople.Add(Transform);
                Log.Info("join worked...!!!");
                anim?.SetBool("climb", false);
                return;
            case "enemy":
                anim?.SetBool("climb", false);
                Log.Info("killed...");
                var away = new Vector2(Transform.Position.X - other.Transform.Position.X, Transform.Position.Y - other.Transform.Position.Y);
                Die(away.LengthSquared() < 1e-8f ? -Vector2.UnitY : Vector2.Normalize(away));
                return;
        }
    }

    public void Death()
    {
        anim?.SetBool("climb", false);
        Log.Info("killed...");
        Die(-Vector2.UnitY);
    }

    private void Die(Vector2 direction)
    {
        follow = false;
        rb = AddComponent<RigidBody2D>();
        rb.GravityScale = 1f;
        rb.AddForce(direction * DeathPush, ForceMode2D.Impulse);
        if (box is not null)
        {
            box.Size = Vector2.Zero;
            box.Enabled = false;
        }
        SceneObject.Destroy(3f);
    }
}
