namespace Korvane;

/// <summary>The idle reward box. Minimal for now: keeps its stored box record; the box itself comes with the idle box.</summary>
public sealed class HandUpBoxControl : SingletonPattern<HandUpBoxControl>
{
    private string m_OnlineChestRecord = string.Empty;

    private HandUpBoxControl()
    {
    }

    public void InitOnlineBox() => m_OnlineChestRecord = PlayerDataHelper.Instance.GetString(PersistedKeys.OnlineChest, string.Empty);

    public void SaveOnlineBox() => PlayerDataHelper.Instance.SetString(PersistedKeys.OnlineChest, m_OnlineChestRecord);

    internal void ResetState() => m_OnlineChestRecord = string.Empty;
}
