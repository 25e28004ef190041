namespace Lifeline.Platform.Physics;

/// <summary>
/// One live contact between two colliders (the lower id first). <see cref="Touches"/> counts the touching fixture
/// pairs behind it; a stale pair had its fixtures rebuilt and waits one step for Aether to confirm it still touches.
/// </summary>
internal struct ContactPair
{
    public Collider2D A;
    public Collider2D B;
    public int Touches;
    public bool IsTrigger;
    public bool Stale;
}
