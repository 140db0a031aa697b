using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Workshop.Platform;

namespace Workshop.Desktop.Rendering.Ui;

/// <summary>
/// The UI's font: a bold TTF that fontconfig names, loaded once with mipmaps so small labels stay smooth;
/// raylib's built-in font when there is none. Keeps each string's UTF-8 bytes and size so frames do not allocate.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    public const string Pattern = "DejaVu Sans:bold";
    private const int BaseSize = 64;
    private const int CacheLimit = 2048;
    private readonly Dictionary<string, (byte[] Utf8, Vector2 Size)> _strings = new(StringComparer.Ordinal);
    private readonly Font _font;
    private readonly bool _owned;
    private readonly float _baseSize;
    private readonly float _baseSpacing;

    public UiFont(Log log)
    {
        var path = FindFile(log);
        if (path is not null)
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            // A file raylib cannot parse may come back as its built-in font rather than an empty one: that one is
            // not ours to unload, and the fallback below sizes it properly.
            if (font.GlyphCount > 0 && font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.GenTextureMipmaps(&font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                _font = font;
                _owned = true;
                _baseSize = BaseSize;
                _baseSpacing = 0f;
                log.Info($"UI font: {path}");
                return;
            }

            log.Warning($"UI font: could not load {path}; using the built-in font.");
        }

        _font = Raylib.GetFontDefault();
        _baseSize = _font.BaseSize > 0 ? _font.BaseSize : 10;
        _baseSpacing = _baseSize / 10f;
    }

    /// <summary>Width and height of a (possibly multi-line) text at a size in pixels.</summary>
    public Vector2 Measure(string text, float size) => Entry(text).Size * (size / _baseSize);

    public void Draw(string text, Vector2 topLeft, float size, Color color)
    {
        var bytes = Entry(text).Utf8;
        fixed (byte* p = bytes)
        {
            Raylib.DrawTextEx(_font, (sbyte*)p, topLeft, size, _baseSpacing * (size / _baseSize), color);
        }
    }

    /// <summary>The text with a ring of copies behind it in the outline colour.</summary>
    public void DrawOutlined(string text, Vector2 topLeft, float size, Color color, Color outline)
    {
        float w = MathF.Max(1f, size * 0.07f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Draw(text, topLeft + new Vector2(MathF.Cos(a) * w, MathF.Sin(a) * w), size, outline);
        }

        Draw(text, topLeft, size, color);
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }

    private (byte[] Utf8, Vector2 Size) Entry(string text)
    {
        if (_strings.TryGetValue(text, out var entry)) return entry;
        if (_strings.Count >= CacheLimit) _strings.Clear();
        var utf8 = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, utf8);
        Vector2 size;
        fixed (byte* p = utf8) size = Raylib.MeasureTextEx(_font, (sbyte*)p, _baseSize, _baseSpacing);
        entry = (utf8, size);
        _strings[text] = entry;
        return entry;
    }

    private static string? FindFile(Log log)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(Pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            // Read both pipes in the background: a blocking read would outwait the time limit below.
            var stdout = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                log.Warning("UI font: fc-match did not answer; using the built-in font.");
                return null;
            }

            var output = stdout.GetAwaiter().GetResult().Trim();
            if (process.ExitCode == 0 && output.Length > 0 && File.Exists(output)) return output;
            log.Warning($"UI font: fc-match found no file for '{Pattern}'; using the built-in font.");
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"UI font: fontconfig is not available ({ex.Message}); using the built-in font.");
        }

        return null;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(['€', '…', '—', '–', '•', '→', '←', '↑', '↓', '✓', '✕', '★']);
        return list.ToArray();
    }
}
