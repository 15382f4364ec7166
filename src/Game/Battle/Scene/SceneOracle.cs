using Platform.Engine;

namespace Korvane;

/// <summary>The index of a level scene, built once per battle: its areas (districts) and the current one.</summary>
public class SceneOracle
{
    protected readonly List<SceneDistrictOracle> _SceneDistrictOracleList = new();
    protected int _CurDistrictIndex;
    protected GamerBornLocation? _GamerBornLocation;
    protected DRScene? _CurDRScene;

    public GamerBornLocation? GamerBornLocation => _GamerBornLocation;

    public DRScene? CurDRScene => _CurDRScene;

    public virtual void InitSceneOracle()
    {
    }

    public SceneDistrictOracle? GetCurSceneDistrictOracle() =>
        _CurDistrictIndex >= 0 && _CurDistrictIndex < _SceneDistrictOracleList.Count ? _SceneDistrictOracleList[_CurDistrictIndex] : null;

    public List<SceneDistrictOracle> GetSceneDistrictOracleList() => _SceneDistrictOracleList;

    public int GetCurDistrictIndex() => _CurDistrictIndex;

    public GamerBornLocation? GetGamerBornLocation() => GetCurSceneDistrictOracle()?._GamerBornLocation;

    public HostesConcealLocation? GetHostesConcealLocation(int groupId) =>
        GetCurSceneDistrictOracle()?._HostesConcealLocationDic.GetValueOrDefault(groupId);

    public HostesBornLocation? GetHostesBornLocation(int groupId) =>
        GetCurSceneDistrictOracle()?._HostesBornLocationDic.GetValueOrDefault(groupId);

    /// <summary>The shared patrol list of the group in the current district, or null.</summary>
    public List<HostesRoundsLocation>? GetHostesRoundsLocation(int groupId) =>
        GetCurSceneDistrictOracle()?._HostesRoundsLocationListDic.GetValueOrDefault(groupId);

    public virtual void PassCurDistrict()
    {
    }

    /// <summary>Damage to a cover of the current district, keyed by its collider object's instance id as text.</summary>
    public virtual void HitHoguHp(string strId, float atk, Vector3 bulletPosition)
    {
    }

    public virtual HitObstacleType GetCurHitObsEnum(string type) => HitObstacleType.Max;

    public virtual void ActiveSunHalo(bool isActive)
    {
    }
}
