using System.Globalization;
using Raylib_cs;
using Workshop.Desktop.Options;

namespace Workshop.Desktop.Rendering;

/// <summary>
/// Checks a saved screenshot for CI: the expected size, not blank (many distinct colours), and the clear
/// colour of the sky along the top edge. Prints one line and exits 0 on success, 1 on failure.
/// </summary>
internal static unsafe class ScreenshotCheck
{
    public const int MinDistinctColours = 200;

    public static int Run(string path, DesktopOptions options)
    {
        if (!File.Exists(path)) return Fail($"{path} does not exist.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) return Fail($"{path} is not a readable PNG.");
        try
        {
            if (image.Width != options.WindowWidth || image.Height != options.WindowHeight)
            {
                return Fail($"size {image.Width}x{image.Height}, expected {options.WindowWidth}x{options.WindowHeight}.");
            }

            var colours = Raylib.LoadImageColors(image);
            try
            {
                int count = image.Width * image.Height;
                var distinct = new HashSet<int>();
                for (int i = 0; i < count; i++) distinct.Add(colours[i].R | (colours[i].G << 8) | (colours[i].B << 16));
                if (distinct.Count < MinDistinctColours) return Fail($"only {distinct.Count} distinct colours (looks blank).");

                // The first scene's sky shows along the top edge, above the far end of the floor.
                var sky = Colors.ToColor(Game.Scenes.DemoScene.SkyColour);
                var top = colours[(2 * image.Width) + (image.Width / 2)];
                if (!Near(top, sky)) return Fail($"top centre is {Hex(top)}, expected the sky {Hex(sky)}.");

                Console.WriteLine($"screenshot ok: {image.Width}x{image.Height}, {distinct.Count} distinct colours, sky at the top.");
                return 0;
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool Near(Color a, Color b) =>
        Math.Abs(a.R - b.R) <= 6 && Math.Abs(a.G - b.G) <= 6 && Math.Abs(a.B - b.B) <= 6;

    private static string Hex(Color c) => string.Create(CultureInfo.InvariantCulture, $"#{c.R:X2}{c.G:X2}{c.B:X2}");

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"screenshot check failed: {message}");
        return 1;
    }
}
