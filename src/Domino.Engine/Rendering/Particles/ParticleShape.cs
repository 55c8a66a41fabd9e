using System.Numerics;

namespace Domino.Engine.Rendering;

/// <summary>Where in the emitter's local space a particle starts, and the direction it sets off in.</summary>
public sealed class ParticleShape
{
    public ParticleShapeKind kind { get; set; } = ParticleShapeKind.Cone;

    /// <summary>Radius of the ball or of the cone's base disc.</summary>
    public float radius { get; set; } = 0.05f;

    /// <summary>Degrees the cone's directions lean away from local up, at most.</summary>
    public float angle { get; set; } = 25f;

    /// <summary>Full size of the box.</summary>
    public Vector3 boxSize { get; set; } = new(0.1f);

    /// <summary>Centre of the shape in the emitter's local space.</summary>
    public Vector3 offset { get; set; }

    /// <summary>A start point and a unit direction, both local to the emitter.</summary>
    public void Sample(Random random, out Vector3 position, out Vector3 direction)
    {
        switch (kind)
        {
            case ParticleShapeKind.Sphere:
            case ParticleShapeKind.Hemisphere:
                direction = RandomDirection(random);
                if (kind == ParticleShapeKind.Hemisphere) direction.Y = MathF.Abs(direction.Y);
                position = direction * radius * MathF.Cbrt(random.NextSingle());
                break;
            case ParticleShapeKind.Box:
                direction = Vector3.UnitY;
                position = (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f)) * boxSize;
                break;
            default:
                float turn = MathF.Tau * random.NextSingle();
                var around = new Vector3(MathF.Cos(turn), 0f, MathF.Sin(turn));
                position = around * radius * MathF.Sqrt(random.NextSingle());
                float lean = angle * MathF.PI / 180f * random.NextSingle();
                direction = Vector3.UnitY * MathF.Cos(lean) + around * MathF.Sin(lean);
                break;
        }
        position += offset;
    }

    private static Vector3 RandomDirection(Random random)
    {
        float y = 2f * random.NextSingle() - 1f;
        float turn = MathF.Tau * random.NextSingle();
        float across = MathF.Sqrt(1f - y * y);
        return new Vector3(across * MathF.Cos(turn), y, across * MathF.Sin(turn));
    }
}
