using System.Numerics;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Core;

public sealed class InstantiateTests : EngineTest
{
    private sealed class Item : Component
    {
        public Transform? Socket;
        public Item? Self;
        public List<int> Values = new();
        public SceneEvent Landed = new();
        public int AwakeCount;

        protected internal override void Awake() => AwakeCount++;
    }

    [Fact]
    public void Copies_of_an_inactive_template_are_independent_and_point_into_themselves()
    {
        GameObject? template = null;
        Build(w =>
        {
            template = w.CreateObject("Shirt");
            template.SetActive(false);
            var socket = w.CreateObject("socket", template.Transform);
            socket.Transform.LocalPosition = new Vector3(0, 1, 0);
            var item = template.AddComponent<Item>();
            item.Socket = socket.Transform;
            item.Self = item;
            item.Values.Add(1);
        });
        var holder = World.CreateObject("holder");
        holder.Transform.Position = new Vector3(10, 0, 0);

        var first = World.Instantiate(template!, holder.Transform);
        first.SetActive(true);
        var second = World.Instantiate(template!, holder.Transform);
        second.SetActive(true);
        var a = first.GetComponent<Item>()!;
        var b = second.GetComponent<Item>()!;
        a.Values.Add(2);
        var landed = 0;
        a.Landed.AddListener(() => landed++);
        b.Landed.Invoke();

        Assert.Same(first.Transform.Find("socket"), a.Socket);
        Assert.Same(a, a.Self);
        Assert.Equal(new[] { 1 }, b.Values);
        Assert.Equal(0, landed);
        Assert.Equal(1, a.AwakeCount);
        Assert.Equal(0, template!.GetComponent<Item>()!.AwakeCount);
        Assert.Equal(new Vector3(10, 1, 0), a.Socket!.Position);
    }

    [Fact]
    public void Builder_templates_are_built_fresh_under_the_parent()
    {
        var prefab = new Prefab("Piece", w =>
        {
            var root = w.CreateObject("Piece");
            root.AddComponent<Item>();
            return root;
        });
        var parent = World.CreateObject("stack");

        var piece = World.Instantiate(prefab, parent.Transform);

        Assert.Same(parent.Transform, piece.Transform.Parent);
        Assert.Equal(1, piece.GetComponent<Item>()!.AwakeCount);
    }

    [Theory]
    [InlineData("template")]
    [InlineData("template/socket")]
    public void A_copy_placed_inside_its_own_template_copies_the_template_as_it_was(string parentPath)
    {
        var template = World.CreateObject("template");
        var socket = World.CreateObject("socket", template.Transform);
        template.AddComponent<Item>().Socket = socket.Transform;
        var parent = parentPath == "template" ? template.Transform : socket.Transform;

        var copy = World.Instantiate(template, parent);

        Assert.Same(parent, copy.Transform.Parent);
        Assert.Equal(1, copy.Transform.ChildCount);
        Assert.Same(copy.Transform.Find("socket"), copy.GetComponent<Item>()!.Socket);
        Assert.Equal(4, World.ObjectCount);
    }
}
