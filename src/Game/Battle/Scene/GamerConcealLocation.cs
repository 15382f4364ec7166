using Platform.Engine;

namespace Korvane;

/// <summary>A player hide point (cover position).</summary>
public class GamerConcealLocation : MonoBehaviour
{
    public GamerLocationType _LocationType = GamerLocationType.LeftSideCrouch;

    public float _AngleX;

    public float _AngleY = 1f;

    public float _AngleZ;

    public bool IsMoveFollow;

    public bool NextLocationNeedRun = true;

    public bool RocketActorNeedMove = true;

    /// <summary>The pose, with anything outside 2..6 read as <see cref="GamerLocationType.LeftSideCrouch"/>.</summary>
    public GamerLocationType CheckLocationType() =>
        (int)_LocationType is >= 2 and <= 6 ? _LocationType : GamerLocationType.LeftSideCrouch;
}
