using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>The shader of the particle quads: each turned to face the camera, a round dot or a soft glow.</summary>
internal sealed unsafe class ParticleShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _viewProjection, _cameraRight, _cameraUp, _softness;

    public ParticleShader()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("particle.vert.glsl"), ShaderSource.Read("particle.frag.glsl"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the particle shader did not compile");
        cornerAttribute = Attribute("corner");
        centerAttribute = Attribute("particleCenter");
        colorAttribute = Attribute("particleColor");
        _viewProjection = Raylib.GetShaderLocation(_shader, "viewProjection");
        _cameraRight = Raylib.GetShaderLocation(_shader, "cameraRight");
        _cameraUp = Raylib.GetShaderLocation(_shader, "cameraUp");
        _softness = Raylib.GetShaderLocation(_shader, "softness");
    }

    public uint cornerAttribute { get; }
    public uint centerAttribute { get; }
    public uint colorAttribute { get; }

    /// <summary>Enables the shader for one blend mode's quads, seen through a camera; the view and projection are in OpenGL space, in System.Numerics' convention.</summary>
    public void Begin(in Matrix4x4 viewProjection, Camera camera, ParticleBlendMode blendMode)
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
        var right = GlSpace.Point(camera.transform.right);
        var up = GlSpace.Point(camera.transform.up);
        float softness = blendMode == ParticleBlendMode.Additive ? 1f : 0f;
        Rlgl.SetUniform(_cameraRight, &right, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_cameraUp, &up, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_softness, &softness, (int)ShaderUniformDataType.Float, 1);
    }

    public void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(_shader);

    private uint Attribute(string name)
    {
        int location = Raylib.GetShaderLocationAttrib(_shader, name);
        if (location < 0) throw new InvalidOperationException($"the particle shader has no attribute {name}");
        return (uint)location;
    }
}
