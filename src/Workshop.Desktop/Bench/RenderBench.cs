using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Workshop.Desktop.Options;
using Workshop.Desktop.Rendering;
using Workshop.Platform;
using Workshop.Platform.Presentation;
using Camera = Workshop.Platform.Presentation.Camera;
using Material = Workshop.Platform.Presentation.Material;

namespace Workshop.Desktop.Bench;

/// <summary>
/// `--bench-render`: frame times of our renderer on a scene of 2,000 primitives with 200 UI elements, then of a
/// bare raylib loop drawing the same meshes with the same shader straight to the screen, as the baseline.
/// No vsync or frame cap, so the numbers are the work itself.
/// </summary>
internal static unsafe class RenderBench
{
    private const int Primitives = 2000;
    private const int UiElements = 200;
    private const int WarmupFrames = 30;
    private static readonly Shape[] Shapes = [Shape.Box, Shape.Cylinder, Shape.Sphere, Shape.Cone, Shape.Box, Shape.Capsule];

    public static int Run(DesktopOptions options, double seconds)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Workshop bench");
        Raylib.SetTargetFPS(0);
        var world = new World(new MemoryKeyValueStore(), new Log());
        using (world.BeginBuild()) BuildScene(world);

        var ours = new FrameTimes();
        var bare = new FrameTimes();
        using (var renderer = new SceneRenderer())
        {
            Measure(seconds, ours, () => world.Frame(Raylib.GetFrameTime(), () =>
            {
                renderer.Render(world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                Raylib.BeginDrawing();
                renderer.Present(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                DrawUi();
                Raylib.EndDrawing();
            }));
        }

        RunBare(world, seconds, bare);
        Raylib.CloseWindow();

        double ratio = ours.Percentile(50) / bare.Percentile(50);
        Console.WriteLine($"bench-render {options.WindowWidth}x{options.WindowHeight}, {Primitives} primitives, {UiElements} UI elements");
        Console.WriteLine($"  workshop renderer: {ours.Describe()}");
        Console.WriteLine($"  bare raylib loop:  {bare.Describe()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio of medians:  {ratio:F2}"));
        return 0;
    }

    private static void Measure(double seconds, FrameTimes times, Action frame)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            frame();
            var now = clock.Elapsed;
            if (++frames > WarmupFrames) times.Add((now - last).TotalMilliseconds);
            last = now;
        }
    }

    private static void BuildScene(World world)
    {
        var sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<Platform.Presentation.Light>();
        var cam = world.CreateObject("Camera");
        cam.Transform.Position = new Vector3(0f, 40f, -30f);
        cam.Transform.LookAt(Vector3.Zero);
        var camera = cam.AddComponent<Camera>();
        camera.RenderShadows = false;
        string?[] textures = [null, "wood", "cloth", "stripes", "banknote", "tiles", "belt"];
        for (int i = 0; i < Primitives; i++)
        {
            var obj = world.CreateObject("P" + i);
            obj.Transform.Position = new Vector3((i % 50) - 25f, 0.5f, (i / 50) - 20f);
            obj.Transform.LocalScale = new Vector3(0.8f);
            var r = obj.AddComponent<MeshRenderer>();
            r.Shape = Shapes[i % Shapes.Length];
            r.SharedMaterial = new Material("M" + i, new Vector4((i % 7) / 7f, (i % 11) / 11f, (i % 13) / 13f, 1f), textures[i % textures.Length]);
        }
    }

    private static void DrawUi()
    {
        for (int i = 0; i < UiElements; i++)
        {
            int x = 8 + ((i % 10) * 52), y = 8 + ((i / 10) * 30);
            Raylib.DrawRectangle(x, y, 48, 24, new Color(255, 255, 255, 180));
            Raylib.DrawText("99", x + 6, y + 6, 12, Color.DarkGray);
        }
    }

    private static void RunBare(World world, double seconds, FrameTimes times)
    {
        using var meshes = new PrimitiveMeshes();
        using var shader = new LitShader();
        using var textures = new ProceduralTextures();
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        var draws = new List<(Mesh Mesh, Matrix4x4 Matrix, Color Color, Texture2D Texture)>();
        foreach (var r in RenderList.Of(world).Renderers)
        {
            foreach (var (mesh, local) in meshes.PartsOf(r.Shape))
            {
                draws.Add((mesh, Colors.ToRaylib(local * r.Transform.LocalToWorldMatrix), Colors.ToColor(r.SharedMaterial.Color), textures.Get(r.SharedMaterial.Texture)));
            }
        }

        var camera = world.FindFirst<Camera>()!;
        var view = new Camera3D(camera.Transform.Position, Vector3.Zero, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective);
        shader.SetLight(Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), new Vector3(0.8f), new Vector3(0.5f));
        Measure(seconds, times, () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(view);
            foreach (var d in draws)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = d.Color;
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = d.Texture;
                shader.SetUvTransform(Vector2.Zero, Vector2.One);
                Raylib.DrawMesh(d.Mesh, material, d.Matrix);
            }

            Raylib.EndMode3D();
            DrawUi();
            Raylib.EndDrawing();
        });
    }
}
