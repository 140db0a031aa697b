using System.Text.Json.Nodes;
using Workshop.Game.Economy;
using Workshop.Platform;

namespace Workshop.Game.Tests;

/// <summary>
/// The price tables as the game ships them (its Config folder, copied beside the tests), read by their own member
/// names: a test whose point is "priced from the shipped table" expects what the table says, however it is tuned.
/// </summary>
internal static class ShippedTables
{
    /// <summary>A machine table price of floor 1 … 5: "fabric_machine_1" … "packing_machine_3", or "truck".</summary>
    public static int Machine(int floor, string member) => Read("machines_prices_new", "floor", floor - 1, member);

    /// <summary>The price of the point that opens floor 2 … 5 ("floor_1" of the table opens the second floor).</summary>
    public static int Floor(int floor) => Read("new_floor_price", "Floors", 0, "floor_" + (floor - 1));

    /// <summary>The full price of the k-th hire point, k = 1 … 10.</summary>
    public static int Worker(int k) => Read("workers_prices", "Worker", 0, "worker_" + k);

    /// <summary>A track's first level price, and its step: every later level k costs k − 1 steps.</summary>
    public static (int Start, int Jump) Track(UpgradeTrack track)
    {
        var (character, kind) = track switch
        {
            UpgradeTrack.PlayerCapacity => ("player", "capacity"),
            UpgradeTrack.PlayerSpeed => ("player", "speed"),
            UpgradeTrack.WorkerSpeed => ("workers", "speed"),
            UpgradeTrack.WorkerCapacity => ("workers", "capacity"),
            _ => ("truck", "capacity"),
        };
        return (Read("upgrades_prices", character, 0, kind + "_start_price"), Read("upgrades_prices", character, 0, kind + "_price_jump"));
    }

    private static int Read(string table, string array, int record, string member)
    {
        var path = Path.Combine(ContentFolder.DefaultRoot(), "Config", table + ".json");
        var value = JsonNode.Parse(File.ReadAllText(path))?[array]?[record]?[member];
        return value?.GetValue<int>() ?? throw new InvalidOperationException($"{path} has no {array}[{record}].{member}");
    }
}
