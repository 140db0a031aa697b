using System.Numerics;
using Workshop.Platform.Presentation;

namespace Workshop.Platform.Physics;

/// <summary>
/// A shape on a scene object that physics tests against. Solid colliders block characters and rays; triggers
/// (<see cref="IsTrigger"/>) only report who enters, stays in and leaves them. Tag and layer are the object's.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShapeValue(ref _center, value);
    }

    public bool IsTrigger { get; set; }

    public string Tag => GameObject.Tag;

    public int Layer => GameObject.Layer;

    /// <summary>The body on this object or its nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Registered with the physics world: active, enabled and alive.</summary>
    public bool IsRegistered => Registry is not null && Registry.Holds(this);

    /// <summary>The smallest world box around the shape as its transform stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = ComputeShape();
            return new Bounds((shape.Min + shape.Max) * 0.5f, (shape.Max - shape.Min) * 0.5f);
        }
    }

    // Ids and slots are assigned at every registration, so a copied collider never shares its template's.
    internal int Id { get; set; }

    internal int Slot { get; set; } = -1;

    internal PhysicsWorld? Registry { get; set; }

    /// <summary>The shape in the world as of the last refresh; see <see cref="ShapeStale"/>.</summary>
    internal ColliderShape Shape;

    /// <summary>
    /// Set when the transform (or a parent) or a size changed since <see cref="Shape"/> was computed; such a collider
    /// waits in its physics world's list of moved colliders, which is worked off before any query reads a shape.
    /// </summary>
    internal bool ShapeStale { get; set; }

    /// <summary>Where the collider is filed in its world's <see cref="ColliderGrid"/>, as of its kept shape.</summary>
    internal GridCells Cells { get; set; }

    /// <summary>The last grid search that took this collider, so each search takes it once.</summary>
    internal long SearchMark { get; set; }

    /// <summary>The shape placed in the world as the transform stands now.</summary>
    internal abstract ColliderShape ComputeShape();

    /// <summary>Sets one of the values the shape is made from (centre, sizes), so the kept shape is computed again.</summary>
    private protected void SetShapeValue<T>(ref T field, T value)
    {
        field = value;
        if (IsRegistered) Registry!.MarkMoved(this);
    }

    protected internal sealed override void OnEnable() => PhysicsWorld.Of(World).Register(this);

    protected internal sealed override void OnDisable() => Registry?.Unregister(this);

    protected internal sealed override void OnDestroy() => Registry?.Unregister(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
