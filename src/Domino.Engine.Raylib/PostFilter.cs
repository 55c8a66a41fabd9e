using System.Numerics;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws the 3D scene into a picture of the screen's size, then onto the screen through the edge-smoothing filter.</summary>
/// <remarks>The cheaper of the two anti-aliasings on a software renderer: one pass that mostly stops after five taps, where 4x MSAA fills every pixel four times.</remarks>
internal sealed class PostFilter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _texel;
    private RenderTexture2D _target;
    private int _screenWidth, _screenHeight;

    public PostFilter()
    {
        _shader = Raylib.LoadShaderFromMemory(null, ShaderSource.Read("fxaa.frag.glsl"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the edge-smoothing shader did not compile");
        _texel = Raylib.GetShaderLocation(_shader, "texel");
    }

    public int width => _target.Texture.Width;
    public int height => _target.Texture.Height;

    /// <summary>Starts drawing into the picture, <paramref name="scale"/> times the screen's size, made anew when that changed.</summary>
    public void Begin(int screenWidth, int screenHeight, float scale)
    {
        int w = Math.Max(1, (int)(screenWidth * scale)), h = Math.Max(1, (int)(screenHeight * scale));
        if (_target.Id == 0 || width != w || height != h)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends the picture and draws it over the whole screen through the filter, scaled up where it is smaller.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom-up.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, _screenWidth, _screenHeight), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
