namespace Domino.Engine.Physics;

/// <summary>Which pairs of the 32 layers collide; every pair does until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _collidesWith = new uint[32];

    public LayerMatrix() => Array.Fill(_collidesWith, uint.MaxValue);

    /// <summary>Unchecked, for the broad phase; layers come from scene objects, which keep them in range.</summary>
    public bool Collides(int a, int b) => (_collidesWith[a] & (1u << b)) != 0;

    public bool IsIgnored(int a, int b)
    {
        Check(a);
        Check(b);
        return !Collides(a, b);
    }

    public void SetIgnored(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            _collidesWith[a] &= ~(1u << b);
            _collidesWith[b] &= ~(1u << a);
        }
        else
        {
            _collidesWith[a] |= 1u << b;
            _collidesWith[b] |= 1u << a;
        }
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers run 0..31");
    }
}
