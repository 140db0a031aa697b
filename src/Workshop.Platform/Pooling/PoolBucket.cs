using System.Numerics;

namespace Workshop.Platform.Pooling;

/// <summary>The instances of one template and the template's local placement, restored on every reuse.</summary>
internal sealed class PoolBucket(object template)
{
    public object Template { get; } = template;

    public Stack<GameObject> Free { get; } = new();

    public bool HasPlacement { get; set; }

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public string Name => Template switch
    {
        GameObject g => g.Name,
        Prefab p => p.Name,
        _ => "?",
    };
}
