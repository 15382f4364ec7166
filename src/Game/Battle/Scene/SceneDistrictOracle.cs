namespace Korvane;

/// <summary>The index of one area of a level scene: its markers, hide points and covers.</summary>
public sealed class SceneDistrictOracle
{
    public GamerBornLocation? _GamerBornLocation;

    public List<GamerConcealLocation> _GamerConcealLocationList { get; } = new();

    public GamerPartnerLocation? _GamerPartnerLocation;

    public int _SceneAreaId = -1;

    public Dictionary<int, HostesConcealLocation> _HostesConcealLocationDic { get; } = new();

    public Dictionary<int, HostesBornLocation> _HostesBornLocationDic { get; } = new();

    public Dictionary<int, List<HostesRoundsLocation>> _HostesRoundsLocationListDic { get; } = new();

    public List<HostesType> _HostesTypeList { get; } = new();

    public List<int> HostesIdGroupList { get; } = new();
}
