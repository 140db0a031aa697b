using Workshop.Platform;

namespace Workshop.Game.Scenes.Road;

/// <summary>What the main road added to the main scene.</summary>
public sealed record MainRoadScene(RoadServices Services, FirstFloor Floor, FloorShop Shop);

/// <summary>
/// The main road around the first floor: the managers first (the ad manager must exist before the configuration
/// component is created), then the floor, then its purchase points, truck and money pile.
/// </summary>
public static class MainRoad
{
    public static MainRoadScene Build(World world, Func<World, FirstFloor> buildFloor)
    {
        var services = RoadServicesBuilder.Build(world);
        var floor = buildFloor(world);
        var shop = FloorOneShop.Build(world, floor, services.Config);
        return new MainRoadScene(services, floor, shop);
    }
}
