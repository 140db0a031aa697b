/*
 * Builds a demo floor in code from primitive shapes. Build places the light, floor, stations,
 * player and cameras; each station helper creates a root at a given spot and hangs its parts on it
 * in local coordinates. Box and Shape do the actual creation of meshes and materials. Once the
 * scene runs, DemoMover walks the player from the input axis and DemoTextureScroll slides the
 * textures of the cloth roll and the belt.
 */
using System.Numerics;
using Workshop.Platform;
using Workshop.Platform.Presentation;

namespace Workshop.Game.Scenes;

/// <summary>
/// A small stand-in floor so the window has something real to show until the workshop's own scenes exist:
/// a tiled floor, a few machines made of primitives, a conveyor belt, a stack of money and a player that walks
/// with the joystick or the keys, followed by a three-quarter top-down camera.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly Vector4 Floor = Material.Rgb(236, 228, 214);
    private static readonly Vector4 MachineBlue = Material.Rgb(70, 150, 235);
    private static readonly Vector4 MachineWhite = Material.Rgb(245, 245, 250);
    private static readonly Vector4 TableWood = Material.Rgb(214, 160, 105);
    private static readonly Vector4 Accent = Material.Rgb(255, 196, 40);
    private static readonly Vector4 Player = Material.Rgb(255, 120, 90);

    /// <summary>The camera's clear colour, seen above the far end of the floor.</summary>
    public static Vector4 SkyColour { get; } = Material.Rgb(160, 214, 240);

    /// <summary>
    /// Pairs the scene's name with Build, so the world is filled only when the delegate is called.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(World world)
    {
        var sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;

        // The slab is 0.1 thick and centred at -0.05, which puts its top at y = 0, the level the
        // stations and player stand on. Tiling of 7 by 10 over 14 by 20 units makes each repeat a
        // 2-unit square.
        Box(world, "Floor", null, new Vector3(0f, -0.05f, -1f), new Vector3(14f, 0.1f, 20f), Floor, "tiles", tiling: new Vector2(7f, 10f));

        // The machines stand at z = 3, 5.6 and 8.2; their tables are 1.2 deep, which leaves gaps
        // of 1.4.
        for (int i = 0; i < 3; i++) SewingMachine(world, new Vector3(-3.5f, 0f, 3f + (i * 2.6f)));
        CuttingTable(world, new Vector3(3.2f, 0f, 6f));
        Belt(world, new Vector3(3.2f, 0f, -1f));
        MoneyStack(world, new Vector3(-3.5f, 0f, -4f));

        var player = world.CreateObject("Player");
        player.Transform.Position = new Vector3(0f, 0f, -2f);
        // The type is written with its namespace because, in an expression here, the bare name
        // Shape means this class's method. The body parts are children, so moving or turning the
        // player carries them along.
        Shape(world, "Body", player.Transform, Platform.Presentation.Shape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.8f, 0.55f, 0.8f), Player, null);
        Shape(world, "Head", player.Transform, Platform.Presentation.Shape.Sphere, new Vector3(0f, 1.85f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Material.Rgb(255, 214, 170), null);
        Shape(world, "Cap", player.Transform, Platform.Presentation.Shape.Cylinder, new Vector3(0f, 2.12f, 0.05f), new Vector3(0.62f, 0.06f, 0.62f), MachineBlue, null);
        player.AddComponent<DemoMover>();

        var rig = world.CreateObject("Follow Camera").AddComponent<VirtualCamera>();
        rig.Follow = player.Transform;
        rig.LookAt = player.Transform;
        // Ten units up and nine back gives a view about 48 degrees below the horizontal.
        rig.FollowOffset = new Vector3(0f, 10f, -9f);
        rig.FieldOfView = 50f;
        rig.Damping = 0.15f;

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = SkyColour;
        cameraObject.AddComponent<CameraBrain>();
    }

    private static void SewingMachine(World world, Vector3 at)
    {
        var root = world.CreateObject("Sewing Machine");
        root.Transform.Position = at;
        Box(world, "Table", root.Transform, new Vector3(0f, 0.75f, 0f), new Vector3(2f, 0.12f, 1.2f), TableWood, "wood");
        Box(world, "Leg L", root.Transform, new Vector3(-0.85f, 0.35f, 0f), new Vector3(0.12f, 0.7f, 1f), MachineWhite, null);
        Box(world, "Leg R", root.Transform, new Vector3(0.85f, 0.35f, 0f), new Vector3(0.12f, 0.7f, 1f), MachineWhite, null);
        // The table top is at 0.75 + 0.06 = 0.81, and the base, 0.18 high and centred at 0.9,
        // starts exactly there. Changing the table's height means shifting the parts above it as
        // well.
        Box(world, "Base", root.Transform, new Vector3(0.1f, 0.9f, 0f), new Vector3(1.1f, 0.18f, 0.5f), MachineBlue, null);
        Box(world, "Arm", root.Transform, new Vector3(0.5f, 1.25f, 0f), new Vector3(0.3f, 0.55f, 0.4f), MachineBlue, null);
        Box(world, "Head", root.Transform, new Vector3(0.05f, 1.45f, 0f), new Vector3(1.0f, 0.25f, 0.4f), MachineBlue, null);
        Shape(world, "Spool", root.Transform, Platform.Presentation.Shape.Cylinder, new Vector3(0.35f, 1.7f, 0f), new Vector3(0.15f, 0.1f, 0.15f), Accent, null);
        Box(world, "Cloth", root.Transform, new Vector3(-0.2f, 0.83f, 0.1f), new Vector3(0.7f, 0.03f, 0.6f), Material.Rgb(230, 90, 120), "cloth");
        var puffs = world.CreateObject("Puffs", root.Transform);
        puffs.Transform.LocalPosition = new Vector3(0.05f, 1.6f, 0f);
        var particles = puffs.AddComponent<ParticleSystem>();
        // Three puffs a second, each living 1.2 seconds, keep about four in view, and each drifts
        // roughly 0.7 units.
        particles.Rate = 3f;
        particles.Lifetime = 1.2f;
        particles.Speed = 0.6f;
        particles.Size = 0.18f;
        particles.Color = new Vector4(1f, 1f, 1f, 0.8f);
        particles.PlayOnAwake = true;
        var hum = root.AddComponent<AudioSource>();
        hum.Clip = "hum";
        hum.Loop = true;
        hum.Volume = 0.15f;
        hum.PlayOnAwake = true;
    }

    private static void CuttingTable(World world, Vector3 at)
    {
        var root = world.CreateObject("Cutting Table");
        root.Transform.Position = at;
        Box(world, "Top", root.Transform, new Vector3(0f, 0.8f, 0f), new Vector3(2.4f, 0.14f, 1.6f), TableWood, "wood");
        Box(world, "Stand", root.Transform, new Vector3(0f, 0.38f, 0f), new Vector3(2f, 0.76f, 1.2f), MachineWhite, null);
        var roll = Shape(world, "Roll", root.Transform, Platform.Presentation.Shape.Cylinder, new Vector3(0f, 1.15f, -0.3f), new Vector3(0.5f, 1f, 0.5f), Material.Rgb(120, 200, 140), "stripes");
        // A cylinder's axis runs along Y; the quarter turn about Z lays the roll flat along the
        // table's width.
        roll.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        roll.GameObject.AddComponent<DemoTextureScroll>().Speed = new Vector2(0f, 0.2f);
    }

    private static void Belt(World world, Vector3 at)
    {
        var root = world.CreateObject("Packing Belt");
        root.Transform.Position = at;
        Box(world, "Frame", root.Transform, new Vector3(0f, 0.35f, 0f), new Vector3(1.4f, 0.7f, 5f), Material.Rgb(150, 160, 175), null);
        var surface = Box(world, "Surface", root.Transform, new Vector3(0f, 0.72f, 0f), new Vector3(1.2f, 0.04f, 5f), Vector4.One, "belt", tiling: new Vector2(1f, 4f));
        // The texture repeats four times over 5 units, so 0.6 repeats a second looks like 0.75
        // units a second.
        surface.GameObject.AddComponent<DemoTextureScroll>().Speed = new Vector2(0f, -0.6f);
        for (int i = 0; i < 3; i++)
        {
            // Parcels sit at z = -1.6, -0.1 and 1.4 from the belt's centre. They have no mover, so
            // only the surface beneath them appears to run.
            Box(world, "Parcel", root.Transform, new Vector3(0f, 0.98f, -1.6f + (i * 1.5f)), new Vector3(0.7f, 0.5f, 0.7f), Material.Rgb(205, 160, 110), null);
        }
    }

    private static void MoneyStack(World world, Vector3 at)
    {
        var root = world.CreateObject("Money");
        root.Transform.Position = at;
        for (int x = 0; x < 2; x++)
        {
            for (int y = 0; y < 4; y++)
            {
                // Two piles 0.75 apart hold four notes each, at heights 0.06, 0.18, 0.30 and 0.42;
                // notes are 0.1 thick, so a 0.02 gap separates the layers.
                Box(world, "Note", root.Transform, new Vector3(x * 0.75f, 0.06f + (y * 0.12f), 0f), new Vector3(0.7f, 0.1f, 0.35f), Vector4.One, "banknote");
            }
        }
    }

    private static MeshRenderer Box(World world, string name, Transform? parent, Vector3 position, Vector3 scale, Vector4 color, string? texture, Vector2? tiling = null) =>
        Shape(world, name, parent, Platform.Presentation.Shape.Box, position, scale, color, texture, tiling);

    /// <summary>
    /// Position and scale are relative to the parent, or to the world when it is null. Each call
    /// creates its own material, so tiling or scrolling one object leaves the others alone.
    /// </summary>
    private static MeshRenderer Shape(World world, string name, Transform? parent, Shape shape, Vector3 position, Vector3 scale, Vector4 color, string? texture, Vector2? tiling = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        var material = new Material(name, color, texture);
        if (tiling is { } t) material.MainTextureScale = t;
        renderer.SharedMaterial = material;
        return renderer;
    }
}

