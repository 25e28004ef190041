using System.Numerics;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Game.Hazards;

/// <summary>
/// The step's bomb blasts, built with the step (one for each bomb in it, so the blasts allocate nothing) for the motion
/// setting in force; a change of the setting makes them anew, as the death effects' pools do.
/// </summary>
public sealed class ExplosionPool
{
    public const string BombTag = "bomb";

    // Each bomb blows up once; more blasts than this at once are made when needed.
    private const int MaxPrewarmed = 16;

    private readonly Engine _engine;
    private readonly Template _template;
    private readonly int _prewarmed;
    private TemplatePool _pool;
    private bool _reducedMotion;

    public ExplosionPool(Engine engine, Template template)
    {
        _engine = engine;
        _template = template;
        // A step without bombs builds none.
        _prewarmed = Math.Min(CountBombs(engine), MaxPrewarmed);
        _pool = Built();
    }

    /// <summary>A blast at <paramref name="at"/>, unturned; it clears itself away.</summary>
    public SceneObject Take(Vector3 at)
    {
        if (_reducedMotion != AccessibilityOptions.ReducedMotion)
        {
            _pool.Retire();
            _pool = Built();
        }
        return _pool.Take(at, Vector3.Zero);
    }

    private static int CountBombs(Engine engine)
    {
        var bombs = 0;
        foreach (var collider in engine.FindAll<Collider2D>())
            if (collider.Tag == BombTag) bombs++;
        return bombs;
    }

    private TemplatePool Built()
    {
        _reducedMotion = AccessibilityOptions.ReducedMotion;
        var pool = new TemplatePool(_engine, _template);
        pool.Prewarm(_prewarmed);
        return pool;
    }
}
