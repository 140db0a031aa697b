using System.Numerics;
using Workshop.Game.Economy;
using Workshop.Game.Scenes.Zones;
using Workshop.Game.Monetisation;
using Workshop.Platform;
using Workshop.Platform.Presentation;
using Workshop.Platform.Tweens;
using Workshop.Platform.UI;
using static Workshop.Game.Scenes.SceneKit;

namespace Workshop.Game.Scenes.PurchasePoints;

/// <summary>
/// The pads that sell things: a purchase pad paid with money, an upgrade pad paid the same way, and a pad paid with
/// a rewarded ad or a ticket. Each has its zone, its label, the radial fill and, when it takes money, the money
/// particle it throws.
/// </summary>
public static class PurchasePointBuilder
{
    /// <summary>
    /// A pad that unlocks <paramref name="unlocks"/>, with a ghost of it where it will stand unless it is a whole
    /// floor; its price comes from configuration before it starts.
    /// </summary>
    public static BuyMachine Build(World world, Transform parent, Vector3 localPosition, GameObject unlocks, int pointsReward = 1, bool ghost = true)
    {
        var point = MoneyPad<BuyMachine>(world, parent, localPosition, "BuyPoint_" + unlocks.Name);
        point.MachineToBuy = unlocks;
        point.PointsReward = pointsReward;
        if (ghost) GhostLook.Build(world, point.Transform, unlocks);
        return point;
    }

    /// <summary>
    /// A pad that upgrades <paramref name="target"/> for <paramref name="price"/>: the upgrade runs when it is paid
    /// and again at every start after, since only the pad remembers it.
    /// </summary>
    public static Upgrade BuildUpgrade(World world, Transform parent, Vector3 localPosition, GameObject target, string name, int price, Action upgrade)
    {
        var point = MoneyPad<Upgrade>(world, parent, localPosition, name);
        point.MachineToUpgrade = target;
        point.Money = price;
        point.SaveKey = "Upgrade";
        point.Purchased.Bind(upgrade);
        // The station nods as it is paid for, so the upgrade shows where it happened.
        point.OnPurchase.Bind(() => target.Transform.PunchScale(new Vector3(0.25f), 0.4f));
        WorldIcon(world, point.Transform, "Arrow", new Vector3(0f, 1.5f, 0f), "arrow_up", new Vector4(1f, 0.85f, 0.3f, 1f));
        return point;
    }

    /// <summary>
    /// A pad that unlocks <paramref name="unlocks"/> for a rewarded ad, or a ticket while the player has one; its
    /// icon says which it will take. It adds nothing to its floor's progress, so a player who never watches an ad
    /// still completes every floor.
    /// </summary>
    public static BuyMachineForAd BuildForAd(World world, Transform parent, Vector3 localPosition, GameObject unlocks, AdManager.RewardType reward)
    {
        var point = Pad<BuyMachineForAd>(world, parent, localPosition, "AdPoint_" + unlocks.Name);
        point.MachineToBuy = unlocks;
        point._adRewardType = reward;
        point.MoneyText!.Text = "FREE";
        OfferIcon.Build(world, point.Transform, new Vector3(0f, 1.7f, 0f));
        var zone = Zone(world, "Zone", point.Transform, new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), onlyPlayer: true);
        zone.onTriggerStay.BindWithoutArgument(point.Purchasing);
        // Stepping off ends the wait and empties the bar, so the player can try again.
        zone.onTriggerExit.BindWithoutArgument(point.Save);
        ZoneMarks.Mark(world, zone, ZoneUse.Pay, ZoneIcon.Money);
        return point;
    }

    /// <summary>A radial fill lying flat on the floor, on its own small world-space canvas.</summary>
    public static Image FillImage(World world, Transform parent, string name, Vector3 localPosition)
    {
        var image = WorldImage(world, name, parent, localPosition, new Vector3(90f, 0f, 0f), new Vector2(1.8f, 1.8f));
        image.FillMethod = ImageFillMethod.Radial360;
        image.Color = Material.Rgb(255, 214, 60);
        image.FillAmount = 0f;
        return image;
    }

    /// <summary>A sprite on a small world-space canvas tilted back to face the follow camera.</summary>
    public static Image WorldIcon(World world, Transform parent, string name, Vector3 localPosition, string sprite, Vector4 colour)
    {
        var icon = WorldImage(world, name, parent, localPosition, new Vector3(55f, 0f, 0f), new Vector2(0.9f, 0.9f));
        icon.Sprite = sprite;
        icon.Color = colour;
        icon.RaycastTarget = false;
        return icon;
    }

    // A pad that takes money: the particle it throws in normal mode, and its zone.
    private static T MoneyPad<T>(World world, Transform parent, Vector3 localPosition, string name)
        where T : BuyMachine, new()
    {
        var point = Pad<T>(world, parent, localPosition, name);
        point.MoneyRot = new Vector3(0f, 180f, 0f);
        point.MoneyOffset = new Vector3(0f, 1.2f, 0f);
        point.audioSource = point.GameObject.AddComponent<AudioSource>();
        point.Counting = "tick";
        var particle = world.CreateObject("MoneyParticle", point.Transform);
        particle.Transform.LocalScale = new Vector3(0.4f, 0.05f, 0.2f);
        particle.AddComponent<MeshRenderer>().SharedMaterial = new Material("Note", Material.Rgb(120, 200, 110));
        particle.SetActive(false);
        point.MoneyParticleTemplate = particle;

        var zone = Zone(world, "Zone", point.Transform, new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), onlyPlayer: true);
        zone.onTriggerStay.Bind(point.Purchasing);
        ZoneMarks.Mark(world, zone, ZoneUse.Pay, ZoneIcon.Money);
        return point;
    }

    // The pad's look is the marking of its zone; the price lies on the floor just in front of it, so it never hides
    // the pad or what stands behind it.
    private static T Pad<T>(World world, Transform parent, Vector3 localPosition, string name)
        where T : BuyMachine, new()
    {
        var root = Obj(world, name, parent, localPosition);
        var point = root.AddComponent<T>();
        point.MoneyText = Caption(world, "Price", root.Transform, new Vector3(0f, 0.1f, -1.4f));
        point.Fill = FillImage(world, root.Transform, "Fill", new Vector3(0f, 0.05f, 0f));
        return point;
    }
}
