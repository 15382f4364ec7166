/*
 * Turns a Scene row into a list of per-area districts and answers battle queries from the district
 * being played. InitSceneOracle looks up the row and hands it to IndexScene, which resets the
 * state, fills one district per area name through IndexArea, applies fog and ambience, resets the
 * movers and gives the first area's camera parameters to the battle camera. PassCurDistrict then
 * moves the current index forward and hands over the next parameters. The getters and HitHoguHp
 * look only in the current district, so IndexScene has to run first. Faults found on the way are
 * collected in Problems and indexing goes on.
 */
using Platform.Engine;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The index of one battle's scene: its Scene row, the areas the row names with their markers, the current
/// district (it only grows), the fog and the sun flare. Built once per battle by the battle procedure.
/// </summary>
public class SceneOracle
{
    protected readonly List<SceneDistrictOracle> _SceneDistrictOracleList = new();
    /// <summary>
    /// Stays 0 while the district list is empty, so it is not proof of a valid entry; read through
    /// GetCurSceneDistrictOracle(), which checks the bounds.
    /// </summary>
    protected int _CurDistrictIndex;
    protected GamerBornLocation? _GamerBornLocation;
    protected DRScene? _CurDRScene;
    protected SunHalo? _SunHalo;
    protected readonly Dictionary<string, HitObstacleType> _HitObsEnumTypeList = new(StringComparer.Ordinal);

    /// <summary>What went wrong while indexing (a missing scene row or area, an area without markers); empty when all is well.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>
    /// Holds the marker of the last area that has one, whereas GetGamerBornLocation() follows the
    /// current district.
    /// </summary>
    public GamerBornLocation? GamerBornLocation => _GamerBornLocation;

    public DRScene? CurDRScene => _CurDRScene;

    public SunHalo? SunHalo => _SunHalo;

    public virtual void InitSceneOracle()
    {
        DRLevel? level = LevelDataContrll.Instance.GetDRLevel();
        DRScene? scene = level is null ? null : GameController.DataTable?.GetDataTable<DRScene>()?.GetDataRow(level.GFSceneId);
        IndexScene(scene);
        // Reported only after IndexScene, which clears Problems and would wipe an earlier entry.
        if (scene is null) Report(level is null ? "the progress level has no Level row" : $"level {level.Id} names scene {level.GFSceneId}, which has no Scene row");
    }

    /// <summary>Indexes the loaded scene for <paramref name="sceneRow"/> (the battle's row, or any row a content check names).</summary>
    public void IndexScene(DRScene? sceneRow)
    {
        Problems.Clear();
        _CurDRScene = sceneRow;
        _CurDistrictIndex = 0;
        _SceneDistrictOracleList.Clear();
        _GamerBornLocation = null;

        _SunHalo = FindFirstActive<SunHalo>();
        if (_SunHalo?._FaculaBatch is { } flares && GameController.CameraMgr?.m_SceneCamera.MainCamera is { } main) flares.GameCamera = main;

        // Without a row there are no areas: the district list stays empty and the current district
        // is null.
        IReadOnlyList<string> areas = _CurDRScene?.GFAreaId ?? Array.Empty<string>();
        for (int i = 0; i < areas.Count; i++) IndexArea(areas[i], i);

        FindFirstActive<LevelAmbience>()?.Apply();
        if (_CurDRScene is { } scene)
        {
            // The row's fog is written after the ambience, so it has the last word. A density of
            // zero or less leaves the present density alone.
            RenderSettings.Fog = scene.GFIsHasFog == 1;
            if (scene.GFFogDensity > 0f) RenderSettings.FogDensity = scene.GFFogDensity;
        }
        // Both calls need the finished district list: the first walks all of it, the second reads
        // entry 0.
        ResetSceneMovers();
        SnycCameraParams();

        _HitObsEnumTypeList.Clear();
        // Keys are the enum names with "Type" cut out, so a member named WoodType would be found
        // as "Wood". If two names shrink to the same key, the later one wins.
        foreach (HitObstacleType type in Enum.GetValues<HitObstacleType>())
            _HitObsEnumTypeList[type.ToString().Replace("Type", string.Empty, StringComparison.Ordinal)] = type;
    }

