using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using EngineColor = Domino.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;
using RaylibMaterial = Raylib_cs.Material;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws a world's render scene through its main camera with the lighting shader, one instanced call per batch.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly FrameBatches _batches = new();
    private readonly RaylibMaterial _material;

    public unsafe SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Clears to the camera's background and draws every enabled renderer; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameWorld world)
    {
        world.MakeCurrent();
        var camera = Camera.main;
        if (camera == null)
        {
            Raylib.ClearBackground(RaylibColor.Black);
            return;
        }
        Raylib.ClearBackground(ToRaylib(camera.backgroundColor));
        _batches.Collect(world.Rendering.renderers);
        BeginCamera(camera, world.Screen.aspect);
        _shader.SetFrame(GlSpace.Point(camera.transform.position), world.Rendering.lights, world.Rendering.ambientColor);
        foreach (var batch in _batches.ordered) DrawBatch(batch);
        EndCamera();
    }

    public unsafe void Dispose()
    {
        _meshes.Dispose();
        // The material's maps are ours to free; its shader belongs to the lit shader.
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }

    private unsafe void DrawBatch(InstanceBatch batch)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(batch.color);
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

    private static RaylibColor ToRaylib(EngineColor c) =>
        new((byte)Math.Round(Math.Clamp(c.r, 0f, 1f) * 255f), (byte)Math.Round(Math.Clamp(c.g, 0f, 1f) * 255f),
            (byte)Math.Round(Math.Clamp(c.b, 0f, 1f) * 255f), (byte)Math.Round(Math.Clamp(c.a, 0f, 1f) * 255f));
}
