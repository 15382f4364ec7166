using Platform.Engine;

namespace Korvane;

/// <summary>The gun entity on the character's hand bone; a copy of it sits in the first-person hand.</summary>
public class ArmsEnity : Entity
{
    /// <summary>The muzzle: start of the visual bullet, parent of the muzzle flash.</summary>
    public Transform? TransformOpenFire;

    /// <summary>The ejection port: start of the shell.</summary>
    public Transform? TransformBulletShell;

    protected ArmsEntityData? m_WeaponData;

    public ArmsEntityData? WeaponData => m_WeaponData;

    /// <summary>Shows the muzzle flash entity for this gun.</summary>
    public virtual void ShowToMuzzleFire()
    {
    }
}
