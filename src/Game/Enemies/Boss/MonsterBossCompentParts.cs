using Platform.Engine;

namespace Korvane;

/// <summary>
/// One destructible part of the mecha boss (a rocket pod or a gun arm): its own hit points, its bar and its
/// weak-point mark. A hit on an intact part costs the boss only what the part still had.
/// </summary>
public sealed class MonsterBossCompentParts : MonoBehaviour
{
    public float m_BodyDefultHpValue;
    public Transform? TransformHpPoint;
    public float m_CurrentHp;
    public bool IsDeathBody;
    public Transform? TransformWeaks;
    public bool IsTheWeakness = true;

    public void InitSetValue(float defultHp)
    {
        GameObject.SetActive(true);
        m_BodyDefultHpValue = defultHp;
        m_CurrentHp = defultHp;
        IsDeathBody = false;
    }

    /// <summary>Takes <paramref name="atk"/>; returns how much of it the part could still absorb.</summary>
    public float HitHurt(float atk)
    {
        float removed = MathF.Min(m_CurrentHp, atk);
        m_CurrentHp -= atk;
        if (m_CurrentHp <= 0f)
        {
            m_CurrentHp = 0f;
            GameObject.SetActive(false);
            if (!IsDeathBody) DoDeath();
            GameController.Sound?.PlaySound(EnumSound.enemy_explode5);
        }
        else if (TransformHpPoint is not null)
        {
            GameController.ShowHp?.ShowEnemySlider(TransformHpPoint, (int)m_CurrentHp, (int)m_BodyDefultHpValue);
        }
        return MathF.Max(0f, removed);
    }

    /// <summary>Destroys the part if it is intact (the object stays as it is).</summary>
    public void Death()
    {
        if (!IsDeathBody) DoDeath();
    }

    public void DoDeath()
    {
        IsDeathBody = true;
        if (TransformHpPoint is not null) GameController.ShowHp?.RecycleEnemySlider(TransformHpPoint);
        if (GameController.Entity is { } entities)
            entities.ShowEffect(new EffectData(entities.GenerateSerialId(), (int)EnumEntity.Eff_Mi28_daodan_death) { Position = Transform.Position, KeepTime = 1.5f });
        if (TransformWeaks is not null) GameController.ShowHp?.RecycleWeak(TransformWeaks);
    }

    public void ShowWeakness()
    {
        if (IsTheWeakness && !IsDeathBody && TransformWeaks is not null) GameController.ShowHp?.ShowWeak(TransformWeaks);
    }

    public void ForceUnSpawnPool()
    {
        if (TransformHpPoint is not null) GameController.ShowHp?.RecycleEnemySlider(TransformHpPoint);
        if (TransformWeaks is not null) GameController.ShowHp?.RecycleWeak(TransformWeaks);
    }
}
