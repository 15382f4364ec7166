using Platform.Engine;

namespace Korvane;

/// <summary>Base of the enemy markers placed in a level scene; its object gives the position and rotation.</summary>
public class HostesLocation : MonoBehaviour
{
    /// <summary>Marker group; 0 takes the parent object's name when that is a whole number above 0.</summary>
    public int groupId;

    public Vector3 GetPointPos() => Transform.Position;

    public Quaternion GetPointRot() => Transform.Rotation;
}
