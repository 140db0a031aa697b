using System.Numerics;
using Workshop.Platform.Presentation;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Presentation;

public sealed class MaterialTests : EngineTest
{
    [Fact]
    public void Instantiated_copies_get_their_own_materials()
    {
        var shared = new Material("Blue Cloth", Material.Rgb(40, 90, 200), "cloth");
        GameObject template = null!;
        Build(w =>
        {
            template = w.CreateObject("Shirt");
            var renderer = template.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = shared;
            var sleeve = w.CreateObject("Sleeve", template.Transform).AddComponent<MeshRenderer>();
            sleeve.SetMaterials(shared, new Material("Belt"));
        });

        var copy = World.Instantiate(template);
        var copyRenderer = copy.GetComponent<MeshRenderer>()!;
        copyRenderer.SharedMaterial.MainTextureOffset = new Vector2(0.5f, 0f);
        copyRenderer.SharedMaterial.Color = Vector4.One;

        Assert.NotSame(shared, copyRenderer.SharedMaterial);
        Assert.Equal("Blue Cloth", copyRenderer.SharedMaterial.Name);
        Assert.Equal("cloth", copyRenderer.SharedMaterial.Texture);
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
        Assert.Equal(Material.Rgb(40, 90, 200), shared.Color);

        var sleeveCopy = copy.Transform.Find("Sleeve")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(2, sleeveCopy.Materials.Count);
        Assert.NotSame(shared, sleeveCopy.Materials[0]);
        Assert.Equal("Belt", sleeveCopy.Materials[1].Name);
    }

    [Fact]
    public void Reading_the_material_makes_the_renderers_own_named_instance_once()
    {
        var shared = new Material("Red Cloth");
        MeshRenderer renderer = null!;
        Build(w => renderer = w.CreateObject("Roll").AddComponent<MeshRenderer>());
        renderer.SharedMaterial = shared;

        var own = renderer.Material;
        Assert.Equal("Red Cloth (Instance)", own.Name);
        Assert.NotSame(shared, own);
        Assert.Same(own, renderer.Material);

        // A material handed over is used as it is, so several renderers can share it on purpose.
        renderer.Material = shared;
        Assert.Same(shared, renderer.Material);
        Assert.Equal("Red Cloth", renderer.Material.Name);
    }

    [Fact]
    public void Only_active_enabled_renderers_are_listed_for_drawing()
    {
        MeshRenderer a = null!, b = null!;
        Build(w =>
        {
            a = w.CreateObject("a").AddComponent<MeshRenderer>();
            b = w.CreateObject("b").AddComponent<MeshRenderer>();
        });
        var list = RenderList.Of(World);
        Assert.Equal(2, list.Renderers.Count);

        a.GameObject.SetActive(false);
        World.DestroyImmediate(b.GameObject);
        Assert.Empty(list.Renderers);

        a.GameObject.SetActive(true);
        Assert.Same(a, Assert.Single(list.Renderers));
    }
}
