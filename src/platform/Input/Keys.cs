namespace Lifeline.Platform.Input;

/// <summary>The keyboard keys the engine reads, as a set of flags.</summary>
[Flags]
public enum Keys : uint
{
    None = 0,
    Up = 1 << 0,
    Down = 1 << 1,
    Left = 1 << 2,
    Right = 1 << 3,
    Tab = 1 << 4,
    Shift = 1 << 5,
    Enter = 1 << 6,
    Space = 1 << 7,
    R = 1 << 8,
    P = 1 << 9,
    M = 1 << 10,
    H = 1 << 11,
}
