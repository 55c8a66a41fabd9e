using System.Numerics;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>The GPU side of the particles: one quad, and a buffer of per-particle attributes that every frame refills, drawn instanced.</summary>
/// <remarks>
/// Raylib's own instanced draw feeds only a matrix per instance, so a changing colour would need a
/// batch per colour; here the colour is an attribute of its own. The attribute buffer only grows.
/// </remarks>
internal sealed unsafe class ParticleQuads : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private static readonly Vector2[] Corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private static readonly ushort[] Triangles = [0, 1, 2, 0, 2, 3];

    private readonly ParticleShader _shader;
    private readonly uint _vertexArray;
    private readonly uint _cornerBuffer;
    private readonly uint _indexBuffer;
    private uint _instanceBuffer;
    private int _capacity;

    public ParticleQuads(ParticleShader shader, int capacity = 1024)
    {
        _shader = shader;
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (Vector2* corners = Corners) _cornerBuffer = Rlgl.LoadVertexBuffer(corners, Corners.Length * sizeof(Vector2), false);
        Rlgl.SetVertexAttribute(shader.cornerAttribute, 2, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(shader.cornerAttribute);
        fixed (ushort* indices = Triangles) _indexBuffer = Rlgl.LoadVertexBufferElement(indices, Triangles.Length * sizeof(ushort), false);
        MakeInstanceBuffer(capacity);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the quads with the shader already enabled and its uniforms set.</summary>
    public void Draw(ParticleInstances instances)
    {
        int count = instances.count;
        if (count == 0) return;
        Rlgl.EnableVertexArray(_vertexArray);
        if (count > _capacity)
        {
            Rlgl.UnloadVertexBuffer(_instanceBuffer);
            MakeInstanceBuffer(Math.Max(count, _capacity * 2));
        }
        fixed (ParticleInstance* items = instances.items) Rlgl.UpdateVertexBuffer(_instanceBuffer, items, count * sizeof(ParticleInstance), 0);
        Rlgl.DrawVertexArrayElementsInstanced(0, Triangles.Length, null, count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_instanceBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        Rlgl.UnloadVertexBuffer(_cornerBuffer);
        Rlgl.UnloadVertexArray(_vertexArray);
    }

    /// <summary>Call with the vertex array enabled, so the attribute layout is recorded in it.</summary>
    private void MakeInstanceBuffer(int capacity)
    {
        _capacity = capacity;
        _instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(ParticleInstance), true);
        int stride = sizeof(ParticleInstance);
        Instanced(_shader.centerAttribute, 4, GlFloat, false, stride, ParticleInstance.CenterOffset);
        Instanced(_shader.colorAttribute, 4, GlUnsignedByte, true, stride, ParticleInstance.ColorOffset);
    }

    private static void Instanced(uint attribute, int components, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, components, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(attribute);
        Rlgl.SetVertexAttributeDivisor(attribute, 1);
    }
}
