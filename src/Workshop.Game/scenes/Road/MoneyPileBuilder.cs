using System.Numerics;
using Workshop.Game.Floor;
using Workshop.Platform;
using Workshop.Platform.Physics;
using Workshop.Platform.Presentation;

namespace Workshop.Game.Scenes.Road;

/// <summary>The bank-note pile a truck pays into: its note grid and template, and the zone that collects it.</summary>
public static class MoneyPileBuilder
{
    /// <summary>Worth of one note: a truck pays one note for every 50 of a pack's value.</summary>
    public const int NoteWorth = Truck.NoteValue;

    public static Money Build(World world, Transform parent, Vector3 localPosition)
    {
        var root = world.CreateObject("MoneyPile", parent);
        root.Transform.LocalPosition = localPosition;
        var pile = root.AddComponent<Money>();
        pile.money = NoteWorth;

        var note = world.CreateObject("Note", root.Transform);
        note.Transform.LocalScale = new Vector3(0.5f, 0.06f, 0.25f);
        note.AddComponent<MeshRenderer>().SharedMaterial = new Material("Note", Material.Rgb(120, 200, 110));
        note.SetActive(false);

        var gridObject = world.CreateObject("Notes", root.Transform);
        var grid = gridObject.AddComponent<Stacking>();
        grid.Total = 400;
        grid.XCount = 3;
        grid.ZCount = 3;
        grid.YCount = 30;
        grid.XDis = 0.55f;
        grid.ZDis = 0.3f;
        grid.YDis = 0.07f;
        grid.StartingPos = new Vector3(-0.8f, 0.05f, -0.45f);
        grid.Prefab = note;
        grid.ParentObject = gridObject.Transform;
        pile.MoneyStack = grid;
        pile.MoneyPoint = gridObject.Transform;

        var zoneObject = world.CreateObject("Zone", root.Transform);
        zoneObject.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = zoneObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.6f, 2f, 1.8f);
        var zone = zoneObject.AddComponent<OnTrigger>();
        zone.onTriggerStay.Bind(pile.PickMoney);
        return pile;
    }
}
