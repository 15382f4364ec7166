/*
 * Builds one line of text by walking the live object trees and asking the prefab and resource
 * layers for their counts. Take does the work in a single pass, and CountTree supplies the object
 * figures. The static fields carry the previous census, so template builds and the new and gone
 * lists are differences between two calls. Calling Take therefore moves the baseline: a second
 * call straight after would report no changes.
 */
using System.Globalization;
using System.Text;
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Resource;

namespace Soak;

/// <summary>
/// What the game holds between battles: game objects in each loaded scene and under each hidden root the bindings
/// keep (prefab templates, pooled entity instances, screens, sound agents), and the assets still loaded.
/// </summary>
public static class ObjectCensus
{
    /// <summary>
    /// These start at zero and empty, so the first census reports the full build count and lists
    /// all templates and assets then present as new.
    /// </summary>
    private static int s_LastBuildCount;
    private static TimeSpan s_LastBuildTime;
    private static HashSet<string> s_LastTemplates = new();
    private static HashSet<string> s_LastAssets = new();

    /// <summary>What came and went in a set since the last census, so a held path shows by name.</summary>
    private static void AddChanges(StringBuilder text, string what, HashSet<string> now, ref HashSet<string> last)
    {
        // A lambda can not capture a ref parameter, so the old set is held in a local. The ordinal
        // sort below gives a stable order, since a hash set promises none.
        HashSet<string> before = last;
        var added = now.Where(item => !before.Contains(item)).OrderBy(item => item, StringComparer.Ordinal).ToArray();
        var gone = before.Where(item => !now.Contains(item)).OrderBy(item => item, StringComparer.Ordinal).ToArray();
        if (added.Length > 0) text.Append("; ").Append(what).Append(" new: ").Append(string.Join(", ", added));
        if (gone.Length > 0) text.Append("; ").Append(what).Append(" gone: ").Append(string.Join(", ", gone));
        last = now;
    }

    public static string Take()
    {
        var text = new StringBuilder("  held:");
        for (int i = 0; i < SceneManager.SceneCount; i++)
        {
            Scene scene = SceneManager.GetSceneAt(i);
            int count = 0;
            // Adds up whole trees, so the scene's figure includes nested objects and not just its
            // roots.
            foreach (GameObject root in scene.GetRootGameObjects()) count += CountTree(root.Transform);
            text.AppendFormat(CultureInfo.InvariantCulture, " scene {0} {1} objects;", scene.Name, count);
        }
        // The persistent scene's other roots: the game's own objects (camera rig, HUD, showcases), outside the hidden roots.
        text.Append(" persistent:");
        // The scene is reached through one of the hidden roots that live in it.
        foreach (GameObject root in BindingRoots.PrefabTemplates.Scene.GetRootGameObjects())
        {
            // The hidden roots get their own figures further down; without this skip they would be
            // counted twice in the line.
            if (IsBindingRoot(root)) continue;
            text.AppendFormat(CultureInfo.InvariantCulture, " {0} {1}", root.Name, CountTree(root.Transform));
            AddLargeChildren(text, root.Transform);
            text.Append(',');
        }
        text.AppendFormat(CultureInfo.InvariantCulture, " {0} templates built since the last census in {1:0.0} ms;",
            Prefabs.BuildCount - s_LastBuildCount, (Prefabs.BuildTime - s_LastBuildTime).TotalMilliseconds);
        // Must follow the line above, which still needs the old values for its differences.
        s_LastBuildCount = Prefabs.BuildCount;
        s_LastBuildTime = Prefabs.BuildTime;
        text.AppendFormat(CultureInfo.InvariantCulture, " {0} templates", Prefabs.TemplateCount);
        Add(text, BindingRoots.PrefabTemplates);
        text.Append(" entity instances");
        Add(text, BindingRoots.EntityInstances);
        text.Append(" screens");
        Add(text, BindingRoots.UIFormInstances);
        text.Append(" sound agents");
        Add(text, BindingRoots.SoundAgents);
        // Without a resource component the count reads 0 rather than failing the census.
        int loaded = FrameworkComponents.Get<ResourceComponent>()?.LoadedAssetCount ?? 0;
        text.AppendFormat(CultureInfo.InvariantCulture, " {0} assets loaded", loaded);
        AddChanges(text, "templates", Prefabs.TemplatePaths.ToHashSet(), ref s_LastTemplates);
        var uses = FrameworkComponents.Get<ResourceComponent>()?.LoadedAssetUses ?? Array.Empty<KeyValuePair<string, int>>();
        // The use count is part of the compared text, so an asset going from 2 uses to 3 shows as
        // "x3" new and "x2" gone, even though it stayed loaded.
        AddChanges(text, "assets", uses.Select(pair => pair.Key + " x" + pair.Value.ToString(CultureInfo.InvariantCulture)).ToHashSet(), ref s_LastAssets);
        return text.ToString();
    }

    /// <summary>The direct children that hold ten objects or more, with their counts, so a growing part shows by name.</summary>
    private static void AddLargeChildren(StringBuilder text, Transform parent)
    {
        // These figures are already inside the parent's count printed just before, so they must
        // not be added to it.
        var large = new List<string>();
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            int count = CountTree(child);
            // The child itself counts, so one with nine descendants is listed and one with eight
            // is not.
            if (count >= 10) large.Add(string.Format(CultureInfo.InvariantCulture, "{0} {1}", child.Name, count));
        }
        if (large.Count > 0) text.Append(" (").Append(string.Join(", ", large)).Append(')');
    }

    private static bool IsBindingRoot(GameObject root) =>
        root == BindingRoots.PrefabTemplates || root == BindingRoots.EntityInstances || root == BindingRoots.UIFormInstances || root == BindingRoots.SoundAgents;

    /// <summary>
    /// Takes off the root itself: an empty root prints 0, and one with three childless children
    /// prints 3.
    /// </summary>
    private static void Add(StringBuilder text, GameObject root) =>
        text.AppendFormat(CultureInfo.InvariantCulture, " {0} objects;", CountTree(root.Transform) - 1);

    /// <summary>
    /// Counts the transform and everything below it by recursion. A root with two children, one of
    /// which has a child of its own, gives 1 + 2 + 1 = 4.
    /// </summary>
    private static int CountTree(Transform transform)
    {
        int count = 1;
        for (int i = 0; i < transform.ChildCount; i++) count += CountTree(transform.GetChild(i));
        return count;
    }
}
