namespace Korvane;

/// <summary>The rating prompt. Minimal for now: keeps whether the player has rated; the prompt comes with the screens.</summary>
public sealed class RemarkControll : SingletonPattern<RemarkControll>
{
    private int m_HasRemark;

    private RemarkControll()
    {
    }

    public void InitRemark() => m_HasRemark = PlayerDataHelper.Instance.GetInt(PersistedKeys.HasRemark, 0);

    public void SaveRemark() => PlayerDataHelper.Instance.SetInt(PersistedKeys.HasRemark, m_HasRemark);

    internal void ResetState() => m_HasRemark = 0;
}
