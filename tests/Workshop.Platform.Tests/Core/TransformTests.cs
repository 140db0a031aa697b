using System.Numerics;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Core;

public sealed class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(true, 1f, 0f, 0f)]
    [InlineData(false, 5f, 0f, 0f)]
    public void Set_parent_keeps_world_or_local_placement(bool worldPositionStays, float x, float y, float z)
    {
        var parent = World.CreateObject("parent");
        parent.Transform.Position = new Vector3(4, 0, 0);
        var child = World.CreateObject("child");
        child.Transform.Position = new Vector3(1, 0, 0);

        child.Transform.SetParent(parent.Transform, worldPositionStays);

        Near(new Vector3(x, y, z), child.Transform.Position);
    }

    [Fact]
    public void World_position_follows_parent_rotation_and_scale()
    {
        var parent = World.CreateObject("parent");
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = World.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(2, 0, 0), child.Transform.Position);
        child.Transform.Position = new Vector3(0, 0, -4);
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 10f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var obj = World.CreateObject("o");
        obj.Transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), obj.Transform.EulerAngles);
    }

    [Theory]
    [InlineData(89.9f, 30f, 20f)]
    [InlineData(270.1f, 30f, 20f)]
    [InlineData(90f, 30f, 20f)]
    [InlineData(270f, 30f, 0f)]
    public void Euler_angles_near_straight_up_or_down_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var obj = World.CreateObject("o");
        obj.Transform.EulerAngles = new Vector3(x, y, z);
        var forward = obj.Transform.Forward;
        var up = obj.Transform.Up;

        obj.Transform.EulerAngles = obj.Transform.EulerAngles;

        // Float precision near the poles is about 1e-4; the fault turned the object by 2e-3.
        Near(forward, obj.Transform.Forward, 5e-4f);
        Near(up, obj.Transform.Up, 5e-4f);
    }

    [Fact]
    public void Children_are_found_by_index_name_and_sibling_order()
    {
        var root = World.CreateObject("root");
        var a = World.CreateObject("a", root.Transform);
        var b = World.CreateObject("b", root.Transform);
        World.CreateObject("hand", b.Transform);

        b.Transform.SiblingIndex = 0;

        Assert.Same(b.Transform, root.Transform.GetChild(0));
        Assert.Equal(1, a.Transform.SiblingIndex);
        Assert.Equal("hand", root.Transform.Find("b/hand")!.GameObject.Name);
        Assert.Null(root.Transform.Find("missing"));
        Assert.Same(root.Transform, b.Transform.GetChild(0).Root);
    }

    [Fact]
    public void Component_lookups_search_self_children_and_parents()
    {
        var root = World.CreateObject("root");
        var mid = World.CreateObject("mid", root.Transform);
        var leaf = World.CreateObject("leaf", mid.Transform);
        var onRoot = root.AddComponent<Recorder>();
        var onLeaf = leaf.AddComponent<Recorder>();
        mid.SetActive(false);

        Assert.Same(onRoot, mid.GetComponentInParent<Recorder>(includeInactive: true));
        Assert.Same(onLeaf, leaf.GetComponentInParent<Recorder>(includeInactive: true));
        Assert.Same(onRoot, root.GetComponentInChildren<Recorder>());
        Assert.Single(root.GetComponentsInChildren<Recorder>());
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>(includeInactive: true).Count);
        Assert.Same(onLeaf, World.FindAll<Recorder>(includeInactive: true)[1]);
        Assert.Single(World.FindAll<Recorder>());
    }
}
