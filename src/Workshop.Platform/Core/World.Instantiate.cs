using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Workshop.Platform;

// Copies of templates.
public sealed partial class World
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    /// <summary>Builds an instance of a builder template under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        using (BeginBuild())
        {
            var root = prefab.Build(this);
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
            return root;
        }
    }

    /// <summary>
    /// Copies a template object with its children and components (an inactive object makes a good template).
    /// References between parts of the template point into the copy; lists are copied; events and materials
    /// are duplicated. The copy keeps the template's local placement under <paramref name="parent"/>.
    /// </summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.IsAlive) throw new InvalidOperationException("Cannot copy a destroyed object.");
        var objects = new Dictionary<GameObject, GameObject>();
        var components = new Dictionary<Component, Component>();
        GameObject root;
        using (BeginBuild())
        {
            // Copied at the root and placed after, so a parent inside the template is not copied into itself.
            root = CopyTree(template, null, objects, components);
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
            foreach (var copy in components.Values) RemapFields(copy, objects, components);
            foreach (var copy in components.Values)
            {
                try
                {
                    copy.OnCopied();
                }
                catch (Exception ex)
                {
                    ReportException(copy, nameof(Component.OnCopied), ex);
                }
            }
        }

        return root;
    }

    public GameObject Instantiate(GameObject template, Vector3Placement placement, Transform? parent = null)
    {
        var copy = Instantiate(template, parent);
        copy.Transform.Position = placement.Position;
        copy.Transform.Rotation = placement.Rotation;
        return copy;
    }

    private GameObject CopyTree(GameObject source, Transform? parent, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        var copy = CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.SetActive(source.ActiveSelf);
        objects[source] = copy;
        foreach (var c in source.ComponentList)
        {
            if (!c.IsAlive) continue;
            var clone = c.CloneShallow();
            clone.ResetEngineState(copy);
            copy.Attach(clone);
            components[c] = clone;
        }

        foreach (var child in source.Transform.ChildList.ToArray()) CopyTree(child.GameObject, copy.Transform, objects, components);
        return copy;
    }

    private static void RemapFields(Component copy, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        foreach (var field in CopiedFields.GetOrAdd(copy.GetType(), CollectFields))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            var mapped = Remap(value, objects, components);
            if (!ReferenceEquals(mapped, value)) field.SetValue(copy, mapped);
        }
    }

    private static object Remap(object value, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case GameObject g:
                return objects.TryGetValue(g, out var og) ? og : g;
            case Transform t:
                return objects.TryGetValue(t.GameObject, out var ot) ? ot.Transform : t;
            case Component c:
                return components.TryGetValue(c, out var oc) ? oc : c;
            case ICopyOnInstantiate owned:
                return owned.CopyForInstance();
            case Array array:
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    if (copy.GetValue(i) is { } item) copy.SetValue(Remap(item, objects, components), i);
                }

                return copy;
            }

            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item is null ? null : Remap(item, objects, components));
                return copy;
            }

            default:
                return value;
        }
    }

    private static FieldInfo[] CollectFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.FieldType.IsValueType || f.FieldType.IsGenericType) fields.Add(f);
            }
        }

        return fields.ToArray();
    }
}
