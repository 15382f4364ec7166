using Platform.Engine;

namespace Korvane;

/// <summary>
/// The copy of the shown gun that sits in the first-person hand: a plain object with the gun's named parts, read by
/// the muzzle flash, the visual bullet and the shell. It runs none of the gun's steps.
/// </summary>
public sealed class HandGunCopy : ArmsEnity
{
    private GameObject? m_Object;

    public override Transform GunTransform => (m_Object ?? throw new InvalidOperationException("The hand gun copy is not bound.")).Transform;

    public void Bind(GameObject copy, ArmsEntityData weapon)
    {
        m_Object = copy;
        m_WeaponData = weapon;
        Transform root = copy.Transform;
        FindParts(root, out TransformOpenFire, out TransformBulletShell);
        ObjectMissile = root.FindDeep(GunModelNames.ObjectMissile)?.GameObject;
        MeshFilterBullet = root.FindDeep(GunModelNames.MeshFilterBullet)?.GameObject.GetComponent<MeshFilter>();
        copy.SetActive(true);
    }
}
