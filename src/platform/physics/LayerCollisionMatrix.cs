using nkast.Aether.Physics2D.Dynamics;

namespace Lifeline.Platform.Physics;

/// <summary>
/// Which layers make contacts with which: a symmetric 32×32 table kept as one bit mask per layer, handed to Aether as
/// a fixture's category (its own layer bit) and the categories it collides with.
/// </summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] _collidesWith = new uint[32];

    public LayerCollisionMatrix() => Array.Fill(_collidesWith, uint.MaxValue);

    public bool Ignores(int layerA, int layerB) => (_collidesWith[Check(layerA)] & (1u << Check(layerB))) == 0;

    /// <summary>Sets both directions; returns true when the table changed.</summary>
    public bool SetIgnore(int layerA, int layerB, bool ignore)
    {
        var before = Ignores(layerA, layerB);
        if (before == ignore) return false;
        if (ignore)
        {
            _collidesWith[layerA] &= ~(1u << layerB);
            _collidesWith[layerB] &= ~(1u << layerA);
        }
        else
        {
            _collidesWith[layerA] |= 1u << layerB;
            _collidesWith[layerB] |= 1u << layerA;
        }
        return true;
    }

    public static Category CategoryOf(int layer) => (Category)unchecked((int)(1u << layer));

    public Category CollidesWith(int layer) => (Category)unchecked((int)_collidesWith[layer]);

    public void Apply(Fixture fixture, int layer)
    {
        fixture.CollisionCategories = CategoryOf(layer);
        fixture.CollidesWith = CollidesWith(layer);
    }

    private static int Check(int layer) =>
        layer is >= 0 and <= 31 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
}
