using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib.UI;
using Domino.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;
using RaylibMaterial = Raylib_cs.Material;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws a world's render scene through its main camera with the lighting shader, one instanced call per batch, then its line ribbons, its particles and its UI.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly FrameBatches _batches = new();
    private readonly TextureCache _textures = new();
    private readonly LineRibbons _lines;
    private readonly ParticleRenderer _particles = new();
    private readonly UiRenderer _ui;
    private readonly RaylibMaterial _material;

    /// <param name="extraCharacters">Characters the UI font loads beyond Latin-1 and its usual symbols.</param>
    public unsafe SceneRenderer(string extraCharacters = "")
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _lines = new LineRibbons(_textures);
        _ui = new UiRenderer(extraCharacters);
    }

    /// <summary>Measures texts in the font the UI is drawn with; give it to the world before its UI is built.</summary>
    public Domino.Engine.UI.ITextMeasurer textMeasurer => _ui.textMeasurer;

    /// <summary>Clears to the camera's background, draws every enabled renderer and line, then the canvases; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameWorld world)
    {
        world.MakeCurrent();
        var camera = Camera.main;
        if (camera == null) Raylib.ClearBackground(RaylibColor.Black);
        else DrawScene(world, camera);
        _ui.Draw(world);
    }

    public unsafe void Dispose()
    {
        _ui.Dispose();
        _meshes.Dispose();
        _particles.Dispose();
        _textures.Dispose();
        // The material's maps are ours to free; its shader belongs to the lit shader.
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }

    private void DrawScene(GameWorld world, Camera camera)
    {
        Raylib.ClearBackground(RaylibColors.From(camera.backgroundColor));
        _batches.Collect(world.Rendering.renderers);
        BeginCamera(camera, world.Screen.aspect);
        _shader.SetFrame(GlSpace.Point(camera.transform.position), world.Rendering.lights, world.Rendering.ambientColor);
        var batches = _batches.ordered;
        for (int i = 0; i < batches.Count; i++) DrawBatch(batches[i]);
        _lines.Draw(world.Rendering.lines, camera.transform.position);
        _particles.Draw(world.Rendering.particleSystems, camera, world.Screen.aspect);
        EndCamera();
    }

    private unsafe void DrawBatch(InstanceBatch batch)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.From(batch.color);
        _shader.SetEmission(batch.emission);
        Raylib.DrawMeshInstanced(_meshes.Get(batch.mesh), _material, batch.transforms, batch.count);
    }

    private static void BeginCamera(Camera camera, float aspect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(GlSpace.Projection(camera, aspect)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(GlSpace.View(camera)));
        Rlgl.EnableDepthTest();
        // Front faces wind clockwise on screen, where OpenGL's front side winds counter-clockwise.
        Rlgl.SetCullFace(CullFrontFaces);
    }

    private static void EndCamera()
    {
        Rlgl.SetCullFace(CullBackFaces);
        // Pops the projection pushed above and puts the 2D screen matrices back.
        Raylib.EndMode3D();
    }
}
