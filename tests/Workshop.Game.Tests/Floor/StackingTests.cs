using System.Numerics;
using Workshop.Game.Floor;
using Workshop.Testing;
using Xunit;

namespace Workshop.Game.Tests.Floor;

public sealed class StackingTests : EngineTest
{
    private Stacking Grid(int total = 8)
    {
        Stacking grid = null!;
        Build(w =>
        {
            grid = w.CreateObject("Pile").AddComponent<Stacking>();
            grid.XCount = grid.YCount = grid.ZCount = 1;
            grid.XDis = 1f;
            grid.YDis = 10f;
            grid.ZDis = 100f;
            grid.StartingPos = new Vector3(0.5f, 0.5f, 0.5f);
            grid.Total = total;
        });
        return grid;
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, 1, 1, 0)]
    [InlineData(4, 0, 0, 1)]
    [InlineData(5, 1, 0, 1)]
    [InlineData(6, 0, 1, 1)]
    [InlineData(7, 1, 1, 1)]
    [InlineData(-4, 0, 0, 0)]
    public void Slots_fill_x_then_z_then_layers(int count, int x, int z, int y)
    {
        var grid = Grid();
        var pos = grid.GetStackPos(count);
        Assert.Equal(new Vector3(0.5f + x, 0.5f + 10f * y, 0.5f + 100f * z), pos);
        Assert.Equal((x, y, z), (grid.XCounter, grid.YCounter, grid.ZCounter));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(100)]
    public void Past_the_grid_every_item_gets_the_first_slot_above_the_top_layer(int count)
    {
        ExpectErrors();
        var grid = Grid();
        Assert.Equal(new Vector3(0.5f, 20.5f, 0.5f), grid.GetStackPos(count));
        Assert.Single(ErrorLines, "Stacking OverFlow");
        Assert.Equal(Vector3.Zero + new Vector3(1.5f, 0.5f, 0.5f), grid.GetStackPos(1));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 10)]
    [InlineData(3, 20)]
    public void Upgrade_sets_the_capacity_from_the_level(int level, int total)
    {
        var grid = Grid(total: 40);
        grid.Upgrade(level);
        Assert.Equal(total, grid.Total);
    }

    [Fact]
    public void Create_lays_out_total_slots_in_slot_order_and_chains_bones()
    {
        Stacking flat = null!, chain = null!;
        Build(w =>
        {
            var template = w.CreateObject("Slot");
            template.SetActive(false);
            flat = w.CreateObject("Flat").AddComponent<Stacking>();
            flat.XCount = 1;
            flat.ZCount = 1;
            flat.YCount = 0;
            flat.XDis = flat.ZDis = 1f;
            flat.Prefab = template;
            flat.ParentObject = flat.Transform;
            flat.Total = 3;
            chain = w.CreateObject("Chain").AddComponent<Stacking>();
            chain.YCount = 9;
            chain.YDis = 0.5f;
            chain.MakeBones = true;
            chain.Prefab = template;
            chain.ParentObject = chain.Transform;
            chain.Total = 3;
        });
        flat.Create();
        chain.Create();
        Assert.Equal([new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 1)], flat.list.Select(t => t.LocalPosition));
        Assert.All(flat.list, t => Assert.True(t.GameObject.ActiveSelf));
        Assert.Same(chain.list[0], chain.list[1].Parent);
        Assert.Equal(1.5f, chain.list[2].Position.Y, 5);
        var offset = chain.GetStackPos(2, out var parent);
        Assert.Same(chain.list[2], parent);
        Assert.Equal(Vector3.Zero, offset);
        flat.Clear();
        Assert.Empty(flat.list);
    }
}
