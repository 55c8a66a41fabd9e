using System.Numerics;
using System.Runtime.InteropServices;
using RaylibColor = Raylib_cs.Color;

namespace Domino.Engine.Raylib;

/// <summary>What the particle shader reads per quad: the centre in OpenGL space, the diameter, and the colour as bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct ParticleInstance
{
    public const int CenterOffset = 0;
    public const int ColorOffset = 16;

    public Vector3 center;
    public float size;
    public RaylibColor color;
}
