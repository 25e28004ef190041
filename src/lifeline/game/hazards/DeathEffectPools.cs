using Lifeline.Game.UI;
using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>The pools of a death effect's three parts, built for the motion setting in force when they were made.</summary>
public sealed class DeathEffectPools
{
    private readonly Engine _engine;
    private readonly Template _blood;
    private readonly Template _head;
    private readonly Template _foot;

    public DeathEffectPools(Engine engine, Template blood, Template head, Template foot, int prewarmed)
    {
        _engine = engine;
        _blood = blood;
        _head = head;
        _foot = foot;
        ReducedMotion = AccessibilityOptions.ReducedMotion;
        Blood = new TemplatePool(engine, blood);
        Head = new TemplatePool(engine, head);
        Foot = new TemplatePool(engine, foot);
        Blood.Prewarm(prewarmed);
        Head.Prewarm(prewarmed);
        Foot.Prewarm(prewarmed);
    }

    public bool ReducedMotion { get; }
    public TemplatePool Blood { get; }
    public TemplatePool Head { get; }
    public TemplatePool Foot { get; }

    /// <summary>New pools for the setting in force now; these let go of their idle copies, and of the others as they end.</summary>
    public DeathEffectPools Remade(int prewarmed)
    {
        Blood.Retire();
        Head.Retire();
        Foot.Retire();
        return new DeathEffectPools(_engine, _blood, _head, _foot, prewarmed);
    }
}
