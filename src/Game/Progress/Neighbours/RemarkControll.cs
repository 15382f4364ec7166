namespace Korvane;

/// <summary>Whether the player has rated the game; the rating prompt is offered on the rating levels until then.</summary>
public sealed class RemarkControll : SingletonPattern<RemarkControll>
{
    private int _remarked;

    private RemarkControll()
    {
    }

    public bool HasRemarked => _remarked == 1;

    public void InitRemark() => _remarked = PlayerDataHelper.Instance.GetInt(PersistedKeys.HasRemark, 0);

    public void SaveRemark() => PlayerDataHelper.Instance.SetInt(PersistedKeys.HasRemark, _remarked);

    public void SetHasRemark() => _remarked = 1;

    /// <summary>Not rated yet and on a rating level.</summary>
    public bool IsPopForm() => _remarked != 1 && LevelConstantSetting.IsOpenRemarkedLevel();

    internal void ResetState() => _remarked = 0;
}
