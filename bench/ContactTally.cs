namespace Lifeline.Bench;

/// <summary>How many trigger contacts the engine scene delivered, to show the scene is as busy as it claims.</summary>
public sealed class ContactTally
{
    public long Begun;
    public long Ended;
}
