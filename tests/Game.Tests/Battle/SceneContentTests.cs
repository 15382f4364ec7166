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
            foreach (SceneDistrictOracle district in scene.GetSceneDistrictOracleList())
            {
                string where = $"scene {row.Id} area {district._SceneAreaId}";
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
                    if (keys.Length < 2 || keys.Length != camera.RotateCamTimeArr.Length + 1) problems.Add($"{where}: {keys.Length} key orientations for {camera.RotateCamTimeArr.Length} turn times");
                    else if (Quaternion.Angle(keys[^1].Rotation, camera.WayCamPoints_Trans[^1].Rotation) > 0.5f) problems.Add($"{where}: the turns end away from the path's last orientation");
                    if (camera.WayCamPoints_Trans.Length < 2) problems.Add($"{where}: a camera path of {camera.WayCamPoints_Trans.Length} point(s)");
                }
            }
        }

        Assert.Empty(problems);
        Assert.True(layouts.Count >= 6, "at least six distinct layouts");
        Assert.Contains(GameController.DataTable.GetDataTable<DRScene>()!.GetAllDataRows(), r => r.GFAreaId.Contains("BossArea"));
        Assert.True(LayerMask.NameToLayer("Plane") >= 0);
    }
}
