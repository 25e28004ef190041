using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lifeline.Bench;

/// <summary>
/// The same scenario stepped by Aether alone: the floor our engine layer's cost is compared against. Movers are
/// dynamic sensor bodies without gravity, steered by velocity to the same path points, as the engine does inside.
/// </summary>
public sealed class BareAetherScene
{
    private readonly World _world = new(new AetherVector2(0f, -9.81f));
    private readonly Body[] _movers;
    private readonly MotionPattern[] _paths;
    private long _steps;

    public BareAetherScene(ScenarioLayout layout)
    {
        foreach (var box in layout.Statics)
        {
            var body = _world.CreateBody(new AetherVector2(box.Centre.X, box.Centre.Y), 0f, BodyType.Static);
            body.CreateRectangle(box.Size.X, box.Size.Y, 1f, AetherVector2.Zero).IsSensor = box.IsTrigger;
        }
        _movers = new Body[layout.Movers.Count];
        _paths = new MotionPattern[layout.Movers.Count];
        for (var i = 0; i < _movers.Length; i++)
        {
            var mover = layout.Movers[i];
            var start = mover.Path.PositionAt(0);
            var body = _world.CreateBody(new AetherVector2(start.X, start.Y), 0f, BodyType.Dynamic);
            body.IgnoreGravity = true;
            body.FixedRotation = true;
            body.SleepingAllowed = false;
            body.CreateCircle(mover.Radius, 1f).IsSensor = true;
            _movers[i] = body;
            _paths[i] = mover.Path;
        }
    }

    public int ContactCount => _world.ContactCount;

    public void Step(float seconds)
    {
        _steps++;
        var time = _steps * (double)seconds;
        for (var i = 0; i < _movers.Length; i++)
        {
            var body = _movers[i];
            var target = _paths[i].PositionAt(time);
            var position = body.Position;
            body.LinearVelocity = new AetherVector2((target.X - position.X) / seconds, (target.Y - position.Y) / seconds);
        }
        _world.Step(seconds);
    }
}
