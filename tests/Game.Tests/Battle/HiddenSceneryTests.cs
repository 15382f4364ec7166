/*
 * Checks SceneObjAssign, which clears scenery out of an area's way and restores it, and the
 * loading of its lists from a scene file. One list is moved to a far position with the old places
 * cached, the other is switched off and on. The tests call SetTransFarAway and ResetFarAwayTrans
 * in different orders and compare local positions and active flags. The last test gets the
 * component through the scene loader instead of building it.
 */
using Game.Tests.Enemies;
using Game.Tests.Startup;
using Korvane;
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Logging;

namespace Game.Tests.Battle;

/// <summary>An area's hidden scenery: what it moves away or switches off while it is played, and how it comes back.</summary>
[Collection("Engine")]
public sealed class HiddenSceneryTests
{
    /// <summary>
    /// The position is set after the parent, so it counts from the parent.
    /// </summary>
    private static Transform Prop(string name, Vector3 localPosition, Transform? parent = null)
    {
        var prop = new GameObject(name).Transform;
        if (parent is not null) prop.SetParent(parent, false);
        prop.LocalPosition = localPosition;
        return prop;
    }

    [Fact]
    public void Hiding_moves_one_list_far_away_and_switches_the_other_off_and_restoring_puts_each_back_passing_over_what_is_gone()
    {
        using var battle = new EnemyBattle();
        // The yard stands away from the origin, so local and world positions differ and the checks
        // prove that local ones are moved and restored.
        Transform yard = Prop("Yard", new Vector3(10f, 0f, 40f));
        Transform wall = Prop("Wall", new Vector3(1f, 0f, 2f), yard);
        Transform gone = Prop("Gone", new Vector3(3f, 0f, 3f), yard);
        Transform trees = Prop("Trees", new Vector3(-2f, 0f, 5f), yard);
        var assign = new GameObject("Hidden").AddComponent<SceneObjAssign>();
        assign.FarAwayTransList = new[] { wall, gone };
        assign.ReturnFarAwayTransList = new[] { trees };
        Assert.True(assign.IsAreaNeedFarAway());
        // Destroyed after it was put in the list, and at once, so the list holds a dead entry when
        // the hiding starts; the wall beside it must still be handled.
        Platform.Engine.Object.DestroyImmediate(gone.GameObject);

        assign.SetTransFarAway();
        Assert.Equal(UIExtension.FarAwayPosition, wall.LocalPosition);
        Assert.False(trees.GameObject.ActiveSelf);

        // A second hide (a replay) keeps the first cache: the wall still comes home.
        assign.ResetFarAwayTrans();
        assign.SetTransFarAway();
        assign.ResetFarAwayTrans();
        Assert.Equal(new Vector3(1f, 0f, 2f), wall.LocalPosition);
        Assert.True(trees.GameObject.ActiveSelf);
    }

    [Fact]
    public void Restoring_scenery_never_hidden_moves_nothing_and_an_area_with_empty_lists_hides_nothing()
    {
        using var battle = new EnemyBattle();
        Transform wall = Prop("Wall", new Vector3(1f, 0f, 2f));
        Transform trees = Prop("Trees", Vector3.Zero);
        // Switched off here by the test and not by the component, to show that restoring turns
        // this list on in any case.
        trees.GameObject.SetActive(false);
        var assign = new GameObject("Hidden").AddComponent<SceneObjAssign>();
        assign.FarAwayTransList = new[] { wall };
        assign.ReturnFarAwayTransList = new[] { trees };
        // Moved after it was listed. With nothing cached, a restore must leave it here and not
        // send it to the place it had when it was assigned.
        wall.LocalPosition = new Vector3(4f, 0f, 4f);

        assign.ResetFarAwayTrans();

        Assert.Equal(new Vector3(4f, 0f, 4f), wall.LocalPosition);
        // Restoring must not fill the cache either, or a later restore would have places that no
        // hiding recorded.
        Assert.Empty(assign.CancheFarAwayList);
        Assert.True(trees.GameObject.ActiveSelf);
        // A component with no scenery in its lists reports that its area has nothing to hide.
        Assert.False(new GameObject("Nothing").AddComponent<SceneObjAssign>().IsAreaNeedFarAway());
    }

    [Fact]
    public void A_scene_file_carries_the_areas_lists_and_delay_and_a_name_of_a_missing_object_is_logged_once()
    {
        using var battle = new EnemyBattle();
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "Hidden" + SceneFileReader.SceneFileSuffix);
        // The camera parameters come first and name objects further down, so the loader must be
        // able to resolve paths to objects that come later. Two names, NoSuchSign and NoSuchWall,
        // have no object.
        File.WriteAllText(file, """
            { "name": "HiddenTest", "objects": [
              { "name": "Area", "children": [
                { "name": "CameraParams", "components": [{ "type": "SceneCameraEditorCom", "SceneHideObj": "/Area/HiddenScenery",
                  "Scene_FarWay_Obj": ["/Area/Crates"], "Scene_Dont_FarWay_Obj": ["/Area/Sign", "/Area/NoSuchSign"] }] },
                { "name": "HiddenScenery", "components": [{ "type": "SceneObjAssign", "isAssignDelay": true,
                  "FarAwayTransList": ["/Area/Wall", "/Area/NoSuchWall"], "ReturnFarAwayTransList": ["/Area/Trees"] }] },
                { "name": "Wall", "position": [0, 0, 29.5] },
                { "name": "Trees" },
                { "name": "Crates" },
                { "name": "Sign" }
              ] }
            ] }
            """);
        // Counted before loading, so that warnings from the battle's own start do not matter.
        int warningsBefore = Warnings(battle);

        new SceneFileHelper().LoadScene("HiddenTest", SceneFileReader.ReadScene(file));

        GameObject area = GameObject.Find("Area")!;
        SceneCameraEditorCom camera = area.GetComponentInChildren<SceneCameraEditorCom>()!;
        // The path names an object, but the field receives the component on it.
        SceneObjAssign assign = Assert.IsType<SceneObjAssign>(camera.SceneHideObj);
        Assert.True(assign.isAssignDelay);
        // A name that is not found is dropped from its list and leaves no empty place behind, so
        // the lists can be walked without a check.
        Assert.Equal(new[] { "Wall" }, assign.FarAwayTransList.Select(t => t.Name));
        Assert.Equal(new[] { "Trees" }, assign.ReturnFarAwayTransList.Select(t => t.Name));
        Assert.Equal(new[] { "Crates" }, camera.Scene_FarWay_Obj.Select(o => o.Name));
        Assert.Equal(new[] { "Sign" }, camera.Scene_Dont_FarWay_Obj.Select(o => o.Name));
        // One warning for each of the two missing names, one from either component.
        Assert.Equal(2, Warnings(battle) - warningsBefore);
        Assert.Single(battle.Game.LogSink.Entries, e => e.Message.Contains("NoSuchWall", StringComparison.Ordinal));

        // Play goes on with what is there.
        assign.SetTransFarAway();
        assign.ResetFarAwayTrans();
        // The place read from the file is the one cached, so hiding and restoring bring the wall
        // back to it.
        Assert.Equal(new Vector3(0f, 0f, 29.5f), assign.FarAwayTransList[0].LocalPosition);
    }

    private static int Warnings(EnemyBattle battle) => battle.Game.LogSink.Entries.Count(e => e.Level == LogLevel.Warning);
}
