/*
 * Writes scene descriptions as JSON beside a scene asset name, loads them through the scene
 * component and checks the engine objects that result. The constructor registers a marker type and
 * subscribes to the success and failure events, which fill two lists; LoadLevel starts a load and
 * steps the host until either list has an entry. The tests then look objects up by name or through
 * the scene manager, or read the recorded error. Marker and prefab registrations go through static
 * classes, so a test that adds one removes it in a finally block, and the shared marker goes in
 * Dispose.
 */
using System.Text.Json;
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Scene;
using Platform.Tests.Host;

namespace Platform.Tests.Bindings;

public sealed class SceneFileTests : HostTestBase
{
    private const string LevelAsset = "Assets/GameProject/Scenes/BindingLevel.unity";
    private const string LevelFile = "Assets/GameProject/Scenes/BindingLevel.scene.json";
    private const string MarkerName = "BindingBornLocation";

    /// <summary>
    /// Spawn1 carries one registered component and one unknown one, so a single load covers both
    /// the marker being filled and the unknown type being skipped. The comment and the trailing
    /// commas near the end are part of the test: a strict JSON parse would reject this text.
    /// </summary>
    private const string LevelJson = """
        {
          "name": "BindingLevel",
          "objects": [
            { "name": "Ground", "layer": "Plane", "primitive": "plane", "color": [0.5, 0.5, 0.5],
              "scale": [10, 1, 10], "collider": { "type": "box", "size": [10, 0.1, 10] } },
            { "name": "Spawns", "position": [1, 0, 2],
              "children": [
                { "name": "Spawn0", "tag": "Respawn", "position": [0, 0, 5], "euler": [0, 90, 0],
                  "components": [ { "type": "BindingBornLocation", "index": 0 } ] },
                { "name": "Spawn1", "active": false,
                  "components": [ { "type": "BindingBornLocation", "index": 1 }, { "type": "NoSuchMarker" } ] }
              ] },
            // Hand-written content may carry comments and trailing commas.
            { "name": "Trigger", "collider": { "type": "sphere", "radius": 2, "trigger": true }, },
          ]
        }
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so both lists start empty. Within
    /// one test the entries stay until cleared, which matters to LoadLevel.
    /// </summary>
    private readonly List<string> _loaded = new();
    private readonly List<(string Scene, string Error)> _failed = new();

    public SceneFileTests()
    {
        // The callback copies the JSON field into the marker, with -1 as the fallback. A value of
        // the wrong kind does not fall back: "index": "one" has to fail the load, as a row of the
        // malformed-file test shows.
        SceneComponentRegistry.Register<BornLocation>(MarkerName, static (marker, fields) => marker.Index = fields.GetInt("index", -1));
        var events = Host.Framework.GetRequired<EventComponent>();
        events.Subscribe(LoadSceneSuccessEventArgs.EventId, (_, e) => _loaded.Add(((LoadSceneSuccessEventArgs)e).SceneAssetName));
        events.Subscribe(LoadSceneFailureEventArgs.EventId, (_, e) =>
        {
            var failure = (LoadSceneFailureEventArgs)e;
            _failed.Add((failure.SceneAssetName, failure.ErrorMessage));
        });
    }

    private SceneComponent Scenes => Host.Framework.GetRequired<SceneComponent>();

    /// <summary>
    /// The two defaults differ so that a failure tells its cause. For a file index of 0,
    /// IndexSeenInAwake is -2 if Awake did not run, -1 if it ran before the fields were applied,
    /// and 0 if it ran after them.
    /// </summary>
    public sealed class BornLocation : MonoBehaviour
    {
        public int Index { get; set; } = -1;

        public int IndexSeenInAwake { get; private set; } = -2;

        protected override void Awake() => IndexSeenInAwake = Index;
    }

    /// <summary>
    /// The wait ends on a success or a failure, so a broken file returns false without using up the
    /// time limit; a timeout returns false too. The result is true only for exactly one recorded
    /// success, so a test that loads twice must clear _loaded in between.
    /// </summary>
    private bool LoadLevel()
    {
        Scenes.LoadScene(LevelAsset);
        return Host.RunUntil(() => _loaded.Count + _failed.Count > 0, 5) && _loaded.Count == 1;
    }

    [Fact]
    public void A_scene_file_builds_its_objects_with_transforms_markers_and_colliders()
    {
        WriteAsset(LevelFile, LevelJson);

        // The recorded errors serve as the assertion message, so a failed load reports its cause.
        Assert.True(LoadLevel(), string.Join("; ", _failed));

        Scene scene = SceneManager.GetSceneByName("BindingLevel")!;
        Assert.Equal(LevelAsset, scene.Path);
        // Only top-level entries are roots, in file order; Spawn0 and Spawn1 belong under Spawns.
        Assert.Equal(new[] { "Ground", "Spawns", "Trigger" }, scene.GetRootGameObjects().Select(root => root.Name));

        var ground = GameObject.Find("Ground")!;
        Assert.Equal(PhysicsLayers.Plane, ground.Layer);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), ground.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        // The collider keeps the size given in the file; the object's own scale of (10, 1, 10) is
        // not multiplied into it.
        Assert.Equal(new Vector3(10f, 0.1f, 10f), ground.GetComponent<BoxCollider>()!.Size);
        Assert.True(GameObject.Find("Trigger")!.GetComponent<SphereCollider>()!.IsTrigger);

        var spawn0 = GameObject.Find("Spawn0")!;
        Assert.Equal("Respawn", spawn0.Tag);
        // Position is in world space: the parent's (1, 0, 2) plus the local (0, 0, 5) gives (1, 0,
        // 7).
        Assert.Equal(new Vector3(1f, 0f, 7f), spawn0.Transform.Position);
        Assert.Equal(90f, spawn0.Transform.LocalEulerAngles.Y, 3);
        var marker = spawn0.GetComponent<BornLocation>()!;
        // Both values are 0 only if the fields were applied before Awake ran.
        Assert.Equal((0, 0), (marker.Index, marker.IndexSeenInAwake));

        // Spawn1 is inactive, and it is reached through its parent's transform. Its marker must
        // still hold the index from the file.
        var spawn1 = GameObject.Find("Spawns")!.Transform.Find("Spawn1")!.GameObject;
        Assert.False(spawn1.ActiveSelf);
        Assert.Equal(1, spawn1.GetComponent<BornLocation>()!.Index);
        // An unknown component type does not fail the load. It leaves a warning that names the
        // scene, the object's path and the type, which is enough to find the entry in the file.
        Assert.Contains(Logged.Entries, entry => entry.Level == LogLevel.Warning
            && entry.Message.Contains(LevelAsset, StringComparison.Ordinal)
            && entry.Message.Contains("Spawns/Spawn1", StringComparison.Ordinal)
            && entry.Message.Contains("NoSuchMarker", StringComparison.Ordinal));
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects()
    {
        WriteAsset(LevelFile, LevelJson);
        Assert.True(LoadLevel());
        // Both references are taken before the unload, because afterwards the lookup by name no
        // longer returns the scene.
        var spawn0 = GameObject.Find("Spawn0")!;
        Scene scene = SceneManager.GetSceneByName("BindingLevel")!;

        Scenes.UnloadScene(LevelAsset);
        // The checks follow one frame after the call, so an unload that finishes during that frame
        // is accepted.
        Host.RunFrames(1);

        Assert.True(spawn0.IsDestroyed);
        Assert.False(scene.IsLoaded);
        Assert.Null(SceneManager.GetSceneByName("BindingLevel"));
        Assert.False(Scenes.SceneIsLoaded(LevelAsset));

        // With the first load's entry still in the list, LoadLevel's wait would be satisfied
        // before the second load had reported anything.
        _loaded.Clear();
        Assert.True(LoadLevel(), string.Join("; ", _failed));
        Assert.NotSame(spawn0, GameObject.Find("Spawn0"));
    }

    /// <summary>
    /// Each row pairs a broken file with a fragment of the error it must give. Errors name an
    /// object by its path from the root, so the bad primitive on B inside A is reported as 'A/B'.
    /// </summary>
    [Theory]
    [InlineData("{ \"objects\": [ { \"name\": \"A\" ", "not valid JSON")]
    [InlineData("{ \"objects\": [ { \"position\": [0, 0, 0] } ] }", "has no \"name\"")]
    [InlineData("{ \"objects\": [ { \"name\": \"A\", \"position\": [0, 0] } ] }", "'A': \"position\" must be an array of three numbers")]
    [InlineData("{ \"objects\": [ { \"name\": \"A\", \"children\": [ { \"name\": \"B\", \"primitive\": \"teapot\" } ] } ] }", "'A/B': unknown primitive 'teapot'")]
    [InlineData("{ \"objects\": [ { \"name\": \"A\", \"collider\": { \"type\": \"mesh\" } } ] }", "needs a \"type\" of box, sphere or capsule")]
    [InlineData("{ \"objects\": [ { \"name\": \"A\", \"components\": [ { \"type\": \"BindingBornLocation\", \"index\": \"one\" } ] } ] }", "'BindingBornLocation' could not be read")]
    [InlineData("[ 1, 2 ]", "must hold a JSON object")]
    public void A_malformed_scene_file_fails_the_load_with_its_path_and_the_cause(string json, string cause)
    {
        WriteAsset(LevelFile, json);

        Assert.False(LoadLevel());

        // Single also proves that one bad file raises one failure event, not several.
        var (scene, error) = Assert.Single(_failed);
        Assert.Equal(LevelAsset, scene);
        Assert.Contains(Path.Combine(ContentRoot, LevelFile), error);
        Assert.Contains(cause, error);
        Assert.Null(SceneManager.GetSceneByName("BindingLevel"));
        // Where A is well formed and the fault lies in its child or component, this shows that a
        // failed load leaves no half-built object behind.
        Assert.Null(GameObject.Find("A"));
    }

    [Fact]
    public void A_missing_scene_file_fails_the_load_with_its_path()
    {
        // Nothing is written first, so the test relies on the content root starting without the
        // level file.
        Assert.False(LoadLevel());

        var (_, error) = Assert.Single(_failed);
        Assert.Contains("BindingLevel.scene.json", error);
        Assert.Contains("does not exist", error);
    }

    /// <summary>
    /// Only the last extension is replaced, so Main.Menu.unity keeps its inner dot, and a name that
    /// already ends in .scene.json comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Assets/GameProject/Scenes/Level01.unity", "Assets/GameProject/Scenes/Level01.scene.json")]
    [InlineData("Assets/GameProject/Scenes/Level01.scene", "Assets/GameProject/Scenes/Level01.scene.json")]
    [InlineData("Assets/GameProject/Scenes/Level01.scene.json", "Assets/GameProject/Scenes/Level01.scene.json")]
    [InlineData("Assets/GameProject/Scenes/Main.Menu.unity", "Assets/GameProject/Scenes/Main.Menu.scene.json")]
    public void A_scene_asset_name_maps_to_the_file_beside_it(string assetName, string file)
    {
        Assert.Equal(file, SceneFileHelper.ToSceneFilePath(assetName));
    }

    [Fact]
    public void Scene_objects_can_be_prefab_copies_placed_by_the_scene_whose_template_goes_once_the_scene_is_built()
    {
        const string prefab = "Assets/GameProject/Prefabs/Obs/BindingCrate.prefab";
        // Counts the runs of the factory, to tell one shared template from a build for each
        // placement.
        int builds = 0;
        Prefabs.Register(prefab, () =>
        {
            builds++;
            var root = Prefabs.CreateRoot("Crate");
            root.AddComponent<BornLocation>().Index = 42;
            return root;
        });
        try
        {
            // The elements are typed as object, and System.Text.Json writes such values by their
            // runtime type, so the differently shaped entries keep their own fields. The root has
            // no "name" here, and the load must still succeed.
            WriteAsset(LevelFile, JsonSerializer.Serialize(new
            {
                objects = new object[]
                {
                    new { name = "Crate A", prefab, position = new[] { 2f, 0f, 0f } },
                    new { name = "Stack", children = new object[] { new { name = "Crate B", prefab }, new { name = "Crate C", prefab } } },
                },
            }));
            // A baseline is compared, not zero, because the template store is static and may
            // already hold others.
            int templatesBefore = Prefabs.TemplateCount;

            Assert.True(LoadLevel(), string.Join("; ", _failed));

            var crate = GameObject.Find("Crate A")!;
            Assert.Equal(new Vector3(2f, 0f, 0f), crate.Transform.Position);
            // The factory sets 42 after adding the component. Seeing 42 in Awake as well shows
            // that a copy receives its values before it wakes.
            Assert.Equal((42, 42), (crate.GetComponent<BornLocation>()!.Index, crate.GetComponent<BornLocation>()!.IndexSeenInAwake));
            Assert.True(crate.ActiveInHierarchy);
            // Built once for its three places, and not kept after: the scene holds its own copies.
            Assert.Equal(1, builds);
            Assert.Equal(templatesBefore, Prefabs.TemplateCount);
            // The extra frame gives any clean-up after the load its chance to run before a nested
            // copy is checked.
            Host.RunFrames(1);
            Assert.True(GameObject.Find("Crate C")!.ActiveInHierarchy);
        }
        finally
        {
            Prefabs.Unregister(prefab);
        }
    }

    public sealed class PathMarker : MonoBehaviour
    {
        public Transform[] Waypoints { get; set; } = Array.Empty<Transform>();

        public GameObject? LookAt { get; set; }

        public float[] Times { get; set; } = Array.Empty<float>();

        public Vector3[] Offsets { get; set; } = Array.Empty<Vector3>();

        /// <summary>
        /// Starts at -1 so that an Awake that did not run differs from one that saw no waypoints,
        /// which gives 0.
        /// </summary>
        public int WaypointsSeenInAwake { get; private set; } = -1;

        protected override void Awake() => WaypointsSeenInAwake = Waypoints.Length;
    }

    [Fact]
    public void Marker_fields_hold_arrays_and_references_to_objects_anywhere_in_the_scene()
    {
        const string pathMarker = "BindingPathMarker";
        SceneComponentRegistry.Register<PathMarker>(pathMarker, static (marker, fields) =>
        {
            marker.Times = fields.GetFloatArray("times");
            marker.Offsets = fields.GetVector3Array("offsets");
            // References arrive through callbacks, not return values, since the marker may name
            // objects that come later in the file.
            SceneReferences.ResolveTransforms(marker.GameObject, fields.GetStringArray("waypoints"), found => marker.Waypoints = found);
            SceneReferences.Resolve(marker.GameObject, fields.GetString("lookAt"), found => marker.LookAt = found);
        });
        try
        {
            // The camera sits before the objects it names, and one waypoint lies under another root.
            WriteAsset(LevelFile, """
                { "objects": [
                  { "name": "Area1", "children": [
                    { "name": "Camera", "components": [ { "type": "BindingPathMarker",
                        "waypoints": ["Path/P1", "/Later/P2", "Path/Missing"], "lookAt": "/Later",
                        "times": [1, 2.5], "offsets": [[0, 1, 2]] } ],
                      "children": [ { "name": "Path", "children": [ { "name": "P1", "position": [1, 0, 0] } ] } ] } ] },
                  { "name": "Later", "children": [ { "name": "P2", "position": [0, 0, 9] } ] }
                ] }
                """);

            Assert.True(LoadLevel(), string.Join("; ", _failed));

            var marker = GameObject.Find("Camera")!.GetComponent<PathMarker>()!;
            // "Path/P1" is looked up from the camera itself, and the leading slash in "/Later/P2"
            // starts from the scene's roots. The missing third name is left out rather than kept
            // as a null entry, so three names give two waypoints.
            Assert.Equal(new[] { "P1", "P2" }, marker.Waypoints.Select(t => t.Name));
            // Awake already sees both waypoints, so references are resolved before it runs, even
            // those under a later root.
            Assert.Equal(2, marker.WaypointsSeenInAwake);
            Assert.Same(GameObject.Find("Later"), marker.LookAt);
            Assert.Equal(new[] { 1f, 2.5f }, marker.Times);
            Assert.Equal(new[] { new Vector3(0f, 1f, 2f) }, marker.Offsets);
            Assert.Contains(Logged.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Path/Missing", StringComparison.Ordinal));
        }
        finally
        {
            SceneComponentRegistry.Unregister(pathMarker);
        }
    }

    public override void Dispose()
    {
        // The registration is static and would otherwise outlive this test instance.
        SceneComponentRegistry.Unregister(MarkerName);
        base.Dispose();
    }
}
