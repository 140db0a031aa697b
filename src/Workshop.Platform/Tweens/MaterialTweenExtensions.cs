using System.Numerics;
using Workshop.Platform.Presentation;

namespace Workshop.Platform.Tweens;

/// <summary>
/// Tweens of a material's main texture, as scrolling belts and rolls use. Bound to the material unless the caller
/// binds them to the object that shows it (<c>SetTarget(renderer)</c>) so they die with it.
/// </summary>
public static class MaterialTweenExtensions
{
    public static ValueTween<Vector2> OffsetTo(this Material material, Vector2 offset, float duration) =>
        Tweening.To(() => material.MainTextureOffset, o => material.MainTextureOffset = o, offset, duration).SetTarget(material);

    public static ValueTween<Vector2> TilingTo(this Material material, Vector2 tiling, float duration) =>
        Tweening.To(() => material.MainTextureScale, s => material.MainTextureScale = s, tiling, duration).SetTarget(material);

    public static ValueTween<Vector4> ColorTo(this Material material, Vector4 color, float duration) =>
        Tweening.To(() => material.Color, c => material.Color = c, color, duration).SetTarget(material);
}
