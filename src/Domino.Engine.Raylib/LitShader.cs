using System.Numerics;
using EngineColor = Domino.Engine.Rendering.Color;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>The lighting shader every mesh is drawn with: two directional lights, the first casting shadows, a sky-to-ground fill, a little gloss and rim.</summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 2;

    /// <summary>How much darker the fill is from below than from the sky.</summary>
    private const float GroundShare = 0.55f;

    /// <summary>The ambient colour is a whole sky; scaled down so lit faces stay in range.</summary>
    private const float SkyShare = 0.5f;

    /// <summary>The texture unit the shadow map stays bound to; the material's own maps use the first ones.</summary>
    private const int ShadowSlot = 5;

    private readonly int _emission, _viewPosition, _lightDirection, _lightColor, _skyColor, _groundColor;
    private readonly int _lightViewProj, _shadowMap, _shadowTexel;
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
        _lightViewProj = Raylib.GetShaderLocation(Shader, "lightViewProj");
        _shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        _shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        SetShadows(null, Matrix4x4.Identity);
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

    /// <summary>Lets the key light's shadows fall from this map, drawn with these light matrices (OpenGL space, row vectors); null turns shadows off.</summary>
    public void SetShadows(Shadows.ShadowMap? map, in Matrix4x4 lightViewProjection)
    {
        Raylib.SetShaderValue(Shader, _shadowTexel, map == null ? 0f : 1f / map.size, ShaderUniformDataType.Float);
        if (map == null) return;
        Raylib.SetShaderValueMatrix(Shader, _lightViewProj, Matrix4x4.Transpose(lightViewProjection));
        Raylib.SetShaderValue(Shader, _shadowMap, ShadowSlot, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(map.depthTexture);
        Rlgl.ActiveTextureSlot(0);
    }

    public void SetEmission(float emission) => Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 ToVector(EngineColor c) => new(c.r, c.g, c.b);
}
