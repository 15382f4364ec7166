/*
 * Runs component, name, tag and layer lookups against a small tree whose a2 branch is switched
 * off, so the expected results show whether a query skips inactive objects. BuildTree makes that
 * tree anew for each test that needs it, and the Marker labels turn the components found into
 * readable names. GameObject.Find and FindObjectsOfType are not tied to a root, so their results
 * rely on the base class starting every test with empty scenes.
 */
using Platform.Engine;
using Object = Platform.Engine.Object;

namespace Platform.Tests.Engine;

public class HierarchyQueryTests : EngineTestBase
{
    public sealed class Marker : MonoBehaviour
    {
        public string Label = "";
    }

    /// <summary>root{ a{ a1, a2(inactive){ a2x } }, b }, each with a Marker labelled by its name.</summary>
    private static GameObject BuildTree()
    {
        // Siblings end up in the order of the Make calls, and the expected label strings depend on
        // that order.
        GameObject Make(string name, GameObject? parent)
        {
            var go = new GameObject(name);
            go.AddComponent<Marker>().Label = name;
            if (parent is not null) go.Transform.SetParent(parent.Transform, false);
            return go;
        }
        GameObject root = Make("root", null);
        GameObject a = Make("a", root);
        Make("a1", a);
        GameObject a2 = Make("a2", a);
        Make("a2x", a2);
        Make("b", root);
        // Only a2 is switched off; a2x stays active itself and is inactive through its parent
        // alone.
        a2.SetActive(false);
        return root;
    }

    [Theory]
    [InlineData(false, "root,a,a1,b")]
    [InlineData(true, "root,a,a1,a2,a2x,b")]
    public void GetComponentsInChildren_walks_depth_first_pre_order(bool includeInactive, string expected)
    {
        GameObject root = BuildTree();
        string labels = string.Join(",", root.GetComponentsInChildren<Marker>(includeInactive).Select(m => m.Label));
        Assert.Equal(expected, labels);
    }

    [Fact]
    public void Single_lookups_respect_activity()
    {
        GameObject root = BuildTree();
        Transform a2 = root.Transform.Find("a/a2")!;
        // a2 is inactive, so the plain lookup finds nothing. With inactive objects included, the
        // search starts at the object itself and gives a2 before a2x.
        Assert.Null(a2.GameObject.GetComponentInChildren<Marker>());
        Assert.Equal("a2", a2.GameObject.GetComponentInChildren<Marker>(includeInactive: true)!.Label);
        Transform a2x = a2.Find("a2x")!;
        Assert.Equal("a2x", a2x.GetComponentInParent<Marker>(includeInactive: true)!.Label);
        // Inactive objects are skipped on the way up.
        Assert.Equal("a", a2x.GetComponentInParent<Marker>()!.Label);
        Assert.Same(root.GetComponent<Transform>(), root.Transform);
        Assert.Single(root.GetComponents<Marker>());
    }

    [Fact]
    public void GameObject_Find_sees_only_active_objects()
    {
        GameObject root = BuildTree();
        Assert.Same(root.Transform.Find("a/a1")!.GameObject, GameObject.Find("a1"));
        Assert.Null(GameObject.Find("a2"));
        Assert.Null(GameObject.Find("a2x"));
        Assert.Same(root.Transform.Find("b")!.GameObject, GameObject.Find("root/b"));
        Assert.Null(GameObject.Find("root/a/a2"));

        root.Transform.Find("b")!.GameObject.Tag = "Player";
        Assert.Equal("b", GameObject.FindWithTag("Player")!.Name);
        // Of the six markers, a2 and a2x drop out unless inactive objects are asked for.
        Assert.Equal(4, Object.FindObjectsOfType<Marker>().Length);
        Assert.Equal(6, Object.FindObjectsOfType<Marker>(includeInactive: true).Length);
        root.SetActive(false);
        Assert.Null(GameObject.Find("a1"));
    }

    [Fact]
    public void Layer_must_be_0_to_31()
    {
        var go = new GameObject("g") { Layer = 31 };
        Assert.Equal(31, go.Layer);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = 32);
    }

    [Theory]
    [InlineData("root", "root")] // itself first
    [InlineData("a2x", "a2x")] // below an inactive object
    [InlineData("missing", null)]
    public void FindDeep_searches_itself_then_every_descendant(string name, string? expected)
    {
        GameObject root = BuildTree();
        // The null-conditional skips the rest of the chain when nothing is found, so a missing
        // name compares as null.
        Assert.Equal(expected, root.Transform.FindDeep(name)?.GetComponent<Marker>()!.Label);
    }

    [Fact]
    public void FindDeep_takes_the_first_match_depth_first()
    {
        GameObject root = BuildTree();
        // This second b lies under a1, which is visited before the root's own child b; a search
        // level by level would return the other one.
        var deep = new GameObject("b");
        deep.Transform.SetParent(root.Transform.Find("a/a1"), false);
        Assert.Same(deep.Transform, root.Transform.FindDeep("b"));
    }

    [Fact]
    public void SetLayerRecursively_moves_the_whole_tree_or_nothing()
    {
        GameObject root = BuildTree();
        root.SetLayerRecursively(9);
        Assert.All(root.GetComponentsInChildren<Marker>(includeInactive: true), m => Assert.Equal(9, m.GameObject.Layer));

        // The refused value must leave the root on the 9 set before.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.SetLayerRecursively(-1));
        Assert.Equal(9, root.Layer);
    }
}
