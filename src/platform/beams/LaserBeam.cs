using System.Numerics;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Beams;

/// <summary>
/// A laser beam that shoots along its object's right axis. <see cref="SetState"/> switches it: on shows its
/// start, middle and end pieces, its arc line and its hit sparks; off hides them. Set the pieces before the beam
/// is created (in the configure callback of <c>AddComponent</c>): their renderers are gathered then. While on it casts its ray
/// every third frame (the first cast in the frame it is switched on) up to <see cref="MaxLength"/> world units
/// against <see cref="LayerMask"/>, and the pieces stretch to where the ray ends. When a cast hits a collider,
/// <see cref="LaserHitTriggered"/> is raised at once, from the frame update, and then held back for
/// <see cref="TriggerIntervalSeconds"/> of game time. <see cref="ShowWarning"/> lets a rhythm announce the next
/// lighting: a faint line that brightens over the given seconds while the beam is still off and harmless.
/// </summary>
public sealed class LaserBeam : Component
{
    /// <summary>How many frames apart the ray is cast while the beam is on.</summary>
    public const int FramesBetweenCasts = 3;

    private readonly List<Renderer> _pieceRenderers = new();
    private float _warningLeft;
    private float _warningLength;
    private int _framesOn;
    private double _nextEventAt = double.NegativeInfinity;
    private bool _isOn;
    private bool _hitting;

    /// <summary>Raised with the ray's hit when it strikes a collider; at most once per <see cref="TriggerIntervalSeconds"/>.</summary>
    public event Action<RaycastHit2D>? LaserHitTriggered;

    /// <summary>Reach of the beam in world units.</summary>
    public float MaxLength { get; set; } = 12f;

    /// <summary>Layers the ray stops at.</summary>
    public int LayerMask { get; set; } = PhysicsSystem.DefaultRaycastLayers;

    /// <summary>Game seconds after a raised hit during which further hits are not reported.</summary>
    public float TriggerIntervalSeconds { get; set; } = 0.25f;

    /// <summary>The emitter's glow at the beam's origin.</summary>
    public SceneObject? StartPiece { get; set; }

    /// <summary>The beam's body: a <see cref="LaserBeamGlow"/> stretched to the beam's length.</summary>
    public LaserBeamGlow? MiddlePiece { get; set; }

    /// <summary>The glow where the beam ends; moved to the end each frame.</summary>
    public SceneObject? EndPiece { get; set; }

    /// <summary>A thin crackling line along the beam (world-space points, rewritten each cast).</summary>
    public LineRenderer? ArcLine { get; set; }

    /// <summary>Sparks thrown where the beam strikes a collider; they run only while it does.</summary>
    public ParticleSystem? HitSparks { get; set; }

    /// <summary>The warning line drawn before the beam lights (world-space points).</summary>
    public LineRenderer? WarningLine { get; set; }

    public bool IsOn => _isOn;

    /// <summary>Length of the beam as last cast, in world units: the hit distance, or <see cref="MaxLength"/>.</summary>
    public float Length { get; private set; }

    /// <summary>Where the beam ends, in world units, as last cast.</summary>
    public Vector2 EndPoint { get; private set; }

    /// <summary>True when the last cast struck a collider.</summary>
    public bool IsHitting => _isOn && _hitting;

    /// <summary>True while a warning runs.</summary>
    public bool IsWarning => !_isOn && _warningLeft > 0f;

    /// <summary>Switches the beam on or off; switching it to the state it has changes nothing.</summary>
    public void SetState(bool on)
    {
        if (_isOn == on) return;
        _isOn = on;
        _framesOn = 0;
        _warningLeft = 0f;
        _hitting = false;
        if (on) Cast();
        ShowPieces(on);
        PlaceWarning();
    }

    /// <summary>Starts a warning that lasts <paramref name="seconds"/> of game time, if the beam is off.</summary>
    public void ShowWarning(float seconds)
    {
        if (_isOn || seconds <= 0f) return;
        _warningLeft = seconds;
        _warningLength = seconds;
        CastForLength();
        PlaceWarning();
    }

    protected override void OnCreated()
    {
        Length = MaxLength;
        CollectPieceRenderers();
        ShowPieces(false);
        PlaceWarning();
    }

    protected override void OnFrameUpdate()
    {
        if (!_isOn)
        {
            if (_warningLeft <= 0f) return;
            _warningLeft -= Time.DeltaTime;
            PlaceWarning();
            return;
        }
        if (_framesOn % FramesBetweenCasts == 0) Cast();
        _framesOn++;
        PlacePieces();
    }

    private void Cast()
    {
        var hit = CastForLength();
        _hitting = hit.Hit;
        if (!hit.Hit || Time.Time < _nextEventAt) return;
        _nextEventAt = Time.Time + TriggerIntervalSeconds;
        LaserHitTriggered?.Invoke(hit);
    }

    private RaycastHit2D CastForLength()
    {
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        var right = Transform.Right;
        var direction = new Vector2(right.X, right.Y);
        var hit = Engine.Require<PhysicsSystem>().Raycast(origin, direction, MaxLength, LayerMask);
        Length = hit.Hit ? hit.Distance : MaxLength;
        EndPoint = hit.Hit ? hit.Point : origin + Vector2.Normalize(direction) * MaxLength;
        return hit;
    }

    /// <summary>True while the start, middle and end pieces and the arc line are shown.</summary>
    public bool PiecesVisible { get; private set; }

    // Pieces are shown and hidden through their renderers rather than by switching their objects, so a blinking
    // beam never walks the hierarchy or allocates when it changes state.
    private void CollectPieceRenderers()
    {
        _pieceRenderers.Clear();
        StartPiece?.CollectInChildren(_pieceRenderers, includeInactive: true);
        MiddlePiece?.SceneObject.CollectInChildren(_pieceRenderers, includeInactive: true);
        EndPiece?.CollectInChildren(_pieceRenderers, includeInactive: true);
        ArcLine?.SceneObject.CollectInChildren(_pieceRenderers, includeInactive: true);
    }

    private void ShowPieces(bool on)
    {
        PiecesVisible = on;
        foreach (var renderer in _pieceRenderers) renderer.Visible = on;
        if (HitSparks is not null && !on) HitSparks.Stop();
        if (on) PlacePieces();
    }

    private void PlacePieces()
    {
        var origin = Transform.Position;
        var end = new Vector3(EndPoint, origin.Z);
        if (MiddlePiece is not null) MiddlePiece.Length = Length;
        if (EndPiece is not null) EndPiece.Transform.Position = end;
        if (ArcLine is not null) LaserArc.Write(ArcLine, origin, end, (float)Time.Time);
        if (HitSparks is null) return;
        HitSparks.Transform.Position = end;
        if (_hitting && !HitSparks.IsPlaying) HitSparks.Play();
        else if (!_hitting && HitSparks.IsPlaying) HitSparks.Stop();
    }

    private void PlaceWarning()
    {
        if (WarningLine is null) return;
        var showing = IsWarning;
        WarningLine.Visible = showing;
        if (!showing) return;
        // Brightens steadily rather than pulsing, so the warning never reads as an extra blink.
        var progress = 1f - _warningLeft / _warningLength;
        var origin = Transform.Position;
        WarningLine.PositionCount = 2;
        WarningLine.SetPosition(0, origin);
        WarningLine.SetPosition(1, new Vector3(EndPoint, origin.Z));
        WarningLine.Width = 0.03f + 0.05f * progress;
        WarningLine.Color = WarningLine.Color with { A = (byte)(40 + 150 * progress) };
    }
}
