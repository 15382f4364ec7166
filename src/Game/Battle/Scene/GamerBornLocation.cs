using Platform.Engine;

namespace Korvane;

/// <summary>The player's spawn point in an area.</summary>
public class GamerBornLocation : MonoBehaviour
{
    public GamerLocationType _LocationType = GamerLocationType.LeftSideCrouch;
}
