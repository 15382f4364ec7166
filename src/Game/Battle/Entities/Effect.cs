/*
 * OnShow starts the particles and resets the clock; OnUpdate adds up frame time until the data's
 * keep time is reached, then asks the entity component to hide this entity.
 */
using Platform.Engine;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>A timed effect entity (blood, hit sparks, explosions): plays its particles and hides itself after its keep time.</summary>
public class Effect : Entity
{
    protected EffectData? m_EffectData;
    protected float m_ElapseSeconds;
    protected ParticleSystem? m_CurParticleSystem;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Looked up once and kept for later shows of the same instance.
        m_CurParticleSystem ??= GameObject.GetComponentInChildren<ParticleSystem>();
        m_CurParticleSystem?.Play();
        m_EffectData = userData as EffectData;
        if (m_EffectData is null)
        {
            Log.Error("Effect data is invalid.");
            return;
        }

        CachedTransform.LocalScale = m_EffectData.Scale;
        m_ElapseSeconds = 0f;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_EffectData is null) return;
        m_ElapseSeconds += elapseSeconds;
        // With a keep time of 1 and steps of 0.4, the sums are 0.4, 0.8 and 1.2, so it hides on
        // the third update.
        if (m_ElapseSeconds >= m_EffectData.KeepTime) GameController.Entity.HideEntity(this);
    }
}
