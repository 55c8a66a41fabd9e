using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Raylib.Shadows;
using Domino.Engine.Raylib.UI;
using Domino.Engine.Rendering;
using RaylibColor = Raylib_cs.Color;
using RaylibMaterial = Raylib_cs.Material;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws a world's render scene through its main camera with the lighting shader, one instanced call per batch, then its line ribbons, its particles, its 3D texts and its UI.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;
    private const float GlowingEmission = 0.5f;

    /// <summary>All zeros: every vertex lands on one point, so a priming draw runs the shaders' set-up and covers no pixel.</summary>
    private static readonly Matrix4x4[] Nowhere = [default];
    private static readonly Domino.Engine.Rendering.Mesh PrimingMesh = MeshBuilder.Box("Priming", Vector3.One);

    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly FrameBatches _batches = new();
    private readonly TextureCache _textures = new();
    private readonly LineRibbons _lines;
    private readonly ParticleRenderer _particles = new();
    private readonly UiRenderer _ui;
    private readonly WorldTextPainter _texts;
    private readonly RaylibMaterial _material;
    private readonly ShadowMap? _shadowMap;
    private readonly DepthShader? _depthShader;
    private readonly RaylibMaterial _depthMaterial;
    private readonly PostFilter? _postFilter;
    private readonly float _renderScale;

    /// <param name="extraCharacters">Characters the UI font loads beyond Latin-1 and its usual symbols.</param>
    /// <param name="shadowMapSize">texels along each side of the key light's shadow map; 0 draws no shadows</param>
    /// <param name="filter">whether the scene goes through the edge-smoothing pass</param>
    /// <param name="renderScale">with the filter, the share of the screen's width and height the scene is drawn at before it is scaled up</param>
    public unsafe SceneRenderer(string extraCharacters = "", int shadowMapSize = 0, bool filter = false, float renderScale = 1f)
    {
        _renderScale = renderScale;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _depthMaterial = Raylib.LoadMaterialDefault();
        if (shadowMapSize > 0)
        {
            _shadowMap = new ShadowMap(shadowMapSize);
            _depthShader = new DepthShader();
            _depthMaterial.Shader = _depthShader.Shader;
        }
        if (filter) _postFilter = new PostFilter();
        _lines = new LineRibbons(_textures);
        _ui = new UiRenderer(extraCharacters);
        _texts = new WorldTextPainter(_ui.font);
    }

    /// <summary>Measures texts in the font the UI is drawn with; give it to the world before its UI is built.</summary>
    public Domino.Engine.UI.ITextMeasurer textMeasurer => _ui.textMeasurer;

    /// <summary>Clears to the camera's background, draws every enabled renderer and line, then the canvases; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameWorld world)
    {
        world.MakeCurrent();
        bool prime = world.Rendering.primeRequested;
        world.Rendering.primeRequested = false;
        var camera = Camera.main;
        if (camera == null) Raylib.ClearBackground(RaylibColor.Black);
        else
        {
            _batches.Collect(world.Rendering.renderers);
            // Before the filter's picture is bound: the shadow pass ends on the screen's framebuffer.
            DrawShadows(world, camera, prime);
            _postFilter?.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), _renderScale);
            DrawScene(world, camera, prime);
            _postFilter?.End();
        }
        _ui.Draw(world);
        if (prime) _ui.Prime();
    }

    public unsafe void Dispose()
    {
        _ui.Dispose();
        _postFilter?.Dispose();
        _shadowMap?.Dispose();
        _depthShader?.Dispose();
        Raylib.MemFree(_depthMaterial.Maps);
        _meshes.Dispose();
        _particles.Dispose();
        _textures.Dispose();
        // The material's maps are ours to free; its shader belongs to the lit shader.
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }

    private void DrawScene(GameWorld world, Camera camera, bool prime)
    {
        Raylib.ClearBackground(RaylibColors.From(camera.backgroundColor));
        BeginCamera(camera, world.Screen.aspect);
        _shader.SetFrame(GlSpace.Point(camera.transform.position), world.Rendering.lights, world.Rendering.ambientColor);
        if (prime) PrimeBatches();
        var batches = _batches.ordered;
        for (int i = 0; i < batches.Count; i++) DrawBatch(batches[i]);
        Rlgl.EnableColorBlend();
        _lines.Draw(world.Rendering.lines, camera.transform.position);
        _particles.Draw(world.Rendering.particleSystems, camera, world.Screen.aspect);
        _texts.Draw(world.Rendering.texts);
        EndCamera();
    }

    /// <summary>Draws the depth of everything solid and opaque from the key light, and hands the map to the lighting shader.</summary>
    private void DrawShadows(GameWorld world, Camera camera, bool prime)
    {
        var lights = world.Rendering.lights;
        if (_shadowMap == null || (lights.Count == 0 && !prime))
        {
            _shader.SetShadows(null, Matrix4x4.Identity);
            return;
        }
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var lightForward = lights.Count > 0 ? lights[0].transform.forward : -Vector3.UnitY;
        var (view, projection) = LightFit.Fit(camera, world.Screen, lightForward, _shadowMap.size);
        _shadowMap.Begin(view, projection);
        if (prime) Raylib.DrawMeshInstanced(_meshes.Get(PrimingMesh), _depthMaterial, Nowhere, 1);
        var batches = _batches.ordered;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            // Glows and see-through things cast no shadow.
            if (!batch.castsShadows || batch.transparent || batch.emission >= GlowingEmission) continue;
            Raylib.DrawMeshInstanced(_meshes.Get(batch.mesh), _depthMaterial, batch.transforms, batch.count);
        }
        _shadowMap.End(width, height);
        _shader.SetShadows(_shadowMap, view * projection);
    }

    /// <summary>Draws nothing the way opaque and see-through batches are drawn, each way its own shader build.</summary>
    private void PrimeBatches()
    {
        var mesh = _meshes.Get(PrimingMesh);
        Rlgl.DisableColorBlend();
        Raylib.DrawMeshInstanced(mesh, _material, Nowhere, 1);
        Rlgl.EnableColorBlend();
        Raylib.DrawMeshInstanced(mesh, _material, Nowhere, 1);
    }

    private unsafe void DrawBatch(InstanceBatch batch)
    {
        // Opaque batches come first: they overwrite, and reading back the picture to blend would be wasted work.
        if (batch.transparent) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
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
