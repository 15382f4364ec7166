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
    public static string Take()
    {
        var text = new StringBuilder("  held:");
        for (int i = 0; i < SceneManager.SceneCount; i++)
        {
            Scene scene = SceneManager.GetSceneAt(i);
            int count = 0;
            foreach (GameObject root in scene.GetRootGameObjects()) count += CountTree(root.Transform);
            text.AppendFormat(CultureInfo.InvariantCulture, " scene {0} {1} objects;", scene.Name, count);
        }
        text.AppendFormat(CultureInfo.InvariantCulture, " {0} templates", Prefabs.TemplateCount);
        Add(text, BindingRoots.PrefabTemplates);
        text.Append(" entity instances");
        Add(text, BindingRoots.EntityInstances);
        text.Append(" screens");
        Add(text, BindingRoots.UIFormInstances);
        text.Append(" sound agents");
        Add(text, BindingRoots.SoundAgents);
        int loaded = FrameworkComponents.Get<ResourceComponent>()?.LoadedAssetCount ?? 0;
        text.AppendFormat(CultureInfo.InvariantCulture, " {0} assets loaded", loaded);
        return text.ToString();
    }

    private static void Add(StringBuilder text, GameObject root) =>
        text.AppendFormat(CultureInfo.InvariantCulture, " {0} objects;", CountTree(root.Transform) - 1);

    private static int CountTree(Transform transform)
    {
        int count = 1;
        for (int i = 0; i < transform.ChildCount; i++) count += CountTree(transform.GetChild(i));
        return count;
    }
}
