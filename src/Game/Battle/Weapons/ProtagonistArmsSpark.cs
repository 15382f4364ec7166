/*
 * Shows a flash object for a limited time after each shot, driven by one countdown. OnShow
 * attaches the entity to its gun, and OnAttachTo then moves it under the muzzle of the hand's
 * copy. ShowToMuzzleFlashesFunc only loads the countdown; OnUpdate is what switches the object on.
 */
using Platform.Engine;
using Platform.Framework.Entity;

namespace Korvane;

/// <summary>The muzzle flash: hangs under the hand gun's muzzle and shows for one fire interval per shot.</summary>
public sealed class ProtagonistArmsSpark : Entity
{
    public const string FlashName = "MuzzleFlash";

    private ArmsSparkEntityData? m_MuzzleFlashesData;
    public GameObject? obj;
    private float m_DestroyTimeValue;

    public float RemainingFlashTime => m_DestroyTimeValue;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Falls back to the first child when the name is not found; with no children obj stays
        // null and shots show no flash.
        obj = CachedTransform.FindDeep(FlashName)?.GameObject ?? (CachedTransform.ChildCount > 0 ? CachedTransform.GetChild(0).GameObject : null);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_MuzzleFlashesData = userData as ArmsSparkEntityData;
        obj?.SetActive(false);
        m_DestroyTimeValue = 0f;
        if (m_MuzzleFlashesData is { } data) GameController.Entity.AttachEntity(Entity.Id, data.OwnerId);
    }

    public override void OnAttachTo(EntityLogic parentEntity, object? parentTransform, object? userData)
    {
        base.OnAttachTo(parentEntity, parentTransform, userData);
        // Without a hand gun muzzle the flash stays where the base attach left it.
        if (m_MuzzleFlashesData?.ActorOracle.CurPlayerHand?.FirstHandGunEnity?.TransformOpenFire is not { } muzzle) return;
        CachedTransform.SetParent(muzzle, false);
        CachedTransform.LocalPosition = Vector3.Zero;
        CachedTransform.LocalRotation = Quaternion.Identity;
        CachedTransform.LocalScale = Vector3.One;
        // Drawn with the hand gun it hangs on, by the hand camera.
        ProtagonistHand.SetLayerRecursively(GameObject, muzzle.GameObject.Layer);
    }

    /// <summary>One flash; a shot during a running flash does not extend it.</summary>
    public void ShowToMuzzleFlashesFunc()
    {
        if (obj is null) return;
        if (obj.ActiveSelf) obj.SetActive(false);
        // Loaded only once it has run out: with 0.04 s left, another shot blinks the object off
        // until the next update but keeps the 0.04 s.
        if (m_DestroyTimeValue <= 0f) m_DestroyTimeValue = m_MuzzleFlashesData?.DestoryTime ?? 0f;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (obj is null) return;
        // Keeps falling below zero between shots. A 0.1 s flash at 0.04 s frames goes 0.06, 0.02,
        // -0.02, so it is visible for two updates.
        m_DestroyTimeValue -= Time.DeltaTime;
        bool visible = m_DestroyTimeValue >= 0f;
        if (obj.ActiveSelf != visible) obj.SetActive(visible);
    }
}
