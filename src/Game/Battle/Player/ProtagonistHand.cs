using Platform.Engine;

namespace Korvane;

/// <summary>The first-person hand under the battle camera: holds the copy of the gun and plays the fire and reload animations.</summary>
public class ProtagonistHand : MonoBehaviour
{
    public Transform? TransformGun;
    public Animator? HandAnimator;
    public Transform? TransformHpSlider;

    /// <summary>The copy of the gun in the hand, set by the player controller.</summary>
    public ArmsEnity? FirstHandGunEnity;

    public GameObject? RocketReloadBulletObj;
    public MeshFilter? MeshFilterBullet;
    public Transform[] TransformRocketBullet = Array.Empty<Transform>();
    public MeshRenderer? MeshRenderer;
    public SkinnedMeshRenderer? SkinMeshRenderer;

    /// <summary>The hand is shown (its object active in the hierarchy).</summary>
    public bool IsActive => GameObject.ActiveInHierarchy;

    /// <summary>Places the hand gun under the gun socket at the row's first-person pose, on the layer "Hand".</summary>
    public virtual void SetUpFirstHandGun(ArmsEntityData weaponData)
    {
        if (FirstHandGunEnity is not { } gun || TransformGun is not { } socket) return;
        Transform t = gun.GunTransform;
        t.SetParent(socket, false);
        if (weaponData.DRGun is { } row)
        {
            t.LocalPosition = ArmsEnity.ToVector(row.GFfpGunInitPos);
            t.LocalEulerAngles = ArmsEnity.ToVector(row.GFfpGunInitRot);
            t.LocalScale = Vector3.One * (row.GFfpGunInitScale > 0f ? row.GFfpGunInitScale : 1f);
        }
        SetLayerRecursively(t.GameObject, LayerMask.NameToLayer("Hand"));
    }

    /// <summary>The spare rocket: only with a mesh filter and a socket at <paramref name="index"/>.</summary>
    public void SetUpRocketBullet(int index, Mesh buttetMesh, Material material)
    {
        if (MeshFilterBullet is not { } filter || index < 0 || index >= TransformRocketBullet.Length) return;
        filter.Transform.SetParent(TransformRocketBullet[index], false);
        filter.SharedMesh = buttetMesh;
        if (filter.GameObject.GetComponent<MeshRenderer>() is { } renderer) renderer.SharedMaterial = material;
        filter.Transform.LocalPosition = Vector3.Zero;
        filter.Transform.LocalRotation = Quaternion.Identity;
        filter.Transform.LocalScale = Vector3.One;
    }

    /// <summary>A layer name no content defined (-1) leaves the layers as they are.</summary>
    public static void SetLayerRecursively(GameObject root, int layer)
    {
        if (layer >= 0) root.SetLayerRecursively(layer);
    }
}
