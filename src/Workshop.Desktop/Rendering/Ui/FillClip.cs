using System.Numerics;
using Workshop.Platform.UI;

namespace Workshop.Desktop.Rendering.Ui;

/// <summary>Turns an image's fill settings into the painter's clip: a half-plane, or pie wedges of at most 90°.</summary>
internal static class FillClip
{
    public static void Apply(UiPainter painter, in UiDrawItem item, UiRect rect)
    {
        painter.ClearClip();
        painter.ClipHidesAll = false;
        if (item.FillMethod == ImageFillMethod.None || item.FillAmount >= 1f) return;
        float amount = item.FillAmount;
        if (amount <= 0f)
        {
            painter.ClipHidesAll = true;
            return;
        }

        switch (item.FillMethod)
        {
            case ImageFillMethod.Horizontal when item.FillOrigin == 1:
                painter.AddClipPiece(HalfPlane.Through(new Vector2(rect.Right - (rect.Width * amount), 0f), Vector2.UnitX));
                break;
            case ImageFillMethod.Horizontal:
                painter.AddClipPiece(HalfPlane.Through(new Vector2(rect.X + (rect.Width * amount), 0f), -Vector2.UnitX));
                break;
            case ImageFillMethod.Vertical when item.FillOrigin == 1:
                painter.AddClipPiece(HalfPlane.Through(new Vector2(0f, rect.Y + (rect.Height * amount)), -Vector2.UnitY));
                break;
            case ImageFillMethod.Vertical:
                painter.AddClipPiece(HalfPlane.Through(new Vector2(0f, rect.Bottom - (rect.Height * amount)), Vector2.UnitY));
                break;
            case ImageFillMethod.Radial360:
                Radial(painter, rect.Center, item.FillOrigin, item.FillClockwise, amount);
                break;
        }
    }

    // Angles are in screen axes (y down), so a growing angle turns clockwise on screen.
    private static void Radial(UiPainter painter, Vector2 centre, int origin, bool clockwise, float amount)
    {
        float start = origin switch
        {
            1 => 0f,
            2 => -MathF.PI / 2f,
            3 => MathF.PI,
            _ => MathF.PI / 2f,
        };
        float span = MathF.Tau * amount;
        float from = clockwise ? start : start - span;
        int pieces = Math.Max(1, (int)MathF.Ceiling(span / (MathF.PI / 2f) - 1e-4f));
        for (int i = 0; i < pieces; i++)
        {
            float a = from + (span * i / pieces), b = from + (span * (i + 1) / pieces);
            var da = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var db = new Vector2(MathF.Cos(b), MathF.Sin(b));
            painter.AddClipPiece(
                HalfPlane.Through(centre, new Vector2(-da.Y, da.X)),
                HalfPlane.Through(centre, new Vector2(db.Y, -db.X)));
        }
    }
}
