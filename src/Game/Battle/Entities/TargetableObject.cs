/*
 * OnInit puts the whole object tree on the targetable layer, OnShow stores the typed data, and
 * IsDead reads hit points from it. Subclasses supply the impact data and may extend OnDead.
 */
using Platform.Engine;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>Entity base of everything that can be shot: the player character and every enemy.</summary>
public abstract class TargetableObject : Entity
{
    protected TargetableObjectData? m_TargetableObjectData;

    /// <summary>
    /// Counts as dead while there is no valid data, so callers need no separate null check.
    /// </summary>
    public bool IsDead => m_TargetableObjectData is null || m_TargetableObjectData.HP <= 0;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Passing true includes inactive children.
        foreach (Transform child in GameObject.GetComponentsInChildren<Transform>(true)) child.GameObject.Layer = Constant.Layer.TargetableObjectLayerId;
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_TargetableObjectData = userData as TargetableObjectData;
        if (m_TargetableObjectData is null) Log.Error("Targetable object data is invalid.");
    }

    public abstract ImpactData GetImpactData();

    public virtual void OnDead(Entity attacker)
    {
        GameController.Entity.HideEntity(this);
    }
}
