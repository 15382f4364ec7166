namespace Korvane;

/// <summary>The air drop. Minimal for now: keeps its ad index; the air drop itself comes with the main screen.</summary>
public sealed class UAVControl : SingletonPattern<UAVControl>
{
    private int m_UAVAdsCountId;

    private UAVControl()
    {
    }

    public void InitUAV() => m_UAVAdsCountId = GameDataToPrefsGFHelper.Instance.GetUAVAdsCountId();

    public void SaveUAV() => GameDataToPrefsGFHelper.Instance.SetUAVAdsCountId(m_UAVAdsCountId);

    /// <summary>Ends any air drop; called at every battle enter.</summary>
    public void ClearAirDrop()
    {
    }

    internal void ResetState() => m_UAVAdsCountId = 0;
}
