using Platform.Engine;

namespace Korvane;

/// <summary>Base of the enemy markers placed in a level scene; its object gives the position and rotation.</summary>
public class HostesLocation : MonoBehaviour
{
    /// <summary>Marker group; 0 takes the parent object's name when that is a whole number above 0.</summary>
    public int groupId;

    /// <summary>A group id of 0 is taken from the parent's name when that is a whole number above 0 ("3" → group 3).</summary>
    protected override void Awake()
    {
        if (groupId != 0 || Transform.Parent is not { } parent) return;
        if (int.TryParse(parent.Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int fromName) && fromName > 0)
            groupId = fromName;
    }

    public Vector3 GetPointPos() => Transform.Position;

    public Quaternion GetPointRot() => Transform.Rotation;
}
