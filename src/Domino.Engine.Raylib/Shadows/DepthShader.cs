namespace Domino.Engine.Raylib.Shadows;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>The instanced depth-only shader the shadow map is drawn with.</summary>
internal sealed class DepthShader : IDisposable
{
    public unsafe DepthShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("depth.vert.glsl"), ShaderSource.Read("depth.frag.glsl"));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the shadow shader did not compile");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
    }

    public Shader Shader { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
