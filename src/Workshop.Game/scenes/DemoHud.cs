using System.Globalization;
using System.Numerics;
using Workshop.Platform;
using Workshop.Platform.Characters;
using Workshop.Platform.Presentation;
using Workshop.Platform.UI;

namespace Workshop.Game.Scenes;

/// <summary>
/// The demo's HUD: a money pill with a bank-note icon top left whose count grows, a boost button top right that
/// doubles the walking speed and shows a label while on, and a hint along the bottom.
/// </summary>
public static class DemoHud
{
    /// <summary>Colour of the money pill, which the screenshot check looks for at <see cref="PanelProbe"/>.</summary>
    public static Vector4 PanelColour { get; } = Material.Rgb(40, 60, 130);

    /// <summary>A point inside the money pill, clear of its icon and text, in canvas reference units.</summary>
    public static Vector2 PanelProbe { get; } = new(430f, 85f);

    private static readonly Vector4 ButtonYellow = Material.Rgb(255, 196, 40);
    private static readonly Vector4 Ink = Material.Rgb(40, 50, 80);

    public static void Build(World world, PlayerMover player)
    {
        var canvas = world.CreateObject("HUD").AddComponent<Canvas>();

        var pill = Element(world, "Money Pill", canvas.Transform, new Vector2(30f, 30f), new Vector2(440f, 110f), new Vector2(0f, 0f));
        AddImage(pill, PanelColour, "rounded_panel").RaycastTarget = false;
        var icon = Element(world, "Note", pill.Transform, new Vector2(20f, 0f), new Vector2(110f, 60f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        AddImage(icon, Vector4.One, "icon_money");
        var amount = Element(world, "Amount", pill.Transform, new Vector2(150f, 0f), new Vector2(240f, 90f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        var amountText = AddText(amount, "0", 58f, Vector4.One, TextAlignment.Left);

        var button = Element(world, "Boost Button", canvas.Transform, new Vector2(-30f, 30f), new Vector2(300f, 110f), new Vector2(1f, 0f), new Vector2(1f, 0f));
        AddImage(button, ButtonYellow, "button_panel");
        var buttonLabel = Element(world, "Label", button.Transform, Vector2.Zero, new Vector2(280f, 100f), new Vector2(0.5f, 0.5f));
        AddText(buttonLabel, "BOOST", 50f, Ink, TextAlignment.Center).RaycastTarget = false;
        var boost = button.GameObject.AddComponent<Button>();

        var banner = Element(world, "Boost On", canvas.Transform, new Vector2(0f, 170f), new Vector2(560f, 90f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        AddImage(banner, Material.Rgb(255, 90, 110), "rounded_panel").RaycastTarget = false;
        var bannerText = Element(world, "Text", banner.Transform, Vector2.Zero, new Vector2(540f, 90f), new Vector2(0.5f, 0.5f));
        AddText(bannerText, "SPEED x2!", 50f, Vector4.One, TextAlignment.Center).RaycastTarget = false;
        banner.GameObject.SetActive(false);

        var hint = Element(world, "Hint", canvas.Transform, new Vector2(0f, -60f), new Vector2(1000f, 80f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var hintText = AddText(hint, "Drag, WASD or a stick to walk", 44f, Vector4.One, TextAlignment.Center);
        hintText.Outline = true;
        hintText.OutlineColor = new Vector4(0.1f, 0.14f, 0.25f, 0.8f);
        hintText.RaycastTarget = false;

        var counter = canvas.GameObject.AddComponent<DemoMoneyCounter>();
        counter.Label = amountText;
        boost.OnClick.AddListener(() =>
        {
            bool on = !banner.GameObject.ActiveSelf;
            banner.GameObject.SetActive(on);
            player.SpeedScale = on ? 2f : 1f;
        });
    }

    /// <summary>A UI object placed by its anchor, pivot, position and size, in canvas units.</summary>
    public static RectTransform Element(World world, string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var rt = world.CreateObject(name, parent).AddComponent<RectTransform>();
        rt.SetAnchors(anchor ?? new Vector2(0.5f, 0.5f));
        rt.Pivot = pivot ?? anchor ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image AddImage(RectTransform rt, Vector4 colour, string? sprite)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = colour;
        image.Sprite = sprite;
        return image;
    }

    private static Text AddText(RectTransform rt, string value, float size, Vector4 colour, TextAlignment alignment)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = colour;
        text.Alignment = alignment;
        text.Bold = true;
        return text;
    }
}

// Money trickles in so the counter visibly moves; the text changes only when the shown number does.
internal sealed class DemoMoneyCounter : Component
{
    private double _money = 1250;
    private long _shown = -1;

    public Text? Label { get; set; }

    public double PerSecond { get; set; } = 35;

    protected override void Update()
    {
        _money += PerSecond * World.Clock.DeltaTime;
        long whole = (long)_money;
        if (whole == _shown || Label is null) return;
        _shown = whole;
        Label.Value = whole.ToString("N0", CultureInfo.InvariantCulture);
    }
}
