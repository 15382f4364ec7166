namespace Korvane;

/// <summary>The index of one area of a level scene: its markers, hide points and covers.</summary>
public sealed class SceneDistrictOracle
{
    public GamerBornLocation? _GamerBornLocation;

    public List<GamerConcealLocation> _GamerConcealLocationList { get; } = new();

    public GamerPartnerLocation? _GamerPartnerLocation;

    public int _SceneAreaId = -1;

    /// <summary>The first camera parameter component under the area, or none.</summary>
    public SceneCameraEditorCom? _SceneCameraParams;

    /// <summary>Destructible covers by the instance id, as decimal text, of each cover's collider object.</summary>
    public Dictionary<string, HoguHp> _HoguHpDic { get; } = new(StringComparer.Ordinal);

    public Dictionary<int, HostesConcealLocation> _HostesConcealLocationDic { get; } = new();

    public Dictionary<int, HostesBornLocation> _HostesBornLocationDic { get; } = new();

    public Dictionary<int, List<HostesRoundsLocation>> _HostesRoundsLocationListDic { get; } = new();

    public List<HostesType> _HostesTypeList { get; } = new();

    public List<int> HostesIdGroupList { get; } = new();
}
