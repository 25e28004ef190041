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
    Delete = 1 << 12,
    Control = 1 << 13,
    D = 1 << 14,
    Z = 1 << 15,
    S = 1 << 16,
    G = 1 << 17,
    K = 1 << 18,
    Q = 1 << 19,
    E = 1 << 20,
    Minus = 1 << 21,
    Equal = 1 << 22,
    F = 1 << 23,
}
