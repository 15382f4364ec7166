/*
 * Visits each distinct layout once by starting a battle for the first Scene row that names it,
 * then checks its ground and its sun halo. For a sunny layout it also lends the flares a second
 * camera, gives the battle's camera back and leaves for the menu, where no flare may remain.
 * Findings are collected as text, so a fault in one layout does not hide those in the next.
 */
using Game.Tests.Persistence;
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>
/// Each layout's own ground and, in the sunny ones, the sun halo: painted grounds that tell the six layouts apart, and
/// flares that are on while a battle runs, follow the camera the battle gives them and are gone once it is left.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class SceneLookTests
{
    private static readonly HashSet<string> SunnyLayouts = new() { "Level01", "Level02", "Level03", "Level04" };

    [Fact]
    public void Every_layout_has_a_ground_of_its_own_and_the_sunny_ones_a_halo_that_is_on_only_in_battle()
    {
        using var folder = new TempFolder();
        using var game = new HostedGame(folder.Path);
        game.RunToMainMenu();
        var grounds = new Dictionary<string, GroundLook>();
        var problems = new List<string>();

        foreach (DRScene row in GameController.DataTable.GetDataTable<DRScene>()!.GetAllDataRows())
        {
            // Several rows may share a layout, and one visit is enough. A layout is recorded only
            // once its ground is found, so one without a ground is tried again on its next row.
            if (grounds.ContainsKey(row.GFSceneName)) continue;
            game.StartSceneChange(row.Id);
            Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureBattle)), "scene " + row.Id);
            string layout = row.GFSceneName;

            GroundSurface? ground = GameObject.Find("Ground")?.GetComponent<GroundSurface>();
            if (ground is null)
            {
                problems.Add($"{layout}: no painted ground");
                continue;
            }
            grounds[layout] = ground.Look;
            Material material = ground.GetComponent<MeshRenderer>()!.SharedMaterial!;
            // The ground runs far into the distance, where a picture without mipmaps would
            // shimmer.
            if (material.MainTexture is not Texture2D { MipMaps: true, FilterMode: FilterMode.Bilinear }) problems.Add($"{layout}: the ground's picture is not filtered for the distance");
            BoxCollider collider = ground.GetComponent<BoxCollider>()!;
            // The painted ground may reach further than the collider, but the collider itself must
            // stay within 100 units across, as it bounds where one can walk.
            if (collider.Bounds.Size.X > 100f) problems.Add($"{layout}: the skirt grew the walkable ground too ({collider.Bounds.Size})");

            SunHalo? halo = game.Procedure<ProcedureBattle>().SceneData!.SunHalo;
            if (!SunnyLayouts.Contains(layout))
            {
                // Here a missing halo is the right result, and the flare checks below do not
                // apply.
                if (halo is not null) problems.Add($"{layout}: a halo under a night or misty sky");
                continue;
            }
            // The pattern both demands the four parts and names them, so the checks below can use
            // them without null tests.
            if (halo is not { _FaculaBatch: { } batch, _SunFacula: { } sun, _SceneFacula: { } corner, Parent_Trans: { } root })
            {
                problems.Add($"{layout}: an incomplete halo");
                continue;
            }
            if (!root.ActiveInHierarchy || !batch.IsActiveAndEnabled) problems.Add($"{layout}: the halo is off in battle");
            // It is not enough that the flare has a batch: it must be this halo's own, or the
            // camera changes below would not reach it.
            if (sun.GetComponent<LensFlare>() is not { Batch: { } sunBatch, Placement: FlarePlacement.Sky } || sunBatch != batch) problems.Add($"{layout}: the sun's flare is not drawn by the halo");
            // X must be exactly 0 or 1, the left or right edge, with Y at 0.9.
            if (corner.LocalPosition.X is not (0f or 1f) || corner.LocalPosition.Y != 0.9f) problems.Add($"{layout}: the corner glow was not put in a top corner ({corner.LocalPosition})");
            if (sun.Position.Y <= 0f) problems.Add($"{layout}: the sun is below the horizon");

            // Once the battle's camera is on, the flares are drawn over its view; the kill shot lends them its own
            // camera, over its view, and gives the battle's back after.
            if (!game.RunUntil(() => batch.ViewCamera is not null)) problems.Add($"{layout}: the flares never get a camera to follow");
            Camera? battleCamera = batch.ViewCamera;
            var killCamera = new GameObject("KillCamera").AddComponent<Camera>();
            killCamera.Depth = 5f;
            GameBase battle = game.Procedure<ProcedureBattle>().CurrentGame!;
            // The flares are drawn one step above the camera they follow: depth 5 gives 5 + 1 = 6,
            // the value checked next.
            battle.SetUpSceneLensFlareCamera(killCamera, killCamera.Depth + 1f);
            if (batch.ViewCamera != killCamera || batch.FlareCameraDepth != 6f) problems.Add($"{layout}: the flares do not follow the kill shot's camera");
            if (battleCamera is not null) battle.SetUpSceneLensFlareCamera(battleCamera, 1f);
            if (batch.ViewCamera != battleCamera || batch.FlareCameraDepth != 1f) problems.Add($"{layout}: the flares do not come back to the battle's camera");
            // Removed at once, after the flares have let go of it, so that no extra camera is left
            // when the battle closes.
            Platform.Engine.Object.DestroyImmediate(killCamera.GameObject);

            game.Procedure<ProcedureBattle>().GotoMenu = true;
            Assert.True(game.RunUntil(() => game.CurrentProcedure == typeof(ProcedureMainUI)), "back to the menu from " + layout);
            // The list is shared by all scenes, so a flare left in it would also be counted
            // against later layouts.
            if (FlareBatch.All.Count != 0) problems.Add($"{layout}: a flare is still drawn at the menu");
        }

        Assert.Empty(problems);
        Assert.Equal(6, grounds.Count);
        // Six distinct kinds among six grounds means that no two layouts share one.
        Assert.Equal(6, grounds.Values.Select(g => g.Kind).Distinct().Count());
    }
}
