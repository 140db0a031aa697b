/*
 * Compares PhysicsWorld.ResolveCharacter and the shape each collider keeps with a plain
 * recomputation, after random or chosen changes to a scene. Place and its wrappers build the
 * colliders and list them in _all; Shake then alters the scene through _all, _parents and _copies.
 * AgainstEveryCollider is the reference: it walks what Registered returns and computes each shape
 * again. Results are compared bit for bit, so the reference has to take the same steps in the same
 * order as the world does.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Workshop.Platform.Physics;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Physics;

/// <summary>
/// Colliders keep their world shape from one change to the next, and character moves only look at the colliders
/// filed near them. Whatever moves, turns, grows, changes parent, switches off and on or is copied between two queries,
/// every shape kept must equal one computed afresh, and a character must come out exactly where a test of every
/// collider puts it.
/// </summary>
public sealed class KeptShapesTests : EngineTest
{
    /// <summary>
    /// Colliders made by Place, in creation order. Copies are left out, so Shake never picks one as
    /// its collider.
    /// </summary>
    private readonly List<Collider> _all = new();
    /// <summary>
    /// Carts, racks and walkers: what Shake hangs things under, moves and switches, and what a
    /// query may pass as the character itself.
    /// </summary>
    private readonly List<Transform> _parents = new();
    /// <summary>
    /// Roots of the live copies. An entry has to leave when its object is destroyed, because
    /// Registered searches below each one.
    /// </summary>
    private readonly List<GameObject> _copies = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_query_sees_the_shapes_as_the_transforms_stand(int seed)
    {
        // Build has to come first: it fills _all and _parents, and picking from an empty list
        // would fail.
        Build(BuildRoom);
        var physics = PhysicsWorld.Of(World);
        var random = new Random(seed);
        for (int round = 0; round < 400; round++)
        {
            // One to four changes come before each group of queries, so several can pile up on one
            // collider or its parents before the world is asked again.
            for (int n = random.Next(1, 5); n > 0; n--) Shake(random);
            for (int k = 0; k < 4; k++)
            {
                // Targets lie on the same half-unit grid as many of the shapes, x and z from -12
                // to 12, so that exact contact between faces comes up often.
                var target = new Vector3(random.Next(-24, 25) * 0.5f, random.Next(-2, 3) * 0.5f, random.Next(-24, 25) * 0.5f);
                float radius = random.Next(1, 8) * 0.1f;
                // One query in three has no self; the others name a cart, rack or walker, whose
                // own colliders must then be ignored.
                var self = random.Next(3) == 0 ? null : _parents[random.Next(_parents.Count)];
                var got = physics.ResolveCharacter(target, radius, 0f, 1.8f, self, out var normal);
                var expected = AgainstEveryCollider(target, radius, 0f, 1.8f, self, out var expectedNormal);
                // Bits are compared because NaN never equals itself under ==, while 0 and -0 do;
                // here equal NaNs pass and a differing zero sign fails.
                Assert.True(Bits(got) == Bits(expected) && Bits(normal) == Bits(expectedNormal), $"round {round}: {target} r {radius} resolved to {got}, expected {expected}");
            }

            foreach (var c in Registered())
            {
                // Computed from the transforms as they stand now, so a kept shape that missed a
                // change, even one made to a parent, differs from it.
                var fresh = c.ComputeShape();
                Assert.True(Bytes(c.Shape).SequenceEqual(Bytes(fresh)), $"round {round}: '{c.GameObject.Path}' keeps a shape at {c.Shape.Center}, it stands at {fresh.Center}");
            }

            // Steps come only after rounds 0, 7, 14 and so on, so most rounds query changes that
            // no physics step has followed.
            if (round % 7 == 0) physics.FixedStep(0.02f);
        }
    }

    [Fact]
    public void A_push_that_carries_a_character_far_still_meets_what_stands_there()
    {
        // Deep inside the crate, the character is pushed out through its +X side onto the ball beyond, which stands
        // too far off to be among the colliders gathered round the starting point; crate and ball then push it
        // back and forth until the passes run out.
        Build(w =>
        {
            // The crate spans x from 0.5 to 7.5, so a character of radius 0.3 leaves it at x =
            // 7.8. The ball's centre is then about 0.56 away, less than the 0.6 of both radii, and
            // it pushes back.
            Box(w, "crate", new(4f, 0.5f, 0f), new(7f, 1f, 7f), null);
            Sphere(w, "ball", new(8.3f, 0.5f, 0.25f), 0.3f, null);
        });
        var start = new Vector3(6f, 0f, 0f);
        var got = PhysicsWorld.Of(World).ResolveCharacter(start, 0.3f, 0f, 1.8f, null, out var normal);
        var expected = AgainstEveryCollider(start, 0.3f, 0f, 1.8f, null, out var expectedNormal);

        Assert.Equal(Bits(expected), Bits(got));
        Assert.Equal(Bits(expectedNormal), Bits(normal));
    }

    /// <summary>
    /// The first text picks the change, the second its sign and axis. Growing has no minus cases
    /// because a box grows to both sides of its centre.
    /// </summary>
    public static TheoryData<string, string> Reaches => new()
    {
        { "grows", "+x" },
        { "grows", "+z" },
        { "shifts its centre", "+x" },
        { "shifts its centre", "-x" },
        { "shifts its centre", "+z" },
        { "shifts its centre", "-z" },
        { "is carried by its parent", "+x" },
        { "is carried by its parent", "-x" },
        { "is carried by its parent", "+z" },
        { "is carried by its parent", "-z" },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_collider_reaching_into_other_cells_is_met_there(string change, string way)
    {
        // The crate starts within one cell (x and z from 1 to 3) and ends up reaching 1.5 past its edge; the
        // character stands where it meets the new part only, too far out to gather the cell the crate started in.
        BoxCollider crate = null!;
        Build(w => crate = Box(w, "crate", new(2f, 0.5f, 2f), new(2f, 1f, 2f), w.CreateObject("cart").Transform));
        var physics = PhysicsWorld.Of(World);
        // The answer is thrown away. The query is there so that the world has already dealt with
        // the crate at its old place before the change.
        physics.ResolveCharacter(Vector3.Zero, 0.3f, 0f, 1.8f, null, out _);
        // The second character gives the axis and the first the sign: "-z" becomes (0, 0, -1).
        var along = (way[1] == 'x' ? Vector3.UnitX : Vector3.UnitZ) * (way[0] == '-' ? -1f : 1f);
        switch (change)
        {
            case "grows":
                // The side grows from 2 to 7, so the crate reaches 3.5 from its centre at 2 and
                // ends at 5.5.
                crate.Size = new Vector3(2f, 1f, 2f) + Vector3.Abs(along * 5f);
                break;
            case "shifts its centre":
                // The centre moves from 2 to 4.5 (or -0.5) while the transform stays put, so the
                // outer face lands at 5.5 (or -1.5).
                crate.Center = along * 2.5f;
                break;
            default:
                // Just the cart moves; the crate's local position is unchanged, so the change has
                // to be noticed through the parent. The cart stood at the origin, so the faces
                // land where the centre shift puts them.
                crate.Transform.Parent!.Position = along * 2.5f;
                break;
        }

        // For a plus way this is 5.7 on the chosen axis. With radius 0.3 the character reaches
        // back to 5.4, which is 0.1 inside the crate's new face at 5.5.
        var target = new Vector3(2f, 0f, 2f) + (along * 3.7f);
        var got = physics.ResolveCharacter(target, 0.3f, 0f, 1.8f, null, out var normal);
        var expected = AgainstEveryCollider(target, 0.3f, 0f, 1.8f, null, out var expectedNormal);

        // Makes sure the reference was pushed at all; without a contact the two comparisons below
        // would agree and prove nothing.
        Assert.NotEqual(target, expected);
        Assert.Equal(Bits(expected), Bits(got));
        Assert.Equal(Bits(expectedNormal), Bits(normal));
    }

    // Whole and half units make faces and bounds meet exactly; the hall floor covers more cells than the grid files,
    // the carts carry colliders two levels down, and the walkers are characters (whose bodies others walk through)
    // with a collider on a child too.
    private void BuildRoom(World w)
    {
        Box(w, "crate", new(0f, 0.5f, 0f), new(2f, 1f, 2f), null);
        Box(w, "turned crate", new(-3f, 0.5f, 2f), new(3f, 1f, 1f), null).Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0f, 0f);
        Box(w, "tilted crate", new(2f, 0.5f, -3f), new(1f, 1f, 4f), null).Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.9f, 0.2f);
        Box(w, "wall", new(-8f, 1f, 0f), new(1f, 3f, 24f), null);
        Box(w, "long wall", new(0f, 1f, 10f), new(60f, 3f, 1f), null);
        Box(w, "hall floor", new(0f, -0.25f, 0f), new(80f, 0.5f, 80f), null);
        Box(w, "overhead beam", new(0f, 2.5f, -6f), new(8f, 0.5f, 0.5f), null);
        // A trigger among the solid boxes: it must never push a character, until Shake turns it
        // solid.
        Box(w, "zone", new(4f, 0f, 4f), new(2f, 1f, 2f), null).IsTrigger = true;
        Sphere(w, "ball", new(1f, 0.5f, 1f), 0.5f, null);
        Capsule(w, "post", new(5f, 1f, -1f), CapsuleDirection.Y, null);
        Capsule(w, "pipe", new(-2f, 0.4f, -6f), CapsuleDirection.X, null);
        Capsule(w, "rail", new(3f, 0.4f, 5f), CapsuleDirection.Z, null);

        for (int i = 0; i < 2; i++)
        {
            var cart = w.CreateObject("cart" + i).Transform;
            cart.LocalPosition = new Vector3(-4f + (8f * i), 0f, -3f);
            var rack = w.CreateObject("rack", cart).Transform;
            rack.LocalPosition = new Vector3(0f, 0.5f, 1f);
            // Both levels are listed, so a change can hit the rack directly or reach its box and
            // ball through the cart.
            _parents.Add(cart);
            _parents.Add(rack);
            Box(w, "cart box", new(0f, 0.5f, 0f), new(1f, 1f, 1f), cart);
            Box(w, "rack box", new(0.5f, 0f, 0f), new(1f, 1f, 1f), rack);
            Sphere(w, "rack ball", new(-0.5f, 0f, 0f), 0.5f, rack);
        }

        for (int i = 0; i < 3; i++)
        {
            var body = Capsule(w, "walker" + i, new(-6f + (4f * i), 0.9f, 6f), CapsuleDirection.Y, null);
            // The mover sits on the body's object alone. The reference looks for it on a
            // collider's own object, so it passes through the body but is still pushed by the
            // tray.
            body.GameObject.AddComponent<CharacterMover>();
            _parents.Add(body.Transform);
            Box(w, "tray", new(0f, 0.3f, 0.6f), new(0.6f, 0.2f, 0.6f), body.Transform);
        }
    }

    /// <summary>
    /// Makes one random change. The collider and parent are drawn before the case is chosen, and
    /// all draws come from the seeded generator, so a seed repeats its whole run; adding or
    /// reordering a draw changes every later round.
    /// </summary>
    private void Shake(Random random)
    {
        var c = _all[random.Next(_all.Count)];
        var t = c.Transform;
        var parent = _parents[random.Next(_parents.Count)];
        switch (random.Next(13))
        {
            case 0:
                t.Position = new Vector3(random.Next(-20, 21) * 0.5f, random.Next(0, 3) * 0.5f, random.Next(-20, 21) * 0.5f);
                break;
            case 1:
                t.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6f, random.NextSingle(), 0f);
                break;
            case 2:
                ChangeSize(c, random);
                break;
            case 3:
                t.LocalScale = new Vector3(random.Next(1, 4), random.Next(1, 3), random.Next(1, 4)) * 0.5f;
                break;
            case 4:
                c.IsTrigger = !c.IsTrigger;
                break;
            case 5:
                c.Enabled = !c.Enabled;
                break;
            case 6:
            {
                // Switching a parent off takes the colliders below it along, while their own
                // Enabled flags stay as they were.
                var o = random.Next(2) == 0 ? c.GameObject : parent.GameObject;
                o.SetActive(!o.ActiveSelf);
                break;
            }

            case 7:
                // Moves, turns and at times scales a parent without touching its children, whose
                // world shapes change all the same.
                parent.LocalPosition += new Vector3(random.Next(-2, 3), 0f, random.Next(-2, 3));
                parent.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
                if (random.Next(3) == 0) parent.LocalScale = new Vector3(random.Next(1, 4) * 0.5f);
                break;
            case 8:
                // Skipped when the new parent hangs below t, which would close a loop. Whether the
                // world position or the local one is kept is drawn too, so the move may or may not
                // shift the shape.
                if (!parent.IsChildOf(t)) t.SetParent(random.Next(4) == 0 ? null : parent, worldPositionStays: random.Next(2) == 0);
                break;
            case 9:
                c.Center = new Vector3(random.Next(-2, 3) * 0.5f, 0f, random.Next(-2, 3) * 0.5f);
                break;
            case 10:
                // At most six copies live at once, which keeps the scene from growing over the 400
                // rounds. A copy brings along the colliders on the object's children.
                if (_copies.Count < 6) _copies.Add(World.Instantiate(c.GameObject, random.Next(2) == 0 ? null : parent));
                break;
            case 11:
                if (_copies.Count > 0)
                {
                    int i = random.Next(_copies.Count);
                    if (random.Next(2) == 0) _copies[i].Transform.Position += new Vector3(random.Next(-3, 4), 0f, random.Next(-3, 4));
                    else
                    {
                        // Destroyed at once rather than later, because the queries of this same
                        // round must no longer meet it.
                        World.DestroyImmediate(_copies[i]);
                        _copies.RemoveAt(i);
                    }
                }

                break;
            default:
                // About one change in 52 sends a collider to NaN. Comparisons with NaN are false,
                // so bounds that come out as NaN get past the reference's reject tests instead of
                // being dropped by them.
                if (random.Next(4) == 0) t.Position = new Vector3(float.NaN, 0f, 0f);
                break;
        }
    }

    private static void ChangeSize(Collider c, Random random)
    {
        switch (c)
        {
            case BoxCollider box:
                // Width and depth may be 0, which leaves a flat plate or a line; the height is at
                // least 1.
                box.Size = new Vector3(random.Next(0, 5), random.Next(1, 3), random.Next(0, 5));
                break;
            case SphereCollider sphere:
                sphere.Radius = random.Next(1, 4) * 0.5f;
                break;
            case CapsuleCollider capsule:
                capsule.Radius = random.Next(1, 4) * 0.25f;
                // The height may be less than twice the radius, such as 0 or 1 with radius 0.75,
                // so capsules too short for their round ends are covered.
                capsule.Height = random.Next(0, 5);
                capsule.Direction = (CapsuleDirection)random.Next(3);
                break;
        }
    }

    /// <summary>
    /// Inactive children are searched too, so IsRegistered alone decides what counts. The order by
    /// Slot matters because each push moves the character before the next collider is tested.
    /// </summary>
    private List<Collider> Registered() =>
        _all.Concat(_copies.SelectMany(o => o.GetComponentsInChildren<Collider>(includeInactive: true)))
            .Where(c => c.IsRegistered).Distinct().OrderBy(c => c.Slot).ToList();

    /// <summary>The character test of every registered collider in registration order, each shape computed afresh.</summary>
    private Vector3 AgainstEveryCollider(Vector3 target, float radius, float feet, float head, Transform? self, out Vector3 contactNormal)
    {
        var colliders = Registered();
        contactNormal = Vector3.Zero;
        var p = target;
        // At most three passes, since leaving one collider can push into another. The limit has to
        // match the world's own, or results would part wherever the passes run out.
        for (int iteration = 0; iteration < 3; iteration++)
        {
            bool pushed = false;
            foreach (var c in colliders)
            {
                if (c.IsTrigger || (self is not null && c.Transform.IsChildOf(self))) continue;
                var shape = c.ComputeShape();
                // Touching does not count: the hall floor's top is at y = 0, so a character with
                // its feet at 0 is not pushed by it, but one at -0.5 is tested against it.
                if (shape.Min.Y >= p.Y + head || shape.Max.Y <= p.Y + feet) continue;
                // Uses p as the earlier pushes of this pass left it, not the target, so a collider
                // can come into reach halfway through a pass.
                if (shape.Max.X <= p.X - radius || shape.Min.X >= p.X + radius || shape.Max.Z <= p.Z - radius || shape.Min.Z >= p.Z + radius) continue;
                if (c.GameObject.GetComponent<CharacterMover>() is not null) continue;
                if (!PhysicsWorld.PushOut(shape, ref p, radius, out var normal)) continue;
                // The last push wins, and a later pass without contact leaves the normal standing;
                // it stays zero only if nothing ever pushed.
                contactNormal = normal;
                pushed = true;
            }

            // Nothing moved, so another pass would repeat the same tests with the same outcome.
            if (!pushed) break;
        }

        return p;
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    /// <summary>
    /// The span points at this method's own parameter, so the bytes must be copied out before
    /// returning. AsBytes throws if the struct holds references.
    /// </summary>
    private static byte[] Bytes(ColliderShape shape) => MemoryMarshal.AsBytes(new ReadOnlySpan<ColliderShape>(in shape)).ToArray();

    private BoxCollider Box(World w, string name, Vector3 at, Vector3 size, Transform? parent)
    {
        var box = Place<BoxCollider>(w, name, at, parent);
        box.Size = size;
        return box;
    }

    private SphereCollider Sphere(World w, string name, Vector3 at, float radius, Transform? parent)
    {
        var sphere = Place<SphereCollider>(w, name, at, parent);
        sphere.Radius = radius;
        return sphere;
    }

    private CapsuleCollider Capsule(World w, string name, Vector3 at, CapsuleDirection direction, Transform? parent)
    {
        var capsule = Place<CapsuleCollider>(w, name, at, parent);
        capsule.Direction = direction;
        capsule.Radius = 0.4f;
        capsule.Height = 2f;
        return capsule;
    }

    /// <summary>
    /// The position is local to the parent when one is given. Adding to _all here is what makes a
    /// collider visible to Shake and to the reference.
    /// </summary>
    private T Place<T>(World w, string name, Vector3 at, Transform? parent)
        where T : Collider, new()
    {
        var o = w.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        var c = o.AddComponent<T>();
        _all.Add(c);
        return c;
    }
}
