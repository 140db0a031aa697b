/*
 * Steps a scene of zones, solids and moving walkers, and checks each step's trigger callbacks
 * against a plain double loop. Place puts a PairLog beside each collider, and all logs write into
 * the shared _heard list, which the test empties before each step. EveryZoneAgainstEveryCollider
 * then lists the pairs that should overlap. The pairs of the previous step tell which of those
 * should be new enters and which should only be stays.
 */
using System.Numerics;
using Workshop.Platform.Physics;
using Workshop.Testing;
using Xunit;

namespace Workshop.Platform.Tests.Physics;

/// <summary>
/// The overlap search skips pairs that cannot touch; it must still find exactly the pairs a test of every zone
/// against every collider finds, and raise their enters in that search's order (zone by zone, then collider by
/// collider), whatever moves, turns, grows, switches on or off between steps.
/// </summary>
public sealed class TriggerSweepTests : EngineTest
{
    private const float Step = 0.02f;

    /// <summary>
    /// Each PairLog holds this same list, so it is emptied between steps and never replaced.
    /// </summary>
    private readonly List<(string Kind, Collider Zone, Collider Other)> _heard = new();
    private readonly List<Collider> _all = new();
    private Transform _shelf = null!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Finds_the_pairs_and_enter_order_of_every_zone_against_every_collider(int seed)
    {
        Build(BuildShapes);
        var physics = PhysicsWorld.Of(World);
        var random = new Random(seed);
        // By ids: a collider switched off and on again starts its pairs afresh.
        var overlapping = new HashSet<(int, int)>();
        // Step 0 runs on the untouched scene with no earlier pairs, so each overlap found there
        // must arrive as an enter.
        for (int step = 0; step < 300; step++)
        {
            if (step > 0) Shake(random);
            _heard.Clear();
            physics.FixedStep(Step);

            // Taken after the step, because the walkers' velocities move them during it and the
            // pairs must fit where they end up.
            var expected = EveryZoneAgainstEveryCollider();
            // Filtering keeps the order of the double loop, which the enters are then held to.
            var expectedEnters = expected.Where(p => !overlapping.Contains((p.Zone.Id, p.Other.Id))).ToList();
            var enters = _heard.Where(h => h.Kind == "enter").Select(h => (h.Zone, h.Other)).ToList();
            // An overlapping pair may show up as an enter or a stay, so both count as held; a pair
            // with only an exit does not.
            var held = _heard.Where(h => h.Kind != "exit").Select(h => (h.Zone, h.Other)).ToHashSet();
            // Enters must match in order as well as content; the held pairs below are compared as
            // a set.
            Assert.True(expectedEnters.SequenceEqual(enters), $"step {step}: enters {Names(enters)}, expected {Names(expectedEnters)}");
            Assert.True(held.SetEquals(expected), $"step {step}: pairs {Names(held)}, expected {Names(expected)}");
            // Checks the world's own count too, which would show a pair it still keeps after the
            // overlap ended.
            Assert.Equal(expected.Count, physics.PairCount);
            overlapping = expected.Select(p => (p.Zone.Id, p.Other.Id)).ToHashSet();
        }
    }

