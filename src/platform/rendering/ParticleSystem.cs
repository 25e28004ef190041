using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// Emits, moves and draws small particles. While playing it emits <see cref="EmissionRatePerSecond"/>
/// particles a second plus the <see cref="Bursts"/> of each cycle of <see cref="DurationSeconds"/>; a
/// system that does not loop stops emitting after one cycle. The simulation runs in the frame update on game
/// time (real time with <see cref="UseUnscaledTime"/>); particles emitted in world space stay where they were
/// emitted when the emitter moves. Particles live in a fixed pool of <see cref="MaxParticles"/>; emission
/// beyond it is dropped. Directions and rotations are degrees, counter-clockwise from +x; speeds are world units a second.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _particles = new Particle[200];
    private float _cycleSeconds;
    private float _emissionDebt;
    private int _nextBurst;

    public ParticleSystem() => SortingLayerName = SortingLayers.Effects;

    /// <summary>The pool size; shrinking it drops the newest particles.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Array.Resize(ref _particles, value);
            ParticleCount = Math.Min(ParticleCount, value);
        }
    }

    public int ParticleCount { get; private set; }

    /// <summary>True while the system emits.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public bool PlayOnEnable { get; set; } = true;
    public bool Looping { get; set; } = true;
    public float DurationSeconds { get; set; } = 1f;
    public float EmissionRatePerSecond { get; set; } = 10f;

    /// <summary>Bursts by time into each cycle; times at or before 0 fire when <see cref="Play"/> is called.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public float LifetimeMinSeconds { get; set; } = 1f;
    public float LifetimeMaxSeconds { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 1f;
    public float DirectionDegrees { get; set; } = 90f;

    /// <summary>Width of the cone of start directions around <see cref="DirectionDegrees"/>; 360 is all around.</summary>
    public float SpreadDegrees { get; set; } = 360f;

    /// <summary>Start size range, in world units (a circle's diameter, a square's side, a spark's thickness).</summary>
    public float SizeMin { get; set; } = 0.1f;
    public float SizeMax { get; set; } = 0.1f;

    /// <summary>Size multiplier at birth and at death, blended linearly over each particle's life.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;
    public float SizeOverLifeEnd { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplied into <see cref="StartColor"/> by the fraction of life lived; null keeps the start colour.</summary>
    public ColorGradient? ColorOverLife { get; set; }

    public float RotationMinDegrees { get; set; }
    public float RotationMaxDegrees { get; set; }
    public float AngularVelocityMinDegrees { get; set; }
    public float AngularVelocityMaxDegrees { get; set; }

    /// <summary>Acceleration in world units a second squared (y up).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Fraction of velocity lost per second, compounded continuously.</summary>
    public float Damping { get; set; }

    /// <summary>Speed away from the emitter's current position (negative pulls in), in world units a second.</summary>
    public float RadialSpeed { get; set; }

    /// <summary>Turn about the emitter's current position, degrees a second, counter-clockwise positive.</summary>
    public float OrbitalDegreesPerSecond { get; set; }

    /// <summary>Particles closer than this to the emitter die (a black hole's mouth); 0 turns it off.</summary>
    public float KillRadius { get; set; }

    /// <summary>Particles start within this distance of the emitter (on the circle itself with <see cref="EmitFromEdge"/>).</summary>
    public float EmitRadius { get; set; }

    public bool EmitFromEdge { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>A spark streak is as long as the distance the particle covers in this time (never shorter than it is thick).</summary>
    public float SparkLengthSeconds { get; set; } = 0.05f;

    /// <summary>Adds light instead of covering: for glows, fire and sparks.</summary>
    public bool Additive { get; set; }

    /// <summary>True: particles keep their world position when the emitter moves. False: they ride along with it.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Starts a new cycle of emission; bursts due at time 0 are emitted at once. Live particles stay.</summary>
    public void Play()
    {
        IsPlaying = true;
        _cycleSeconds = 0f;
        _emissionDebt = 0f;
        _nextBurst = 0;
        FireBurstsUpTo(0f);
    }

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool allows.</summary>
    public void Emit(int count)
    {
        var origin = SimulateInWorldSpace ? WorldCenter : Vector2.Zero;
        for (var i = 0; i < count && ParticleCount < _particles.Length; i++) Spawn(origin);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    // A pooled copy comes back with no particle of its last use left and nothing playing; its settings are not
    // changed in play.
    private protected override void RestoreBuiltState()
    {
        Stop();
        Clear();
    }

    protected override void OnFrameUpdate()
    {
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (IsPlaying) AdvanceEmission(dt);
    }

    protected internal override void Draw(IDrawSurface surface, in RenderContext context)
    {
        if (ParticleCount == 0) return;
        if (Additive) surface.SetBlend(BlendMode.Additive);
        var m = SimulateInWorldSpace ? context.WorldToCanvas : context.LocalToCanvas;
        var ppu = context.PixelsPerUnit;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.AgeSeconds / p.LifetimeSeconds;
            var color = StartColor.Multiply(context.Tint);
            if (ColorOverLife is not null) color = color.Multiply(ColorOverLife.Evaluate(life));
            var sizePixels = p.Size * (SizeOverLifeStart + (SizeOverLifeEnd - SizeOverLifeStart) * life) * ppu;
            if (sizePixels <= 0f || color.A == 0) continue;
            var at = Vector2.Transform(p.Position, m);
            switch (Shape)
            {
                case ParticleShape.Square:
                    DrawSquare(surface, at, sizePixels * 0.5f, p.RotationDegrees, color);
                    break;
                case ParticleShape.Spark:
                    DrawSpark(surface, at, p.Velocity, sizePixels, ppu, color);
                    break;
                default:
                    surface.FillCircle(at, sizePixels * 0.5f, color);
                    break;
            }
        }
    }

    private Vector2 WorldCenter
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    private void AdvanceEmission(float dt)
    {
        var cycle = MathF.Max(DurationSeconds, 1e-3f);
        var remaining = dt;
        while (remaining > 0f && IsPlaying)
        {
            var step = MathF.Min(remaining, cycle - _cycleSeconds);
            _cycleSeconds += step;
            remaining -= step;
            _emissionDebt += EmissionRatePerSecond * step;
            var due = (int)_emissionDebt;
            _emissionDebt -= due;
            Emit(due);
            FireBurstsUpTo(_cycleSeconds);
            if (_cycleSeconds < cycle) continue;
            if (!Looping)
            {
                IsPlaying = false;
                return;
            }
            _cycleSeconds = 0f;
            _nextBurst = 0;
            FireBurstsUpTo(0f);
        }
    }

    private void FireBurstsUpTo(float cycleSeconds)
    {
        for (; _nextBurst < Bursts.Count; _nextBurst++)
        {
            if (Bursts[_nextBurst].TimeSeconds > cycleSeconds) return;
            Emit(Bursts[_nextBurst].Count);
        }
    }

    private void Spawn(Vector2 origin)
    {
        var random = Engine.Random;
        var direction = (DirectionDegrees + random.Range(-0.5f, 0.5f) * SpreadDegrees) * (MathF.PI / 180f);
        var heading = new Vector2(MathF.Cos(direction), MathF.Sin(direction));
        var offset = Vector2.Zero;
        if (EmitRadius > 0f)
        {
            var angle = random.Range(0f, MathF.Tau);
            // The square root spreads points evenly over the disc instead of bunching them at the centre.
            var distance = EmitFromEdge ? EmitRadius : EmitRadius * MathF.Sqrt(random.Value);
            offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
        }
        _particles[ParticleCount++] = new Particle
        {
            Position = origin + offset,
            Velocity = heading * random.Range(SpeedMin, SpeedMax),
            AgeSeconds = 0f,
            LifetimeSeconds = MathF.Max(random.Range(LifetimeMinSeconds, LifetimeMaxSeconds), 1e-3f),
            Size = random.Range(SizeMin, SizeMax),
            RotationDegrees = random.Range(RotationMinDegrees, RotationMaxDegrees),
            AngularVelocityDegrees = random.Range(AngularVelocityMinDegrees, AngularVelocityMaxDegrees),
        };
    }

    private void Simulate(float dt)
    {
        var center = SimulateInWorldSpace ? WorldCenter : Vector2.Zero;
        var keep = Damping > 0f ? MathF.Exp(-Damping * dt) : 1f;
        var turn = OrbitalDegreesPerSecond * dt * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(turn);
        for (var i = 0; i < ParticleCount;)
        {
            ref var p = ref _particles[i];
            p.AgeSeconds += dt;
            if (p.AgeSeconds >= p.LifetimeSeconds || Swallowed(p, center, dt))
            {
                p = _particles[--ParticleCount];
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            if (turn != 0f || RadialSpeed != 0f)
            {
                var r = p.Position - center;
                r = new Vector2(r.X * cos - r.Y * sin, r.X * sin + r.Y * cos);
                var distance = r.Length();
                if (distance > 1e-6f) r *= MathF.Max(distance + RadialSpeed * dt, 0f) / distance;
                p.Position = center + r;
            }
            p.RotationDegrees += p.AngularVelocityDegrees * dt;
            i++;
        }
    }

    private bool Swallowed(in Particle p, Vector2 center, float dt) =>
        KillRadius > 0f && p.AgeSeconds > dt && Vector2.DistanceSquared(p.Position, center) < KillRadius * KillRadius;

    private static void DrawSquare(IDrawSurface surface, Vector2 at, float half, float rotationDegrees, Color color)
    {
        // Canvas y points down, so a counter-clockwise world turn is a negative canvas angle.
        var (sin, cos) = MathF.SinCos(-rotationDegrees * (MathF.PI / 180f));
        var ax = new Vector2(cos, sin) * half;
        var ay = new Vector2(-sin, cos) * half;
        Span<Vector2> corners = [at - ax - ay, at + ax - ay, at + ax + ay, at - ax + ay];
        surface.FillConvexPolygon(corners, color);
    }

    private void DrawSpark(IDrawSurface surface, Vector2 at, Vector2 velocity, float thicknessPixels, float ppu, Color color)
    {
        var speed = velocity.Length();
        var length = MathF.Max(speed * SparkLengthSeconds * ppu, thicknessPixels);
        var back = speed > 1e-6f ? new Vector2(-velocity.X, velocity.Y) / speed : new Vector2(0f, 1f);
        surface.Line(at, at + back * length, thicknessPixels, color);
    }
}
