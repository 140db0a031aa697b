using System.Numerics;
using Workshop.Game.Floor;
using Workshop.Game.Scenes.Floors;
using Workshop.Platform;
using Workshop.Platform.Presentation;

namespace Workshop.Game.Scenes.Trucks;

/// <summary>A bank-note pile beside a truck dock, with the money suitcase when the pile holds it.</summary>
public static class MoneyPileBuilder
{
    /// <summary>What one note adds to the balance, unless the floor says otherwise.</summary>
    public const int NoteWorth = 25;

    public static Money Build(World world, Transform floor, MoneyPilePlace spot, int noteWorth = NoteWorth)
    {
        var pileObject = SceneKit.Obj(world, "MoneyPile" + spot.TruckNumber, floor, spot.Place);
        var pile = pileObject.AddComponent<Money>();
        pile.money = noteWorth;
        pile.MoneyRot = new Vector3(0f, 0f, 90f);
        pile.ExtraRot = new Vector3(0f, 45f, 0f);
        var note = SceneKit.Template(world, "Note", pileObject.Transform, new Vector3(0.6f, 0.05f, 0.3f));
        note.AddComponent<MeshRenderer>().Shape = Shape.Box;
        note.GetComponent<MeshRenderer>()!.Material = new Material("Money", Vector4.One, "banknote");
        var grid = SceneKit.Grid(world, "Notes", pileObject.Transform, Vector3.Zero, 0, (2, 40, 1), new Vector3(0.65f, 0.06f, 0.35f), note);
        pile.MoneyStack = grid;
        pile.MoneyPoint = SceneKit.Obj(world, "MoneyPoint", pileObject.Transform, new Vector3(0f, 0.5f, 0f)).Transform;
        pile.damageNumber = pileObject.AddComponent<FloatingNumber>();

        var zone = SceneKit.Zone(world, "PileZone", pileObject.Transform, Vector3.Zero, new Vector3(2.5f, 2f, 2.5f));
        zone.onTriggerStay.Bind(pile.PickMoney);
        // Whatever is left when the carrier walks out goes in one sweep, so a quick pass through still collects.
        zone.onTriggerExit.BindWithoutArgument(pile.PickMoneyInOneStep);
        Zones.ZoneMarks.Mark(world, zone, Zones.ZoneUse.Pay, Zones.ZoneIcon.Money);

        if (spot.HoldsSuitcase)
        {
            // The suitcase is its own zone: its name holds "Suit", so the player walking in opens its offer.
            var suitcase = SceneKit.Zone(world, "MoneySuitCase", floor, Vector3.Zero, new Vector3(1.6f, 2f, 1.6f), onlyPlayer: true);
            var leather = new Material("Suitcase", new Vector4(0.55f, 0.35f, 0.15f, 1f));
            SceneKit.Mesh(world, "Case", suitcase.Transform, Shape.Box, new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.6f, 0.3f), leather);
            SceneKit.Mesh(world, "Handle", suitcase.Transform, Shape.Box, new Vector3(0f, 0.72f, 0f), new Vector3(0.3f, 0.08f, 0.08f), leather);
            suitcase.GameObject.SetActive(false);
            pile.MoneySuitCase = suitcase.GameObject;
        }

        return pile;
    }
}
