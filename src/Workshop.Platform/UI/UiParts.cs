namespace Workshop.Platform.UI;

/// <summary>
/// The UI components of one object, found in one pass over its components: the first live one of each kind, as
/// <see cref="GameObject.GetComponent{T}"/> would find it. The layout visits every element each time it is built,
/// and four separate searches per element were most of that work.
/// </summary>
internal readonly struct UiParts
{
    public readonly Canvas? Canvas;
    public readonly RectTransform? Rect;
    public readonly CanvasGroup? Group;
    public readonly Graphic? Graphic;

    private UiParts(Canvas? canvas, RectTransform? rect, CanvasGroup? group, Graphic? graphic)
    {
        Canvas = canvas;
        Rect = rect;
        Group = group;
        Graphic = graphic;
    }

    public static UiParts Of(GameObject go)
    {
        Canvas? canvas = null;
        RectTransform? rect = null;
        CanvasGroup? group = null;
        Graphic? graphic = null;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            switch (c)
            {
                case Canvas x:
                    canvas ??= x;
                    break;
                case RectTransform x:
                    rect ??= x;
                    break;
                case CanvasGroup x:
                    group ??= x;
                    break;
                case Graphic x:
                    graphic ??= x;
                    break;
            }
        }

        return new UiParts(canvas, rect, group, graphic);
    }
}
