using System.Reflection;

namespace Workshop.Platform;

/// <summary>
/// Which per-frame steps a component type has its own code for. Only those are called each frame: most components
/// (renderers, colliders, labels) have none, and a full factory holds thousands of them.
/// </summary>
internal sealed class StepKinds
{
    private readonly Dictionary<Type, (bool Update, bool LateUpdate)> _byType = new();

    public (bool Update, bool LateUpdate) Of(Component c)
    {
        var type = c.GetType();
        if (_byType.TryGetValue(type, out var kinds)) return kinds;
        kinds = (Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
        _byType.Add(type, kinds);
        return kinds;
    }

    private static bool Overrides(Type type, string step)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(step, declared, Type.EmptyTypes);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }

        return false;
    }
}