    // Whole-unit sizes on a half-unit grid make faces and bounds meet exactly; the turned, tilted, long and
    // hall-sized shapes make bounds much bigger than what they cover.
    private void BuildShapes(World w)
    {
        Box(w, "zone", new(0f, 0f, 0f), new(2f, 1f, 2f), trigger: true);
        // Covers x from 3 to 5, and the crate after it starts at exactly 5, so the two share a
        // face.
        Box(w, "touching zone", new(4f, 0f, 0f), new(2f, 2f, 2f), trigger: true);
        Box(w, "crate at its face", new(6f, 0f, 0f), new(2f, 2f, 2f), trigger: false);
        Box(w, "turned zone", new(-3f, 0f, 2f), new(3f, 1f, 1f), trigger: true, Quaternion.CreateFromYawPitchRoll(0.7f, 0f, 0f));
        Box(w, "tilted crate", new(2f, 0.5f, -3f), new(1f, 1f, 4f), trigger: false, Quaternion.CreateFromYawPitchRoll(0.3f, 0.9f, 0.2f));
        Box(w, "hall", new(0f, -1f, 0f), new(30f, 1f, 30f), trigger: true);
        Box(w, "wall", new(-8f, 0f, 0f), new(1f, 3f, 24f), trigger: false);
        // Has no width at all, so it is a flat sheet at x = 8.
        Box(w, "thin zone", new(8f, 0f, 3f), new(0f, 2f, 2f), trigger: true);
        Sphere(w, "ball zone", new(-5f, 0f, -5f), 1.5f, trigger: true);
        Sphere(w, "ball", new(1f, 0f, 1f), 0.5f, trigger: false);
        Capsule(w, "lying zone", new(-2f, 0f, -6f), CapsuleDirection.X, trigger: true);
        Capsule(w, "beam", new(3f, 0f, 5f), CapsuleDirection.Z, trigger: false);

        _shelf = w.CreateObject("shelf").Transform;
        _shelf.Position = new Vector3(5f, 0f, -5f);
        // Positions below a parent are local: this zone starts at (5, 0, -4) in the world and the
        // ball at (5, 0, -6).
        Box(w, "shelf zone", new(0f, 0f, 1f), new(1f, 1f, 1f), trigger: true, parent: _shelf);
        Sphere(w, "shelf ball", new(0f, 0f, -1f), 0.5f, trigger: false, parent: _shelf);

        for (int i = 0; i < 10; i++)
        {
            // Walkers start 2 apart from x = -9 to 9. Numbers 0, 4 and 8 are zones, so moving
            // zones meet moving solids and each other.
            var walker = Capsule(w, "walker" + i, new(-9f + (2f * i), 0f, i % 3), CapsuleDirection.Y, trigger: i % 4 == 0);
            // Speeds along x run from 4 down to -5, so walkers cross; at 0.02 per step the fastest
            // moves 0.1.
            walker.GameObject.AddComponent<Rigidbody>().Velocity = new Vector3(4f - i, 0f, (i % 3) - 1f);
        }
    }