    private void IndexArea(string areaName, int position)
    {
        GameObject? area = GameObject.Find(areaName);
        var district = new SceneDistrictOracle { _SceneAreaId = position };
        // Added before the area is known to exist, so list positions keep matching the row's area
        // order: if the second of three areas is missing, the third is still at index 2.
        _SceneDistrictOracleList.Add(district);
        if (area is null)
        {
            Report($"scene '{_CurDRScene?.GFSceneName}' has no active area '{areaName}'");
            return;
        }

        district._SceneCameraParams = area.GetComponentInChildren<SceneCameraEditorCom>();
        if (area.GetComponentInChildren<GamerBornLocation>() is { } born)
        {
            district._GamerBornLocation = born;
            _GamerBornLocation = born;
        }
        district._GamerConcealLocationList.AddRange(area.GetComponentsInChildren<GamerConcealLocation>());
        foreach (HostesBornLocation spawn in area.GetComponentsInChildren<HostesBornLocation>())
        {
            // The first spawn point of a group is kept; a second is only reported.
            if (!district._HostesBornLocationDic.TryAdd(spawn.groupId, spawn)) Report($"area '{areaName}' has two enemy spawn points of group {spawn.groupId}");
        }
        foreach (HostesConcealLocation hide in area.GetComponentsInChildren<HostesConcealLocation>())
        {
            if (!district._HostesConcealLocationDic.TryAdd(hide.groupId, hide))
            {
                Report($"area '{areaName}' has two enemy hide points of group {hide.groupId}; the second is left out");
                // Skipping here keeps _HostesTypeList and HostesIdGroupList in step with the
                // dictionary: one entry per group, with the same index in both lists.
                continue;
            }
            district._HostesTypeList.Add(hide._HostesType);
            district.HostesIdGroupList.Add(hide.groupId);
        }
        foreach (HostesRoundsLocation patrol in area.GetComponentsInChildren<HostesRoundsLocation>())
        {
            // Patrol points may share a group, so each group gets a list, created at its first
            // point and filled in the order the search returns them.
            if (!district._HostesRoundsLocationListDic.TryGetValue(patrol.groupId, out List<HostesRoundsLocation>? list))
                district._HostesRoundsLocationListDic[patrol.groupId] = list = new List<HostesRoundsLocation>();
            list.Add(patrol);
        }
        foreach (HoguHp cover in area.GetComponentsInChildren<HoguHp>())
        {
            cover.InitHogu();
            // Unlike the groups above, a repeated key replaces the earlier cover without a report.
            district._HoguHpDic[cover.Key] = cover;
        }

        if (district._HostesTypeList.Count == 0) Report($"area '{areaName}' has no enemy hide point");
        // The pattern fails for a missing component as well as for an empty waypoint array, so one
        // message covers both.
        if (district._SceneCameraParams is not { WayCamPoints_Trans.Length: > 0 }) Report($"area '{areaName}' has no camera parameters with waypoints");
        if (district._GamerConcealLocationList.Count == 0) Report($"area '{areaName}' has no player hide point");
    }

    private void Report(string problem)
    {
        Problems.Add(problem);
        Log.Error("Scene index: {0}.", problem);
    }

    /// <summary>
    /// Goes through the loaded scenes in order and returns the first match under an active root, or
    /// null when there is none.
    /// </summary>
    private static T? FindFirstActive<T>() where T : Component
    {
        for (int i = 0; i < SceneManager.SceneCount; i++)
        {
            Scene scene = SceneManager.GetSceneAt(i);
            foreach (GameObject root in scene.GetRootGameObjects())
            {
                if (!root.ActiveInHierarchy) continue;
                if (root.GetComponentInChildren<T>() is { } found) return found;
            }
        }
        return null;
    }

    public SceneDistrictOracle? GetCurSceneDistrictOracle() =>
        _CurDistrictIndex >= 0 && _CurDistrictIndex < _SceneDistrictOracleList.Count ? _SceneDistrictOracleList[_CurDistrictIndex] : null;

    /// <summary>
    /// The live list, not a copy: the next IndexScene empties it under anyone still holding it.
    /// </summary>
    public List<SceneDistrictOracle> GetSceneDistrictOracleList() => _SceneDistrictOracleList;

    public int GetCurDistrictIndex() => _CurDistrictIndex;

    public GamerBornLocation? GetGamerBornLocation() => GetCurSceneDistrictOracle()?._GamerBornLocation;

