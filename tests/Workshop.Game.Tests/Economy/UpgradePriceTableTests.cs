using Workshop.Game.Economy;
using Workshop.Platform;
using Xunit;

namespace Workshop.Game.Tests.Economy;

/// <summary>The two price tables as configuration may send them, whole or not.</summary>
public sealed class UpgradePriceTableTests : UpgradeOfficeFixture
{
    private const string Whole = """
        { "player": [ { "speed_start_price": 300, "speed_price_jump": 1000, "capacity_start_price": 50, "capacity_price_jump": 60 },
                      { "speed_start_price": 9, "speed_price_jump": 9, "capacity_start_price": 9, "capacity_price_jump": 9 } ],
          "workers": [ { "speed_start_price": 70, "speed_price_jump": 80, "capacity_start_price": 90, "capacity_price_jump": 100 } ],
          "truck": [ { "capacity_start_price": 110, "capacity_price_jump": 0 } ] }
        """;

    private BuyMachine[] _points = [];

    private static string WorkerTable(params int[] prices) =>
        "{ \"Worker\": [ { " + string.Join(", ", prices.Select((p, i) => $"\"worker_{i + 1}\": {p}")) + " } ] }";

    private static IEnumerable<float> ShippedWorkerPrices(int count) => Enumerable.Range(1, count).Select(k => (float)ShippedTables.Worker(k));

    private void WithPoints(int count) => _points = new BuyMachine[count];

    private void AddPoints(World world)
    {
        for (int i = 0; i < _points.Length; i++)
        {
            _points[i] = world.CreateObject($"BuyPoint_worker_{i + 1}").AddComponent<BuyMachine>();
            _points[i].MachineToBuy = world.CreateObject($"worker_{i + 1}");
        }

        Office.Workers = _points;
    }

    [Fact]
    public void A_whole_table_prices_every_track_from_its_first_records()
    {
        Remote(("upgrades_prices", Whole));
        BuildOffice();
        Frames(1);

        Assert.Equal("300", Cost(UpgradeTrack.PlayerSpeed));
        Office.UpgradeSpeed();
        Assert.Equal("1000", Cost(UpgradeTrack.PlayerSpeed));
        Office.UpgradeSpeed();
        Assert.Equal("2000", Cost(UpgradeTrack.PlayerSpeed));
        Assert.Equal(("50", "70", "90", "110"), (Cost(UpgradeTrack.PlayerCapacity), Cost(UpgradeTrack.WorkerSpeed), Cost(UpgradeTrack.WorkerCapacity), Cost(UpgradeTrack.TruckCapacity)));
        int before = Balance.Money;
        Office.UpgradeTruckCap();
        Office.UpgradeTruckCap();
        Assert.Equal(110, before - Balance.Money);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "player": [], "workers": [ {A} ], "truck": [ {T} ] }""")]
    [InlineData("""{ "player": [ {A} ], "workers": [ {A} ] }""")]
    [InlineData("""{ "player": [ {A} ], "workers": [ {A} ], "truck": [ { "capacity_start_price": 1 } ] }""")]
    [InlineData("""{ "player": [ {N} ], "workers": [ {A} ], "truck": [ {T} ] }""")]
    public void A_table_that_is_not_whole_is_refused_and_the_shipped_table_stands(string table)
    {
        ExpectErrors();
        const string all = """ "speed_start_price": 1, "speed_price_jump": 1, "capacity_start_price": 1, "capacity_price_jump": 1 """;
        table = table.Replace("{A}", "{" + all + "}").Replace("{N}", "{" + all.Replace("1,", "-5,", StringComparison.Ordinal) + "}")
            .Replace("{T}", """{ "capacity_start_price": 1, "capacity_price_jump": 1 }""");
        Remote(("upgrades_prices", table));
        BuildOffice();
        Frames(1);

        Assert.Equal(ShippedTables.Track(UpgradeTrack.PlayerSpeed).Start.ToString(), Cost(UpgradeTrack.PlayerSpeed));
        Assert.Equal(ShippedTables.Track(UpgradeTrack.TruckCapacity).Start.ToString(), Cost(UpgradeTrack.TruckCapacity));
        Assert.Contains(ErrorLines, l => l.Contains("\"upgrades_prices\" is refused", StringComparison.Ordinal));
    }

    [Fact]
    public void The_worker_table_prices_the_hire_points_in_hiring_order()
    {
        Remote(("workers_prices", WorkerTable(10, 0, 1500, 4, 5, 6, 7, 8, 9, 11)));
        WithPoints(10);
        BuildOffice(more: AddPoints);
        Frames(1);

        Assert.Equal(10, _points[0].total);
        Assert.Equal(0, _points[1].total);
        Assert.Equal(1500, _points[2].total);
    }

    [Fact]
    public void Fewer_hire_points_than_prices_take_their_own_and_no_more()
    {
        WithPoints(3);
        BuildOffice(more: AddPoints);
        Frames(1);

        Assert.Equal(ShippedWorkerPrices(3), _points.Select(p => p.total));
    }

    [Fact]
    public void A_worker_table_with_a_negative_price_is_refused_whole()
    {
        ExpectErrors();
        Remote(("workers_prices", WorkerTable(5, -1, 1, 1, 1, 1, 1, 1, 1, 1)));
        WithPoints(2);
        BuildOffice(more: AddPoints);
        Frames(1);

        Assert.Equal(ShippedWorkerPrices(2), _points.Select(p => p.total));
    }
}
