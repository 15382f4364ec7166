using Platform.Engine;

namespace Korvane;

/// <summary>The hit box on an enemy collider; every player shot finds its enemy through it.</summary>
public class VyxHostesBody : MonoBehaviour
{
    public bool isHead;

    /// <summary>The owning enemy.</summary>
    public HostesEnityBase? ParentEnity;

    public HostesBodyType bodyType = HostesBodyType.None;

    /// <summary>A shield: shots on it deal no damage.</summary>
    public bool isDefence;

    /// <summary>The body of a flying missile, which can always be shot.</summary>
    public bool IsMissileBullet;

    /// <summary>The missile this body belongs to.</summary>
    public HostesMissilePelletEntity? bullet;
}