// Stand-in until the shared player mover lands in Workshop.Platform.Characters: walks by the input axis on the
// floor plane and turns to face the way it goes.
internal sealed class DemoMover : Component
{
    public float Speed { get; set; } = 4.5f;

    protected override void Update()
    {
        var axis = World.Input.MoveAxis;
        // Input shorter than 0.01 is ignored (the limit is squared). Returning here also keeps the
        // last heading, since Atan2(0, 0) is 0 and would turn the player towards +Z.
        if (axis.LengthSquared() < 1e-4f) return;
        // The axis is not normalised, so a half-tilted stick walks at half speed, 2.25 units a
        // second by default.
        var step = new Vector3(axis.X, 0f, axis.Y) * Speed * World.Clock.DeltaTime;
        var next = Transform.Position + step;
        // The limits keep the player's centre half a unit inside the floor, which spans x from -7
        // to 7 and z from -11 to 9; resizing the floor means changing them too.
        Transform.Position = new Vector3(Math.Clamp(next.X, -6.5f, 6.5f), next.Y, Math.Clamp(next.Z, -10.5f, 8.5f));
        // X comes first because the angle is measured from +Z: input (1, 0) gives 90 degrees,
        // which faces +X.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(axis.X, axis.Y));
    }
}

// Scrolls a renderer's texture, as belts and cloth rolls do.
internal sealed class DemoTextureScroll : Component
{
    public Vector2 Speed { get; set; }

    protected override void Update()
    {
        var material = GetComponent<MeshRenderer>()?.Material;
        if (material is null) return;
        var offset = material.MainTextureOffset + (Speed * World.Clock.DeltaTime);
        // A repeating texture looks the same after a whole unit, so dropping it causes no jump and
        // stops the offset growing until float precision suffers. The sign is kept: -1.2 becomes
        // -0.2.
        material.MainTextureOffset = new Vector2(offset.X % 1f, offset.Y % 1f);
    }
}
