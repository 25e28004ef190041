namespace Lifeline.Tests.Explorer;

/// <summary>How a fresh game starts: the engine's seed, the level it opens at and the diamonds in the save.</summary>
public sealed record ExplorerSetup(int Seed, int Level, int Balance)
{
    public override string ToString() => $"new ExplorerSetup({Seed}, {Level}, {Balance})";
}
