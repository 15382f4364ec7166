/*
 * Builds the game objects described by SceneObjectData, for scene loads and for prefab data files.
 * BuildDetached opens a reference scope and calls Build, which creates an object, fills it, then
 * recurses into its children. Create either copies a prefab template or makes an empty object,
 * switched off in both cases, and Fill then applies the file's values and runs the registered
 * component factories. An exception at any depth destroys the objects built so far on its way up.
 */
using System.Globalization;
using Platform.Engine;
using Platform.Framework.Logging;
using Object = Platform.Engine.Object;

namespace Platform.Bindings;

/// <summary>
/// Turns scene-file objects into game objects. A built root stays switched off, so nothing wakes until the caller
/// switches it on with the whole hierarchy in place (its marker components already filled in).
/// </summary>
public static class SceneFileBuilder
{
    /// <summary>
    /// Builds <paramref name="data"/> and its children as a switched-off root of the active scene.
    /// <paramref name="source"/> names the scene or file in messages. On failure nothing is left behind.
    /// </summary>
    public static GameObject BuildDetached(SceneObjectData data, string source)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var references = SceneReferences.Begin(source);
        GameObject root = Build(data, parent: null, source);
        // The root must join the reference scope before the scope is disposed at the end of the
        // method; a failed build does not get here.
        references.Roots.Add(root);
        return root;
    }

    private static GameObject Build(SceneObjectData data, Transform? parent, string source)
    {
        GameObject go = Create(data, parent, source);
        try
        {
            Fill(go, data, source);
            foreach (var child in data.Children)
            {
                // A child gets its active flag once its own subtree is complete, and it still does
                // not wake because the objects above it are off. The root's flag is left to the
                // caller.
                GameObject built = Build(child, go.Transform, source);
                built.SetActive(child.Active);
            }
        }
        catch
        {
            // Children hang under go from their creation, so this takes a half-built subtree
            // along, and the rethrow lets the outer levels do the same.
            Object.DestroyImmediate(go);
            throw;
        }
        return go;
    }

    private static GameObject Create(SceneObjectData data, Transform? parent, string source)
    {
        GameObject go;
        if (data.Prefab is { } prefab)
        {
            GameObject template;
            try
            {
                // Inside Prefabs.HoldTemplates, as in a scene load, the template stays cached
                // between objects, so a prefab placed ten times is built once.
                template = Prefabs.GetTemplate(prefab);
            }
            catch (Exception exception)
            {
                throw new InvalidDataException($"Scene '{source}', object '{data.PathInFile}': can not use the prefab '{prefab}': {exception.Message}", exception);
            }
            // Templates are switched off, so the copy is too.
            go = Object.Instantiate(template, parent, false);
            go.Name = data.Name;
        }
        else
        {
            go = new GameObject(data.Name);
            // Must come before Fill adds components, or behaviours would wake with their fields
            // unread.
            go.SetActive(false);
            if (parent is not null) go.Transform.SetParent(parent, false);
        }
        return go;
    }

    private static void Fill(GameObject go, SceneObjectData data, string source)
    {
        Transform transform = go.Transform;
        // Position, rotation and scale are written to prefab copies too, as zero, zero and one
        // when the file gives none, whereas tag and layer change only if given.
        transform.LocalPosition = data.Position;
        transform.LocalEulerAngles = data.Euler;
        transform.LocalScale = data.Scale;
        if (data.Tag is { } tag) go.Tag = tag;
        if (data.Layer is { } layerName) go.Layer = ResolveLayer(layerName, data, source);

        if (data.Primitive is { } primitive)
        {
            go.AddComponent<MeshFilter>().SharedMesh = PrimitiveMesh.Get(primitive);
            go.AddComponent<MeshRenderer>().SharedMaterial = new Material("Standard") { Color = data.Color };
        }

        foreach (var component in data.Components)
        {
            // An unknown type costs just that component, while a factory that throws fails the
            // whole build.
            if (!SceneComponentRegistry.TryGet(component.TypeName, out var factory))
            {
                Log.Warning("Scene '{0}', object '{1}': unknown component '{2}' is skipped.", source, data.PathInFile, component.TypeName);
                continue;
            }
            try
            {
                factory(go, component.Fields);
            }
            catch (Exception exception)
            {
                throw new InvalidDataException(
                    $"Scene '{source}', object '{data.PathInFile}': the component '{component.TypeName}' could not be read: {exception.Message}", exception);
            }
        }
    }

    private static int ResolveLayer(string layerName, SceneObjectData data, string source)
    {
        // SceneFileReader passes numeric layers on as text, so "8" gives 8 without a name lookup.
        // "32" or "-1" fails this test and is tried as a name.
        if (int.TryParse(layerName, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number is >= 0 and <= 31) return number;
        int layer = LayerMask.NameToLayer(layerName);
        if (layer >= 0) return layer;
        Log.Warning("Scene '{0}', object '{1}': unknown layer '{2}'; the object stays on the Default layer.", source, data.PathInFile, layerName);
        return 0;
    }
}
