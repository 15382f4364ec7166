/*
 * Clones run in fixed stages that share one InstantiateMap. CopyTree builds the new objects and
 * records each original with its copy, FixReferences rewrites fields by reflection and then runs
 * the instantiation callbacks, and Place puts the finished tree in the scene or under a parent.
 * The active state is refreshed last. Which fields need work is decided from their declared types
 * and cached per component type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Engine;

/// <summary>
/// Deep copies of game object hierarchies. Each component is copied member by member; then references to objects
/// inside the copied hierarchy are pointed at their copies, and arrays, lists, dictionaries and sets get copies of
/// their own (elements that are objects of the hierarchy are remapped in arrays and lists). Fields marked
/// [NotCopied] are left as the memberwise copy made them. Assets (meshes, materials) stay shared.
/// </summary>
internal static class Instantiation
{
    private enum FieldKind
    {
        ObjectReference,
        Array,
        List,
        CopyConstructed,
    }

    private readonly record struct CopiedField(FieldInfo Field, FieldKind Kind);

    /// <summary>
    /// Keyed by the component's runtime type, so reflection over its fields is normally done once
    /// per type; the concurrent dictionary lets threads share it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, CopiedField[]> FieldCache = new();

    // Their own fields are engine bookkeeping, reset by ResetEngineStateForCopy.
    private static readonly HashSet<Type> EngineBaseTypes = new()
    {
        typeof(Object), typeof(Component), typeof(Behaviour), typeof(MonoBehaviour), typeof(Transform),
    };

    internal static GameObject CloneHierarchy(GameObject original, Transform? parent, bool worldPositionStays,
        Vector3? position, Quaternion? rotation)
    {
        var map = new InstantiateMap();
        GameObject copy = CopyTree(original, map);
        copy.Name = original.Name + "(Clone)";
        // Needs the complete map, since a component may refer to an object copied later in the
        // walk. The instantiation callbacks run in here too, so they see the copy before it is
        // placed and before its active state is refreshed.
        FixReferences(map);
        Place(copy, original, parent, worldPositionStays, position, rotation);
        copy.RefreshActiveInHierarchy(parent is null || parent.GameObject.ActiveInHierarchy);
        return copy;
    }

    internal static Component CloneComponentHierarchy(Component original, Transform? parent, bool worldPositionStays,
        Vector3? position, Quaternion? rotation)
    {
        GameObject source = original.GameObject;
        var map = new InstantiateMap();
        GameObject copy = CopyTree(source, map);
        copy.Name = source.Name + "(Clone)";
        FixReferences(map);
        Place(copy, source, parent, worldPositionStays, position, rotation);
        copy.RefreshActiveInHierarchy(parent is null || parent.GameObject.ActiveInHierarchy);
        // The whole game object was cloned; the map then finds the counterpart of the component
        // the caller passed in.
        return map.Remap(original)!;
    }

    /// <summary>
    /// Copies one game object, then its children by recursion, entering each pair in the map as it
    /// is made. No reference is remapped here, because the map is still incomplete.
    /// </summary>
    private static GameObject CopyTree(GameObject source, InstantiateMap map)
    {
        GameObject copy = GameObject.CreateBlankCopyOf(source);
        map.Add(source, copy);
        List<Component> components = source.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            // Destroyed components, and destroyed children below, get no copy and no map entry, so
            // Remap returns a reference to one unchanged.
            if (component.IsDestroyed) continue;
            Component componentCopy = component.CopyForInstantiate();
            map.Add(component, componentCopy);
            copy.Attach(componentCopy);
        }
        List<Transform> children = source.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.IsDestroyed) continue;
            GameObject childCopy = CopyTree(children[i].GameObject, map);
            copy.Transform.AdoptCopiedChild(childCopy.Transform);
        }
        return copy;
    }

    private static void Place(GameObject copy, GameObject original, Transform? parent, bool worldPositionStays,
        Vector3? position, Quaternion? rotation)
    {
        Transform t = copy.Transform;
        if (parent is null)
        {
            SceneManager.ActiveScene.AddRoot(copy);
            // A root copy sits where the original is in the world.
            t.LocalPosition = original.Transform.Position;
            t.LocalRotation = original.Transform.Rotation;
        }
        else if (worldPositionStays)
        {
            // Takes the original's world pose and writes it back after linking, so the new
            // parent's own pose does not move the copy. Scale is not adjusted here.
            Vector3 worldPosition = original.Transform.Position;
            Quaternion worldRotation = original.Transform.Rotation;
            t.LinkUnderForCopy(parent);
            t.Position = worldPosition;
            t.Rotation = worldRotation;
        }
        else
        {
            // Only links: no pose is written, so the copied local values now count from the new
            // parent.
            t.LinkUnderForCopy(parent);
        }
        // Explicit values come last and therefore override the pose chosen by the branches above;
        // either one may be given without the other.
        if (position.HasValue) t.Position = position.Value;
        if (rotation.HasValue) t.Rotation = rotation.Value;
    }

    private static void FixReferences(InstantiateMap map)
    {
        var copies = new List<Component>();
        foreach (KeyValuePair<Object, Object> pair in map.Pairs)
        {
            // The map holds game objects as well; only components have their fields scanned.
            if (pair.Value is Component component) copies.Add(component);
        }
        foreach (Component copy in copies)
        {
            foreach (CopiedField copied in FieldsOf(copy.GetType()))
            {
                // The copy still holds the original's reference here, so arrays and collections
                // are shared until SetValue installs the replacement.
                object? value = copied.Field.GetValue(copy);
                if (value is null) continue;
                object? replacement = copied.Kind switch
                {
                    FieldKind.ObjectReference => map.Remap((Object)value),
                    FieldKind.Array => CopyArray((Array)value, map),
                    FieldKind.List => CopyList((IList)value, map),
                    _ => CopyWithComparer(value),
                };
                copied.Field.SetValue(copy, replacement);
            }
        }
        // A separate pass, so that every copied component has its references fixed before the
        // first callback runs.
        foreach (Component copy in copies)
        {
            try
            {
                copy.RunOnInstantiated(map);
            }
            catch (Exception e)
            {
                // One failing callback is logged and the remaining components still get theirs.
                Debug.LogException(e);
            }
        }
    }

    private static Array CopyArray(Array source, InstantiateMap map)
    {
        var copy = (Array)source.Clone();
        // The clone is shallow. It is enough for elements such as numbers, while an int[][] gets a
        // new outer array whose inner arrays stay shared.
        if (!typeof(Object).IsAssignableFrom(source.GetType().GetElementType())) return copy;
        for (int i = 0; i < copy.Length; i++)
        {
            if (copy.GetValue(i) is Object element) copy.SetValue(map.Remap(element), i);
        }
        return copy;
    }

    private static IList CopyList(IList source, InstantiateMap map)
    {
        // The count is passed as the List capacity: the new list starts empty and has room for all
        // elements without growing.
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        // Tests each element itself rather than the declared element type, so a list of an
        // interface type is remapped too, unlike such an array.
        foreach (object? element in source) copy.Add(element is Object o ? map.Remap(o) : element);
        return copy;
    }

    /// <summary>A new dictionary or set with the same entries and the same comparer.</summary>
    private static object CopyWithComparer(object source)
    {
        Type type = source.GetType();
        // Without the comparer, a dictionary built to ignore case would stop finding keys in
        // another case. Keys and values go across as they are, without remapping.
        object comparer = type.GetProperty("Comparer")!.GetValue(source)!;
        Type[] arguments = type.GetGenericArguments();
        Type contents = type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            ? typeof(IDictionary<,>).MakeGenericType(arguments)
            : typeof(IEnumerable<>).MakeGenericType(arguments);
        Type comparerType = typeof(IEqualityComparer<>).MakeGenericType(arguments[0]);
        // For a Dictionary<string, int> this finds the constructor taking IDictionary<string, int>
        // and IEqualityComparer<string>; for a HashSet<int>, the one taking IEnumerable<int> and
        // IEqualityComparer<int>.
        ConstructorInfo constructor = type.GetConstructor(new[] { contents, comparerType })!;
        return constructor.Invoke(new[] { source, comparer });
    }

    private static CopiedField[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<CopiedField>();
        // Climbs level by level because GetFields on a derived type leaves out private fields of
        // its bases; DeclaredOnly keeps inherited fields from being listed twice. The climb ends
        // at the first engine base type.
        for (Type? current = t; current is not null && !EngineBaseTypes.Contains(current); current = current.BaseType)
        {
            foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public |
                                                          BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NotCopiedAttribute), false)) continue;
                FieldKind? kind = KindOf(field.FieldType);
                if (kind.HasValue) fields.Add(new CopiedField(field, kind.Value));
            }
        }
        return fields.ToArray();
    });

    /// <summary>
    /// Judges the declared type, not the value: a field declared as IList&lt;T&gt;, or as a class
    /// derived from List&lt;T&gt;, gives null and keeps the reference from the memberwise copy.
    /// </summary>
    private static FieldKind? KindOf(Type type)
    {
        if (typeof(Object).IsAssignableFrom(type)) return FieldKind.ObjectReference;
        if (type.IsArray) return FieldKind.Array;
        if (!type.IsGenericType) return null;
        Type definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>)) return FieldKind.List;
        if (definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>)) return FieldKind.CopyConstructed;
        return null;
    }
}
