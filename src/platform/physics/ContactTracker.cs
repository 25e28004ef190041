using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lifeline.Platform.Physics;

/// <summary>
/// Turns Aether's fixture-level begin/end callbacks into one begin and one end per pair of colliders, and records
/// them for delivery after the step; nothing here calls game code, because the world is locked while Aether reports.
/// Removing a collider ends its pairs at once; rebuilding one (new size, new body) keeps its pairs open for a step
/// so that a contact that carries on is not reported twice.
/// </summary>
internal sealed class ContactTracker
{
    // Room for the contacts of a busy step at once (and the events of its busiest step), so that the first deaths and
    // pick-ups of a play do not grow the tables while people ride.
    private const int ExpectedContacts = 256;
    private const int ExpectedPairsOfOneCollider = 16;
    private readonly Dictionary<long, ContactPair> _pairs = new(ExpectedContacts);
    private readonly List<long> _scratchKeys = new(ExpectedPairsOfOneCollider);
    private readonly AetherAllocations _aether;
    private int _staleCount;

    public ContactTracker(ContactManager contacts, AetherAllocations aether)
    {
        _aether = aether;
        contacts.BeginContact = OnBegin;
        contacts.EndContact = OnEnd;
        contacts.ContactFilter = ShouldMakeContact;
    }

    /// <summary>Contacts waiting for delivery, in the order they happened.</summary>
    public List<ContactEvent> Pending { get; } = new(ExpectedContacts);

    /// <summary>While set, Aether's end callbacks are ignored: the tracker itself is removing those fixtures.</summary>
    public bool IgnoreAetherEnds { get; set; }

    public int LivePairCount => _pairs.Count;

    /// <summary>Ends every pair of <paramref name="collider"/> now (it left the world).</summary>
    public void Forget(Collider2D collider)
    {
        if (!CollectKeysOf(collider)) return;
        foreach (var key in _scratchKeys)
        {
            _pairs.Remove(key, out var pair);
            if (pair.Stale) _staleCount--;
            pair.A.PairCount--;
            pair.B.PairCount--;
            Pending.Add(ContactEvent.Without(pair.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit, pair.A, pair.B));
        }
    }

    /// <summary>Keeps the pairs of <paramref name="collider"/> open until the next step confirms or ends them.</summary>
    public void MarkStale(Collider2D collider)
    {
        if (!CollectKeysOf(collider)) return;
        foreach (var key in _scratchKeys)
        {
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
            pair.Touches = 0;
            if (!pair.Stale) _staleCount++;
            pair.Stale = true;
            // Aether skips contacts where no body is awake; the pair must be looked at again.
            WakeBodyOf(pair.A);
            WakeBodyOf(pair.B);
        }
    }

    /// <summary>After a step: pairs that were rebuilt and did not touch again have ended.</summary>
    public void EndUnconfirmed()
    {
        if (_staleCount == 0) return;
        _scratchKeys.Clear();
        foreach (var (key, pair) in _pairs)
            if (pair.Stale) _scratchKeys.Add(key);
        foreach (var key in _scratchKeys)
        {
            _pairs.Remove(key, out var pair);
            pair.A.PairCount--;
            pair.B.PairCount--;
            Pending.Add(ContactEvent.Without(pair.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit, pair.A, pair.B));
        }
        _staleCount = 0;
    }

    private bool OnBegin(Contact contact)
    {
        using var ours = _aether.Outside();
        if (!TryGetColliders(contact, out var a, out var b, out var swapped)) return true;
        var isTrigger = a.IsTrigger || b.IsTrigger;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, KeyOf(a, b), out var existed);
        if (!existed)
        {
            pair = new ContactPair { A = a, B = b, Touches = 1, IsTrigger = isTrigger };
            a.PairCount++;
            b.PairCount++;
            Pending.Add(isTrigger ? ContactEvent.Without(ContactEventKind.TriggerEnter, a, b) : CollisionEnter(contact, a, b, swapped));
            return true;
        }
        pair.Touches++;
        if (!pair.Stale) return true;
        pair.Stale = false;
        _staleCount--;
        if (pair.IsTrigger == isTrigger) return true;
        // A rebuilt collider that changed between trigger and solid ends the old kind of contact and starts the new.
        Pending.Add(ContactEvent.Without(pair.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit, a, b));
        pair.IsTrigger = isTrigger;
        Pending.Add(isTrigger ? ContactEvent.Without(ContactEventKind.TriggerEnter, a, b) : CollisionEnter(contact, a, b, swapped));
        return true;
    }

    private void OnEnd(Contact contact)
    {
        using var ours = _aether.Outside();
        if (IgnoreAetherEnds) return;
        if (!TryGetColliders(contact, out var a, out var b, out _)) return;
        var key = KeyOf(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
        if (Unsafe.IsNullRef(ref pair) || pair.Stale) return;
        if (--pair.Touches > 0) return;
        var kind = pair.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit;
        _pairs.Remove(key);
        a.PairCount--;
        b.PairCount--;
        Pending.Add(ContactEvent.Without(kind, a, b));
    }

    /// <summary>
    /// Solid contacts need a truly dynamic body: our kinematic bodies are dynamic inside Aether (so that they report
    /// trigger contacts with static colliders), and must pass through static and kinematic solids as kinematics do.
    /// </summary>
    private static bool ShouldMakeContact(Fixture a, Fixture b)
    {
        if (a.IsSensor || b.IsSensor) return true;
        return IsDynamic(a) || IsDynamic(b);
    }

    private static bool IsDynamic(Fixture fixture) =>
        fixture.Body.Tag is RigidBody2D { BodyType: RigidBodyType2D.Dynamic };

    private static ContactEvent CollisionEnter(Contact contact, Collider2D a, Collider2D b, bool swapped)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<AetherVector2> points);
        var count = contact.Manifold.PointCount;
        var velocityA = contact.FixtureA.Body.LinearVelocity.ToNumerics();
        var velocityB = contact.FixtureB.Body.LinearVelocity.ToNumerics();
        var n = normal.ToNumerics();
        var relative = velocityB - velocityA;
        if (swapped)
        {
            n = -n;
            relative = -relative;
        }
        return new ContactEvent(ContactEventKind.CollisionEnter, a, b, a.AttachedTo?.SceneObject, b.AttachedTo?.SceneObject,
            n, relative, count, count > 0 ? points[0].ToNumerics() : default, count > 1 ? points[1].ToNumerics() : default);
    }

    private static bool TryGetColliders(Contact contact, out Collider2D a, out Collider2D b, out bool swapped)
    {
        a = null!;
        b = null!;
        swapped = false;
        if (contact.FixtureA.Tag is not Collider2D first || contact.FixtureB.Tag is not Collider2D second) return false;
        if (ReferenceEquals(first, second)) return false;
        swapped = first.Id > second.Id;
        a = swapped ? second : first;
        b = swapped ? first : second;
        return true;
    }

    private static long KeyOf(Collider2D a, Collider2D b) => ((long)a.Id << 32) | (uint)b.Id;

    private bool CollectKeysOf(Collider2D collider)
    {
        if (collider.PairCount == 0) return false;
        _scratchKeys.Clear();
        foreach (var (key, pair) in _pairs)
            if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider)) _scratchKeys.Add(key);
        return _scratchKeys.Count > 0;
    }

    private static void WakeBodyOf(Collider2D collider)
    {
        var body = collider.HostBody;
        if (body is not null && body.BodyType != BodyType.Static) body.Awake = true;
    }
}
