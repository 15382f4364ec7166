namespace Korvane;

/// <summary>
/// What the role and gun level boxes share: the battle and the prize read from the open data, the close and
/// rewarded-video claim flow with its analytics, and the close that brings the result screen back. A box whose prize
/// does not exist closes on its first update.
/// </summary>
public abstract class LevelBoxForm : UGuiForm
{
    protected RewardedVideoOffer m_Video = null!;
    protected ProcedureBattle? m_ProcedureBattle;
    protected int m_PrizeId;
    protected bool m_Done;
    protected bool m_Missing;

    /// <summary>The box kind the analytics report (1 the role box, 2 the gun box).</summary>
    protected abstract int AnalyticsKind { get; }

    /// <summary>The rewarded-video placement the box's video claim reports.</summary>
    protected abstract string VideoPlacement { get; }

    /// <summary>The claim a watched video pays for.</summary>
    protected abstract void ClaimAfterVideo();

    /// <summary>Reads the battle (kept from an earlier open) and the prize id; the prize is looked up by the box.</summary>
    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Done = false;
        m_Missing = false;
        object?[] items = userData as object?[] ?? Array.Empty<object?>();
        m_ProcedureBattle ??= items.Length > 0 ? items[0] as ProcedureBattle : null;
        m_PrizeId = items.Length > 1 && items[1] is int id ? id : -1;
    }

    // A box that names nothing closes on its first update, back to the result.
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_Missing && !m_Done) CloseToResult();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        m_Video.Cancel();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Back closes the box like its close button.</summary>
    public override bool OnBackKey()
    {
        PressCloseButton();
        return true;
    }

    protected void PressCloseButton()
    {
        if (m_Done) return;
        FireSDKEventUtil.OpenBox(AnalyticsKind, m_PrizeId, "0", "0");
        CloseToResult();
    }

    protected void PressVideoClaimButton()
    {
        if (m_Done || m_Video.IsWaiting) return;
        m_Video.Show(OnVideoEnded);
    }

    private void OnVideoEnded(bool isShow)
    {
        FireSDKEventUtil.DisplayRV(VideoPlacement, isShow);
        if (!isShow || m_Done) return;
        FireSDKEventUtil.OpenBox(AnalyticsKind, m_PrizeId, "1", "1");
        ClaimAfterVideo();
    }

    /// <summary>Tells the battle a box prize was claimed, so the result asks for the unlock reveal.</summary>
    protected void MarkClaimed()
    {
        if (m_ProcedureBattle is not null) m_ProcedureBattle.m_BattleUIControl.UnlockBox = true;
    }

    /// <summary>What the box puts away before it closes.</summary>
    protected virtual void OnClosingToResult()
    {
    }

    protected void CloseToResult()
    {
        m_Done = true;
        m_Video.Cancel();
        OnClosingToResult();
        if (m_ProcedureBattle is not null) m_ProcedureBattle.m_BattleUIControl.IsUnlockBoxReturnResult = true;
        Close();
    }
}
