/*
 * Walks the whole Scene table, starts a battle for each row and inspects the areas a new
 * SceneOracle indexes for it. Faults are gathered as text and asserted at the end, so one run
 * reports the broken rows together instead of stopping at the first. Only a battle that is never
 * reached ends the run early. The closing checks cover the log and the table as a whole.
 */
using Game.Tests.Persistence;
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>Every area a Scene row names is indexed with the markers a battle needs; a content mistake fails here, not on a player's loading page.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class SceneContentTests
{
    [Fact]
    public void Every_scene_row_indexes_areas_with_camera_waypoints_player_points_enemy_points_and_covers()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        var problems = new List<string>();
        var layouts = new HashSet<string>();

        foreach (DRScene row in GameController.DataTable.GetDataTable<DRScene>()!.GetAllDataRows())
        {
            game.StartSceneChange(row.Id);
            Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureBattle)), "scene " + row.Id);
            layouts.Add(row.GFSceneName);
            var scene = new SceneOracle();
            scene.IndexScene(row);
            problems.AddRange(scene.Problems.Select(p => $"scene {row.Id}: {p}"));
            // Starts empty for each row, so an area answers only for blockers of its own scene.
            // With blockers in areas one and two, area three must hide both.
            var blockersBefore = new List<Transform>();
            foreach (SceneDistrictOracle district in scene.GetSceneDistrictOracleList())
            {
                string where = $"scene {row.Id} area {district._SceneAreaId}";
                // Scenery that closes an earlier area's far end stands in this area's flight and a sniper's sight: it is hidden here.
                SceneObjAssign? hidden = district._SceneCameraParams?.SceneHideObj;
                foreach (Transform blocker in blockersBefore)
                {
                    // Either of the two hide lists will do. An area without a hide object is
                    // reported once for each earlier blocker.
                    if (hidden is null || !hidden.FarAwayTransList.Concat(hidden.ReturnFarAwayTransList).Contains(blocker))
                        problems.Add($"{where}: does not hide the earlier blocker '{blocker.Parent?.Name}/{blocker.Name}'");
                }
                // Added after the check above, so an area is not asked to hide its own blocker,
                // and before the skip below, so an area without enemies still passes its blocker
                // on.
                if (district._SceneCameraParams?.Transform.Parent?.Find("Blocker") is { } own) blockersBefore.Add(own);
                // An area without enemy types needs no spawn points, cover or camera path, so the
                // remaining checks would report false problems.
                if (district._HostesTypeList.Count == 0) continue;
                foreach (int group in district.HostesIdGroupList)
                {
                    if (!district._HostesBornLocationDic.ContainsKey(group)) problems.Add($"{where}: group {group} has no spawn point");
                }
                if (district._HoguHpDic.Count == 0) problems.Add($"{where}: no destructible cover");
                if (district._HoguHpDic.Values.Any(c => c.Hogu_Collider is null || c.HitPoint_Trans is null)) problems.Add($"{where}: a cover without its collider or hit point");
                if (district._SceneCameraParams is { } camera)
                {
                    // The camera turns through the key orientations one step per time and ends looking as its path's end does.
                    Transform[] keys = camera.RotateCamPointsArr_Trans;
                    // Each turn time joins two neighbouring orientations: three orientations need
                    // exactly two times. The length test comes first because keys[^1] would throw
                    // on an empty array.
                    if (keys.Length < 2 || keys.Length != camera.RotateCamTimeArr.Length + 1) problems.Add($"{where}: {keys.Length} key orientations for {camera.RotateCamTimeArr.Length} turn times");
                    else if (Quaternion.Angle(keys[^1].Rotation, camera.WayCamPoints_Trans[^1].Rotation) > 0.5f) problems.Add($"{where}: the turns end away from the path's last orientation");
                    if (camera.WayCamPoints_Trans.Length < 2) problems.Add($"{where}: a camera path of {camera.WayCamPoints_Trans.Length} point(s)");
                }
            }
        }

        Assert.Empty(problems);
        // An unresolved name is only logged while a scene loads, so the log has to be searched for
        // it.
        Assert.DoesNotContain(game.LogSink.Entries, e => e.Message.Contains("names no object", StringComparison.Ordinal));
        Assert.True(layouts.Count >= 6, "at least six distinct layouts");
        Assert.Contains(GameController.DataTable.GetDataTable<DRScene>()!.GetAllDataRows(), r => r.GFAreaId.Contains("BossArea"));
        // NameToLayer gives -1 for a name that is not defined.
        Assert.True(LayerMask.NameToLayer("Plane") >= 0);
    }
}