    // Between steps: teleports onto the grid (and once in a while to NaN), turns, regrowth, zones turning solid and
    // back, colliders and objects switched off and on (which re-files them), and the shelf carrying its children.
    private void Shake(Random random)
    {
        // Up to three changes per step, and sometimes none, so that plain movement is tested as
        // well.
        for (int n = random.Next(4); n > 0; n--)
        {
            var c = _all[random.Next(_all.Count)];
            var t = c.Transform;
            switch (random.Next(9))
            {
                case 0:
                    t.Position = new Vector3(random.Next(-20, 21) * 0.5f, 0f, random.Next(-20, 21) * 0.5f);
                    break;
                case 1:
                    t.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6f, random.NextSingle(), 0f);
                    break;
                case 2:
                    // A box may lose its width or depth altogether; other shapes are scaled evenly
                    // by 1 to 3.
                    if (c is BoxCollider box) box.Size = new Vector3(random.Next(0, 5), random.Next(1, 3), random.Next(0, 5));
                    else t.LocalScale = new Vector3(random.Next(1, 4));
                    break;
                case 3:
                    c.IsTrigger = !c.IsTrigger;
                    break;
                case 4:
                    c.Enabled = !c.Enabled;
                    break;
                case 5:
                    c.GameObject.SetActive(!c.GameObject.ActiveSelf);
                    break;
                case 6:
                    // Only the shelf is touched; its zone and ball move and turn with it.
                    _shelf.Position += new Vector3(random.Next(-2, 3), 0f, random.Next(-2, 3));
                    _shelf.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
                    break;
                case 7:
                    // The collider stays lost until a later case 0 happens to pick it and gives it
                    // a real position.
                    t.Position = new Vector3(float.NaN, 0f, 0f);
                    break;
                default:
                    c.Center = new Vector3(random.Next(-2, 3) * 0.5f, 0f, 0f);
                    break;
            }
        }
    }

    /// <summary>
    /// The reference search. Its nesting, zones by Slot and then others by Slot, sets the order in
    /// which enters are expected.
    /// </summary>
    private List<(Collider Zone, Collider Other)> EveryZoneAgainstEveryCollider()
    {
        var colliders = _all.Where(c => c.IsRegistered).OrderBy(c => c.Slot).ToList();
        var pairs = new List<(Collider, Collider)>();
        foreach (var zone in colliders.Where(c => c.IsTrigger))
        {
            var zoneShape = zone.ComputeShape();
            foreach (var other in colliders)
            {
                // Two zones would come up twice, so the lower Id leads: zones 3 and 8 give the
                // pair (3, 8) and (8, 3) is skipped. Colliders on one object never pair.
                if (other == zone || (other.IsTrigger && other.Id < zone.Id) || other.GameObject == zone.GameObject) continue;
                var otherShape = other.ComputeShape();
                // Bounds and exact shapes must both overlap, so tilted shapes whose bounds alone
                // meet do not count.
                if (zoneShape.BoundsOverlap(otherShape) && ShapeMath.Overlap(zoneShape, otherShape)) pairs.Add((zone, other));
            }
        }

        return pairs;
    }

    private static string Names(IEnumerable<(Collider Zone, Collider Other)> pairs) =>
        string.Join(", ", pairs.Select(p => p.Zone.GameObject.Name + "+" + p.Other.GameObject.Name));

    private BoxCollider Box(World w, string name, Vector3 at, Vector3 size, bool trigger, Quaternion? turn = null, Transform? parent = null)
    {
        var box = Place<BoxCollider>(w, name, at, trigger, parent);
        box.Size = size;
        // Without a turn the rotation is relative to the parent, so a shelf child simply follows
        // the shelf.
        box.Transform.LocalRotation = turn ?? Quaternion.Identity;
        return box;
    }

    private SphereCollider Sphere(World w, string name, Vector3 at, float radius, bool trigger, Transform? parent = null)
    {
        var sphere = Place<SphereCollider>(w, name, at, trigger, parent);
        sphere.Radius = radius;
        return sphere;
    }

    private CapsuleCollider Capsule(World w, string name, Vector3 at, CapsuleDirection direction, bool trigger)
    {
        var capsule = Place<CapsuleCollider>(w, name, at, trigger, null);
        capsule.Direction = direction;
        capsule.Radius = 0.4f;
        capsule.Height = 3f;
        return capsule;
    }

    private T Place<T>(World w, string name, Vector3 at, bool trigger, Transform? parent)
        where T : Collider, new()
    {
        var o = w.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        var c = o.AddComponent<T>();
        c.IsTrigger = trigger;
        // The log gets its collider and the list right away, before any step can call it; both
        // fields are null until then.
        o.AddComponent<PairLog>().Start(c, _heard);
        _all.Add(c);
        return c;
    }

    /// <summary>Writes down each pair its collider leads (as the zone, or the older of two zones), once per callback.</summary>
    private sealed class PairLog : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        private Collider _own = null!;
        private List<(string, Collider, Collider)> _heard = null!;

        public void Start(Collider own, List<(string, Collider, Collider)> heard)
        {
            _own = own;
            _heard = heard;
        }

        public void OnTriggerEnter(Collider other) => Note("enter", other);

        public void OnTriggerStay(Collider other) => Note("stay", other);

        public void OnTriggerExit(Collider other) => Note("exit", other);

        private void Note(string kind, Collider other)
        {
            // Applies the same rule as the reference search: a solid collider's log writes
            // nothing, and of two zones just the one with the lower Id writes. Otherwise a pair
            // reported to both sides would be listed twice and the enter order would not match.
            if (_own.IsTrigger && (!other.IsTrigger || _own.Id < other.Id)) _heard.Add((kind, _own, other));
        }
    }
}
