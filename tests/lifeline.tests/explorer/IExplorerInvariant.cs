namespace Lifeline.Tests.Explorer;

/// <summary>A rule the game keeps whatever a player does, checked after every frame the explorer plays.</summary>
public interface IExplorerInvariant
{
    /// <summary>What the rule says, as printed with a violation.</summary>
    string Name { get; }

    /// <summary>Looks at a frame that has just been ticked; answers what broke the rule, or null.</summary>
    string? Check(ExplorerFrame frame);
}