    public HostesConcealLocation? GetHostesConcealLocation(int groupId) =>
        GetCurSceneDistrictOracle()?._HostesConcealLocationDic.GetValueOrDefault(groupId);

    public HostesBornLocation? GetHostesBornLocation(int groupId) =>
        GetCurSceneDistrictOracle()?._HostesBornLocationDic.GetValueOrDefault(groupId);

    public List<HostesRoundsLocation>? GetHostesRoundsLocation(int groupId) =>
        GetCurSceneDistrictOracle()?._HostesRoundsLocationListDic.GetValueOrDefault(groupId);

    public virtual void PassCurDistrict()
    {
        // Clamped to the list: with three areas 1 becomes 2 and 2 stays 2, while an empty list
        // gives min(1, -1) = -1, raised to 0. At the last area the camera parameters are handed
        // over again.
        _CurDistrictIndex = Math.Max(0, Math.Min(_CurDistrictIndex + 1, _SceneDistrictOracleList.Count - 1));
        SnycCameraParams();
    }

    /// <summary>
    /// Every area's vehicle and aeroplane stopped and shown at its start, on its first path, and a whole scene on the
    /// move back at its start, still: the camera sets them going as it flies into each area (and the battle's start
    /// sets the whole scene sliding). Done when a battle indexes its scene, so areas the last battle never reached,
    /// and those it left mid-path, start over alike.
    /// </summary>
    public void ResetSceneMovers()
    {
        foreach (SceneDistrictOracle district in _SceneDistrictOracleList)
        {
            if (district._SceneCameraParams is not { } parameters) continue;
            if (parameters.CarMovePath_Com is { } car)
            {
                car.InitCarMove();
                car.ResetCamMoveDoPathIndex();
            }
            parameters.AreaPlaneMove_Com?.InitPlaneMove();
            parameters.SceneMovePath_Com?.Reset();
        }
    }

    /// <summary>Hands the current district's camera parameters to the battle camera and places the sun flare for them.</summary>
    protected void SnycCameraParams()
    {
        // A district without parameters leaves the camera and the flare as the previous area set
        // them.
        if (GetCurSceneDistrictOracle()?._SceneCameraParams is not { } parameters) return;
        GameController.CameraMgr?.m_SceneCamera.CopyCameraParam(parameters);
        // The camera already has the parameters by now; only the flare needs a waypoint, and [^1]
        // below would throw on an empty array.
        if (parameters.WayCamPoints_Trans.Length == 0)
        {
            Log.Error("cameraComponent.waypoints.Length is not exist!!!");
            return;
        }
        CheckRightLeft(parameters.WayCamPoints_Trans[^1]);
    }

    private void CheckRightLeft(Transform lastWaypoint)
    {
        if (_SunHalo is not { _SunFacula: { } sun, _SceneFacula: { } flare }) return;
        // The sign of Y tells the sun's side: forward (0, 0, 1) and sun (10, 5, 0) give Y = 1 * 10
        // - 0 * 0 = 10, so the flare goes to x = 1. Zero counts as the other side, x = 0.
        Vector3 cross = Vector3.Cross(lastWaypoint.Forward, sun.Position);
        flare.LocalPosition = cross.Y > 0f ? new Vector3(1f, 0.9f, 1f) : new Vector3(0f, 0.9f, 1f);
    }

    public virtual void HitHoguHp(string strId, float atk, Vector3 bulletPosition)
    {
        // Ids that are not covers of the current district are ignored, so covers in other areas
        // take no damage.
        if (GetCurSceneDistrictOracle() is not { } district || !district._HoguHpDic.TryGetValue(strId, out HoguHp? cover)) return;
        cover.SetHitPos(bulletPosition);
        cover.HitHugoCallback(atk);
    }

    /// <summary>
    /// Expects the shortened name in exact case; anything unknown, or any call before indexing,
    /// gives Max.
    /// </summary>
    public virtual HitObstacleType GetCurHitObsEnum(string type) =>
        _HitObsEnumTypeList.TryGetValue(type, out HitObstacleType found) ? found : HitObstacleType.Max;

    public virtual void ActiveSunHalo(bool isActive)
    {
        if (_SunHalo?.Parent_Trans is { } root) root.SetActive(isActive);
    }
}
