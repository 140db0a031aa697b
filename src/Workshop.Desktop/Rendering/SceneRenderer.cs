using System.Numerics;
using Raylib_cs;
using Workshop.Platform;
using Workshop.Platform.Presentation;
using Camera = Workshop.Platform.Presentation.Camera;
using Material = Raylib_cs.Material;
using Transform = Workshop.Platform.Transform;

namespace Workshop.Desktop.Rendering;

/// <summary>
/// Draws the world's presentation data: every listed mesh renderer through the lit shader at the quality's
/// render scale, soft blob shadows under objects standing on the floor, and billboard particles.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Vector4 FallbackClear = new(0.63f, 0.84f, 0.94f, 1f);
    private readonly PrimitiveMeshes _meshes = new();
    private readonly ProceduralTextures _textures = new();
    private readonly LitShader _shader = new();
    private readonly Dictionary<Transform, ShadowBlob> _blobs = new();
    private readonly Material _material;
    private RenderTexture2D _target;
    private int _targetWidth;
    private int _targetHeight;

    public SceneRenderer() => _material = _shader.NewMaterial();

    /// <summary>
    /// Draws the scene over the whole window; call between BeginDrawing and EndDrawing. At render scale 1 it
    /// goes straight to the window; below that into a smaller render texture, then scaled up to the window.
    /// </summary>
    public void Draw(World world, int renderWidth, int renderHeight, int screenWidth, int screenHeight)
    {
        float scale = RenderSettings.Of(world).RenderScale;
        var camera = CameraRigs.Of(world).MainCamera;
        var clear = Colors.ToColor(camera?.ClearColor ?? FallbackClear);
        if (scale >= 1f)
        {
            ReleaseTarget();
            Raylib.ClearBackground(clear);
            if (camera is not null) Draw3D(world, camera, (float)renderWidth / Math.Max(1, renderHeight));
            return;
        }

        EnsureTarget(Math.Max(1, (int)(renderWidth * scale)), Math.Max(1, (int)(renderHeight * scale)));
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(clear);
        if (camera is not null) Draw3D(world, camera, (float)_targetWidth / _targetHeight);
        Raylib.EndTextureMode();
        Present(screenWidth, screenHeight);
    }

    // The render texture is stored bottom-up; drawing it with flipped texture rows turns it the right way up.
    private void Present(int screenWidth, int screenHeight)
    {
        Rlgl.SetTexture(_target.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(0f, screenHeight);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(screenWidth, screenHeight);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(screenWidth, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        ReleaseTarget();
        LitShader.FreeMaterial(_material);
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }

    private void Draw3D(World world, Camera camera, float aspect)
    {
        var t = camera.Transform;
        var view3d = new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view3d);

        // Our world is left-handed (+Z forward); these matrices map it to GL clip space directly, which mirrors
        // the triangle winding: outside faces turn clockwise, so the counter-clockwise ("front") ones are culled.
        Rlgl.SetMatrixProjection(Colors.ToRaylib(camera.ProjectionMatrix(aspect)));
        Rlgl.SetMatrixModelView(Colors.ToRaylib(camera.ViewMatrix));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFront);

        SetLight(world);
        DrawMeshes(world);

        // Blob shadows and particles are flat quads: both sides show.
        Rlgl.DisableBackfaceCulling();
        if (camera.RenderShadows) DrawShadows(world);
        DrawParticles(world, view3d);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    private void SetLight(World world)
    {
        var light = world.FindFirst<Platform.Presentation.Light>();
        if (light is null)
        {
            _shader.SetDefaultLight();
            return;
        }

        var c = light.Color * light.Intensity;
        var a = light.AmbientColor;
        _shader.SetLight(Vector3.Normalize(light.Direction), new Vector3(c.X, c.Y, c.Z), new Vector3(a.X, a.Y, a.Z));
    }

    private void DrawMeshes(World world)
    {
        var renderers = RenderList.Of(world).Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mat = r.SharedMaterial;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToColor(mat.Color);
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(mat.Texture);
            _shader.SetUvTransform(mat.MainTextureOffset, mat.MainTextureScale);
            var world4 = r.Transform.LocalToWorldMatrix;
            foreach (var (mesh, local) in _meshes.PartsOf(r.Shape))
            {
                Raylib.DrawMesh(mesh, _material, Colors.ToRaylib(local * world4));
            }
        }
    }

    private void DrawShadows(World world)
    {
        _blobs.Clear();
        var renderers = RenderList.Of(world).Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.CastShadows) continue;
            var p = r.Transform.Position;
            var half = r.Transform.LossyScale * HalfExtent(r.Shape);
            if (p.Y + half.Y < 0.15f || p.Y - half.Y > 4f) continue; // the floor itself, or things far overhead
            var root = r.Transform.Root;
            var min = new Vector2(p.X - half.X, p.Z - half.Z);
            var max = new Vector2(p.X + half.X, p.Z + half.Z);
            _blobs[root] = _blobs.TryGetValue(root, out var b)
                ? new ShadowBlob(Vector2.Min(b.Min, min), Vector2.Max(b.Max, max))
                : new ShadowBlob(min, max);
        }

        if (_blobs.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_textures.Get("soft-dot").Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(20, 30, 60, 90);
        foreach (var blob in _blobs.Values)
        {
            var centre = (blob.Min + blob.Max) * 0.5f;
            var half = ((blob.Max - blob.Min) * 0.5f * 1.25f) + new Vector2(0.15f);
            const float y = 0.015f;
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(centre.X - half.X, y, centre.Y - half.Y);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(centre.X - half.X, y, centre.Y + half.Y);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(centre.X + half.X, y, centre.Y + half.Y);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(centre.X + half.X, y, centre.Y - half.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawParticles(World world, Camera3D view3d)
    {
        var systems = ParticleSimulation.Of(world).Systems;
        if (systems.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var dot = _textures.Get("soft-dot");
        // By index: the lists are read-only interfaces, and foreach over one allocates an enumerator.
        for (int s = 0; s < systems.Count; s++)
        {
            var particles = systems[s].Particles;
            for (int i = 0; i < particles.Count; i++)
            {
                var p = particles[i];
                Raylib.DrawBillboard(view3d, dot, p.Position, p.Size * (1f + (p.Progress * 0.6f)), Colors.ToColor(p.Color));
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static Vector3 HalfExtent(Shape shape) => shape switch
    {
        Shape.Cylinder or Shape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        Shape.Plane => new Vector3(5f, 0f, 5f),
        Shape.Quad => new Vector3(0.5f, 0.5f, 0f),
        _ => new Vector3(0.5f),
    };

    private void ReleaseTarget()
    {
        if (_targetWidth == 0) return;
        Raylib.UnloadRenderTexture(_target);
        _targetWidth = _targetHeight = 0;
    }

    private void EnsureTarget(int width, int height)
    {
        if (width == _targetWidth && height == _targetHeight) return;
        ReleaseTarget();
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _targetWidth = width;
        _targetHeight = height;
    }

    private readonly record struct ShadowBlob(Vector2 Min, Vector2 Max);
}
