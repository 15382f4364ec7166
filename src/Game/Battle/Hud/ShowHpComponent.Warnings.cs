/*
 * Shows and takes back the HUD widgets tied to a single attacker, bomb, missile or boss part.
 * Apart from the damage-direction tips, which come from a plain pool, widgets are taken and
 * returned by a Transform key, so a Recycle call needs the same Transform the widget is held
 * under. A Show method obtains its widget through a Get method or the pool, starts it and, where
 * it follows something in the world, projects it. Recycle calls do nothing while the pools do not
 * exist, and ReturnAllWidgets collects what is still out when the battle is left.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>Attack warnings, damage-direction tips, weak-point markers, boss and missile tips, off-screen pointers.</summary>
public sealed partial class ShowHpComponent
{
    public ShowHurtWarnComponent? GetWarnningCommponent(Transform enemy)
    {
        EnsurePools();
        return m_EnemyHurtWarning?.Take(enemy);
    }

    public MosterBossWeaknessUI? GetWeakTran(Transform enemy)
    {
        EnsurePools();
        return m_WeakDic?.Take(enemy);
    }

    public HpComponentEnity? GetBossNoBodyTips(Transform enemy)
    {
        EnsurePools();
        return m_BossNoBodyTipsDic?.Take(enemy);
    }

    public MissileTipMono? GetMissileBulletTipsCommponent(Transform missBulletTran)
    {
        EnsurePools();
        return m_MissileBulletTipsDictory?.Take(missBulletTran);
    }

    public UIPointEntity? GetUIPonitComponent(Transform enemy)
    {
        EnsurePools();
        return m_MonsterUIpointDicts?.Take(enemy);
    }

    public HurtTipCpm? GetShowHurtTipsItem()
    {
        EnsurePools();
        HurtTipCpm? tip = m_HurtTipsPool?.Take();
        // ResetTip switches the tip's object off, unlike widgets that are only moved far away, so
        // a reused tip must be switched on here.
        tip?.GameObject.SetActive(true);
        return tip;
    }

    /// <summary>Starts (or restarts, switching its kind) the warning of <paramref name="enemy"/>.</summary>
    public void ShowAttackWanning(Transform enemy, float cdTime, int hurtType)
    {
        if (!enemy) return;
        ShowHurtWarnComponent? warning = GetWarnningCommponent(enemy);
        if (warning is null) return;
        warning.StartWarning(enemy, cdTime, hurtType);
        ProjectAt(warning, enemy);
    }

    /// <summary>
    /// The thrown bomb takes over its thrower's warning. When the bomb already has one, the thrower's warning is
    /// returned instead of being left standing unowned.
    /// </summary>
    public void BombWarning(Transform enemy, Transform bomb)
    {
        // The pools are not created here: without them there is no warning to hand over.
        if (m_EnemyHurtWarning is null || enemy is null || bomb is null) return;
        if (m_EnemyHurtWarning.Find(enemy) is null) return;
        // After the move the warning is held under the bomb, so it has to be recycled with the
        // bomb's Transform, not the thrower's.
        if (m_EnemyHurtWarning.Find(bomb) is null) m_EnemyHurtWarning.Move(enemy, bomb);
        else m_EnemyHurtWarning.Return(enemy);
    }

    public void RecycleAttackWarnning(Transform enemy) => m_EnemyHurtWarning?.Return(enemy);

    /// <summary>A tip at the edge of a 200-unit circle, pointing toward the attacker, fading out in 0.8 s.</summary>
    public void ShowHurtTip(Transform enemyTransform)
    {
        HurtTipCpm? tip = GetShowHurtTipsItem();
        if (tip is null) return;
        // A destroyed Transform tests false but is not a null reference; turning it into null lets
        // the "is null" check below catch it.
        tip.m_Owner = enemyTransform ? enemyTransform : null;
        Camera? camera = MainCamera;
        if (tip.m_Owner is null || camera is null || m_ShowHpInstanceRoot is null)
        {
            // The tip is already taken and switched on at this point, so leaving without returning
            // it would keep it out of the pool.
            RecycleHurtTip(tip);
            return;
        }
        Vector2 direction = HudProjection.DirectionTo(camera, tip.m_Owner.Position, m_ShowHpInstanceRoot, CanvasCamera);
        // Play invokes the callback at once when the tip has no image, otherwise when the fade
        // completes.
        tip.Play(direction, () => RecycleHurtTip(tip));
    }

    public void RecycleHurtTip(HurtTipCpm hurtTipsComponent)
    {
        if (!hurtTipsComponent) return;
        // Stops the fade before the tip is pooled, so an old tween cannot act on its next use.
        hurtTipsComponent.ResetTip();
        m_HurtTipsPool?.Return(hurtTipsComponent);
    }

    public void ShowWeak(Transform enemy)
    {
        if (!enemy) return;
        MosterBossWeaknessUI? marker = GetWeakTran(enemy);
        if (marker is null) return;
        // With the default time of 2 s, the callback comes after about 2.2 s: the fade-in runs
        // inside the 2 s, the 0.2 s fade-out after it.
        marker.Show(enemy, () => RecycleWeak(enemy));
        ProjectAt(marker, enemy);
    }

    public void RecycleWeak(Transform enemy) => m_WeakDic?.Return(enemy);

    public void ShowNoBodyTips(Transform enemy)
    {
        EnsurePools();
        // A tip already standing for this enemy is left as it is, so repeated calls have no
        // effect.
        if (!enemy || m_BossNoBodyTipsDic is null || m_BossNoBodyTipsDic.Find(enemy) is not null) return;
        HpComponentEnity tip = m_BossNoBodyTipsDic.Take(enemy);
        ProjectAt(tip, enemy);
    }

    public void RecycleBossNoBodyTips(Transform enemy) => m_BossNoBodyTipsDic?.Return(enemy);

    public void ShowMissileBulletTips(Transform missBulletTran, float time)
    {
        if (!missBulletTran) return;
        // No projection follows: the Transform serves only as the key, and the ring places itself
        // at the HUD root's origin.
        GetMissileBulletTipsCommponent(missBulletTran)?.Play(time);
    }

    public void RecycleMissileBulletTips(Transform missBulletTran) => m_MissileBulletTipsDictory?.Return(missBulletTran);

    /// <summary>Shows the enemy's pointer; it stays switched off until its first refresh.</summary>
    public void ShowPoint(Transform enemy)
    {
        if (!enemy) return;
        UIPointEntity? pointer = GetUIPonitComponent(enemy);
        if (pointer is null) return;
        pointer.m_Owner = enemy;
        // Hidden so that a reused pointer does not appear with the position and angle of its last
        // use.
        pointer.GameObject.SetActive(false);
    }

    public void RecyclePoint(Transform enemy) => m_MonsterUIpointDicts?.Return(enemy);

    /// <summary>The pointer shown for <paramref name="enemy"/>, if any.</summary>
    internal UIPointEntity? FindPoint(Transform enemy) => m_MonsterUIpointDicts?.Find(enemy);
}
