using System.Numerics;
using Workshop.Game.Behaviours;
using Workshop.Game.Floor;
using Workshop.Game.Scenes.Zones;
using Workshop.Platform;
using Workshop.Platform.Presentation;
using Workshop.Platform.UI;
using static Workshop.Game.Scenes.SceneKit;

namespace Workshop.Game.Scenes.Coffee;

/// <summary>
/// The coffee counter: a table with its coffee machine, the open counter (a cup on the table and the player's zone
/// in front, hidden together while it cools down), the cooldown timer facing the camera, and a tip that shows for
/// the first seconds of a run.
/// </summary>
public static class CoffeeCounterBuilder
{
    // A fresh pot as often as a station is done with its cup (it keeps one for ten minutes): every round finds the
    // stations ready for another, so coffee is part of keeping the line fast rather than a rare treat.
    public const float Cooldown = 600f;

    private static readonly Material Counter = new("CoffeeCounter", Material.Rgb(150, 95, 60));
    private static readonly Material Brewer = new("CoffeeMachine", Material.Rgb(60, 60, 70));

    public static Cafe Build(World world, Transform parent, Vector3 localPosition, PickDrop player)
    {
        var root = Obj(world, "CoffeeCounter", parent, localPosition);
        var cafe = root.AddComponent<Cafe>();
        cafe.pickDrop = player;
        cafe.Wait = Cooldown;
        Mesh(world, "Table", root.Transform, Shape.Box, new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.9f, 0.9f), Counter);
        Mesh(world, "Machine", root.Transform, Shape.Box, new Vector3(-0.5f, 1.25f, 0.1f), new Vector3(0.5f, 0.7f, 0.5f), Brewer);

        var open = Obj(world, "Open", root.Transform);
        cafe.Pick = open;
        cafe.CoffeePrefab = Cup(world, open.Transform, new Vector3(0.3f, 0.9f, -0.1f));
        var zone = Zone(world, "PickZone", open.Transform, new Vector3(0f, 1f, -1.4f), new Vector3(2f, 2f, 1.4f), onlyPlayer: true);
        zone.onTriggerStay.BindWithoutArgument(cafe.OnPick);
        ZoneMarks.Mark(world, zone, ZoneUse.Pick, ZoneIcon.Coffee);

        cafe.Timer = CooldownDisplay(world, root.Transform, new Vector3(0f, 2.3f, 0f));
        cafe.UI = cafe.Timer.Transform.Parent!.GameObject;
        cafe.UI.SetActive(false);

        var tip = Label(world, "Tip", root.Transform, new Vector3(0f, 2.9f, 0f), "COFFEE SPEEDS UP MACHINES", new Vector4(1f, 0.95f, 0.8f, 1f));
        tip.Size = 0.3f;
        tip.GameObject.SetActive(true);
        tip.GameObject.AddComponent<EnableDisable>().time = 12f;
        return cafe;
    }

    // A dark disc facing the camera, filled round by the timer as the counter cools down.
    private static Image CooldownDisplay(World world, Transform parent, Vector3 localPosition)
    {
        var disc = WorldImage(world, "Cooldown", parent, localPosition, Vector3.Zero, new Vector2(1.1f, 1.1f));
        disc.Sprite = "circle";
        disc.Color = Material.Rgb(40, 30, 25, 200);
        var display = disc.Transform.Parent!;
        display.GameObject.AddComponent<CameraFacingBillboard>();
        var fill = Obj(world, "Fill", display);
        fill.AddComponent<RectTransform>().Stretch();
        var timer = fill.AddComponent<Image>();
        timer.Sprite = "circle";
        timer.FillMethod = ImageFillMethod.Radial360;
        timer.Color = Material.Rgb(230, 160, 70);
        timer.FillAmount = 0f;
        return timer;
    }

    // A cup of coffee: handed-out cups are copies, shown at twice their size on the carrier.
    private static GameObject Cup(World world, Transform parent, Vector3 localPosition)
    {
        var cup = Obj(world, "Coffee", parent, localPosition);
        cup.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Mesh(world, "Cup", cup.Transform, Shape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.14f, 0.05f, 0.14f), new Material("Cup", Material.Rgb(245, 245, 240)));
        Mesh(world, "Lid", cup.Transform, Shape.Cylinder, new Vector3(0f, 0.105f, 0f), new Vector3(0.145f, 0.008f, 0.145f), new Material("Lid", Material.Rgb(110, 70, 40)));
        return cup;
    }
}
