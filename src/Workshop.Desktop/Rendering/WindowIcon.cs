using Raylib_cs;

namespace Workshop.Desktop.Rendering;

/// <summary>The window icon, painted in code: a T-shirt on a rounded blue tile.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
    {
        var pixels = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++) pixels[(y * Size) + x] = Paint(x, y);
        }

        fixed (Color* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    private static Color Paint(int x, int y)
    {
        // Rounded square: outside the corner radius is transparent.
        const int r = 12;
        int cx = Math.Clamp(x, r, Size - 1 - r), cy = Math.Clamp(y, r, Size - 1 - r);
        if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) > r * r) return new Color(0, 0, 0, 0);
        bool body = x >= 22 && x <= 41 && y >= 18 && y <= 50;
        bool sleeves = y >= 18 && y <= 30 && x >= 10 && x <= 53 && (y - 18) >= Math.Abs(x - 31) - 21;
        bool collar = y < 22 && Math.Abs(x - 31.5f) < 5 - (y - 18);
        if ((body || sleeves) && !collar) return new Color(255, 196, 40, 255);
        return new Color(60, 140, 230, 255);
    }
}
