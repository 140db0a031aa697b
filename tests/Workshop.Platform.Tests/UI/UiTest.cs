using System.Numerics;
using Workshop.Platform.UI;
using Workshop.Testing;

namespace Workshop.Platform.Tests.UI;

/// <summary>A world with a UI at the reference size, so canvas units are pixels unless a test resizes the screen.</summary>
public abstract class UiTest : EngineTest
{
    protected UiSystem Ui => World.GetOrAddSystem(w => new UiSystem(w));

    protected Canvas MakeCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element placed by its top-left corner in the parent: (x, y) offset, (w, h) size.</summary>
    protected static RectTransform Place(GameObject obj, float x, float y, float w, float h)
    {
        var rt = obj.AddComponent<RectTransform>();
        rt.SetAnchors(Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    protected Image MakeImage(Component parent, string name, float x, float y, float w, float h)
    {
        var obj = World.CreateObject(name, parent.Transform);
        Place(obj, x, y, w, h);
        return obj.AddComponent<Image>();
    }

    protected Button MakeButton(Component parent, string name, float x, float y, float w, float h) =>
        MakeImage(parent, name, x, y, w, h).GameObject.AddComponent<Button>();

    protected void PointerDown(float x, float y)
    {
        World.Input.SetPointer(true, new Vector2(x, y));
        Host.Step();
    }

    protected void PointerUp(float x, float y)
    {
        World.Input.SetPointer(false, new Vector2(x, y));
        Host.Step();
    }

    protected void Tap(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }
}
