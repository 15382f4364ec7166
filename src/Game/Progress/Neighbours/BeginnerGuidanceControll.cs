namespace Korvane;

/// <summary>The first-battle guidance. Minimal for now: keeps its stage and finished flag; the tutorial comes with the screens.</summary>
public sealed class BeginnerGuidanceControll : SingletonPattern<BeginnerGuidanceControll>
{
    private int m_GuidanceStage = 1;
    private bool m_IsFinishAllGuidance;

    private BeginnerGuidanceControll()
    {
    }

    public void InitLead()
    {
        m_GuidanceStage = (int)GameDataToPrefsGFHelper.Instance.GetGuidanceStage();
        m_IsFinishAllGuidance = GameDataToPrefsGFHelper.Instance.GetIsFinishAllGuidance();
    }

    public void SaveLoadStage()
    {
        GameDataToPrefsGFHelper.Instance.SetGuidanceStage(m_GuidanceStage);
        GameDataToPrefsGFHelper.Instance.SetIsFinishAllGuidance(m_IsFinishAllGuidance);
    }

    internal void ResetState()
    {
        m_GuidanceStage = 1;
        m_IsFinishAllGuidance = false;
    }
}
