using System.Numerics;
using EngineColor = Domino.Engine.Rendering.Color;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>The lighting shader every mesh is drawn with: two directional lights, a sky-to-ground fill, a little gloss and rim.</summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 2;

    /// <summary>How much darker the fill is from below than from the sky.</summary>
    private const float GroundShare = 0.55f;

    /// <summary>The ambient colour is a whole sky; scaled down so lit faces stay in range.</summary>
    private const float SkyShare = 0.5f;

    private readonly int _emission, _viewPosition, _lightDirection, _lightColor, _skyColor, _groundColor;
    private readonly Vector3[] _directions = new Vector3[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vert.glsl"), ShaderSource.Read("lit.frag.glsl"));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lighting shader did not compile");
        // Raylib's instanced draw feeds the per-instance matrix to the attribute in the model slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _skyColor = Raylib.GetShaderLocation(Shader, "skyColor");
        _groundColor = Raylib.GetShaderLocation(Shader, "groundColor");
    }

    public Shader Shader { get; }

    /// <summary>Sets what stays the same for the whole frame: the eye and the lights, all in OpenGL space.</summary>
    public void SetFrame(Vector3 eye, IReadOnlyList<Domino.Engine.Rendering.Light> lights, EngineColor ambient)
    {
        for (int i = 0; i < MaxLights; i++)
        {
            var light = i < lights.Count ? lights[i] : null;
            _directions[i] = light == null ? -Vector3.UnitY : GlSpace.Point(light.transform.forward);
            _colors[i] = light == null ? Vector3.Zero : ToVector(light.color) * light.intensity;
        }
        Raylib.SetShaderValue(Shader, _viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueV(Shader, _lightDirection, _directions, ShaderUniformDataType.Vec3, MaxLights);
        Raylib.SetShaderValueV(Shader, _lightColor, _colors, ShaderUniformDataType.Vec3, MaxLights);
        var sky = ToVector(ambient) * SkyShare;
        Raylib.SetShaderValue(Shader, _skyColor, sky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _groundColor, sky * GroundShare, ShaderUniformDataType.Vec3);
    }

    public void SetEmission(float emission) => Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 ToVector(EngineColor c) => new(c.r, c.g, c.b);
}
