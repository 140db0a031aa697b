using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Workshop.Desktop.Hosting;
using Workshop.Desktop.Options;
using Workshop.Desktop.Rendering;
using Workshop.Desktop.Rendering.Ui;
using Workshop.Platform;
using Workshop.Platform.Presentation;
using Workshop.Platform.UI;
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
    private const int LabelInset = 6;
    private const int LabelSize = 12;
    private static readonly Vector2 PanelSize = new(48f, 24f);
    private static readonly Shape[] Shapes = [Shape.Box, Shape.Cylinder, Shape.Sphere, Shape.Cone, Shape.Box, Shape.Capsule];

    public static int Run(DesktopOptions options, double seconds)
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        var world = new World(new MemoryKeyValueStore(), log);
        if (!NativeWindow.TryOpen(options.WindowWidth, options.WindowHeight, "Workshop bench", ConfigFlags.HighDpiWindow, world.Log)) return NativeWindow.Unavailable;
        Raylib.SetTargetFPS(0);
        using (world.BeginBuild()) BuildScene(world);

        var ours = new FrameTimes();
        var bare = new FrameTimes();
        var sections = new FrameSections();
        var ui = world.GetOrAddSystem(w => new UiSystem(w));
        using (var renderer = new SceneRenderer())
        using (var uiRenderer = new UiRenderer(world.Log))
        {
            Measure(seconds, ours, counted =>
            {
                sections.BeginFrame(counted);
                ui.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                world.Frame(Raylib.GetFrameTime(), () =>
                {
                    sections.Mark("update");
                    Raylib.BeginDrawing();
                    renderer.Draw(world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    sections.Mark("scene");
                    uiRenderer.Draw(world, ui.ScreenSize);
                    sections.Mark("ui");
                    Raylib.EndDrawing();
                    sections.Mark("present");
                });
                sections.Mark("end of frame");
            });
        }

        RunBare(world, seconds, bare);
        Raylib.CloseWindow();

        double ratio = ours.Percentile(50) / bare.Percentile(50);
        Console.WriteLine($"bench-render {options.WindowWidth}x{options.WindowHeight}, {Primitives} primitives, {UiElements} UI elements");
        Console.WriteLine($"  workshop renderer: {ours.Describe()}");
        Console.WriteLine($"    where it goes:   {sections.Describe()}");
        Console.WriteLine($"  bare raylib loop:  {bare.Describe()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio of medians:  {ratio:F2}"));
        return 0;
    }

    private static void Measure(double seconds, FrameTimes times, Action<bool> frame)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            bool counted = ++frames > WarmupFrames;
            frame(counted);
            var now = clock.Elapsed;
            if (counted) times.Add((now - last).TotalMilliseconds);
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

        BuildUi(world);
    }

    // The same panels as the bare loop draws, as UI-tree elements: a translucent box with a label in each.
    private static void BuildUi(World world)
    {
        var canvas = world.CreateObject("Bench UI").AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        for (int i = 0; i < UiElements; i++)
        {
            var box = world.CreateObject("Box" + i, canvas.Transform).AddComponent<RectTransform>();
            box.SetAnchors(Vector2.Zero);
            box.Pivot = Vector2.Zero;
            box.AnchoredPosition = PanelAt(i);
            box.SizeDelta = PanelSize;
            box.GameObject.AddComponent<Platform.UI.Image>().Color = new Vector4(1f, 1f, 1f, 180f / 255f);
            var label = world.CreateObject("Label", box.Transform).AddComponent<RectTransform>();
            label.SetAnchors(Vector2.Zero);
            label.Pivot = Vector2.Zero;
            label.AnchoredPosition = new Vector2(LabelInset);
            label.SizeDelta = new Vector2(36f, LabelSize);
            var text = label.GameObject.AddComponent<Text>();
            text.Value = "99";
            text.FontSize = LabelSize;
            text.Alignment = TextAlignment.TopLeft;
            text.Color = new Vector4(80f / 255f, 80f / 255f, 80f / 255f, 1f);
        }
    }

    private static void DrawBareUi()
    {
        for (int i = 0; i < UiElements; i++)
        {
            var at = PanelAt(i);
            int x = (int)at.X, y = (int)at.Y;
            Raylib.DrawRectangle(x, y, (int)PanelSize.X, (int)PanelSize.Y, new Color(255, 255, 255, 180));
            Raylib.DrawText("99", x + LabelInset, y + LabelInset, LabelSize, Color.DarkGray);
        }
    }

    // Ten panels a row, top-left first; the UI tree and the bare loop both lay them out from here.
    private static Vector2 PanelAt(int i) => new(8 + ((i % 10) * 52), 8 + ((i / 10) * 30));

    private static void RunBare(World world, double seconds, FrameTimes times)
    {
        using var meshes = new PrimitiveMeshes();
        using var shader = new LitShader();
        using var textures = new ProceduralTextures();
        var material = shader.NewMaterial();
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
        shader.SetDefaultLight();
        Measure(seconds, times, _ =>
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
            DrawBareUi();
            Raylib.EndDrawing();
        });
        LitShader.FreeMaterial(material);
    }
}
