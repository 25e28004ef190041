namespace Lifeline.Platform;

/// <summary>Waits until (or while) a condition holds; checked once per frame.</summary>
public sealed class WaitCondition
{
    private readonly Func<bool> _condition;
    private readonly bool _until;

    public WaitCondition(Func<bool> condition, bool until)
    {
        _condition = condition;
        _until = until;
    }

    internal bool IsSatisfied() => _condition() == _until;
}
