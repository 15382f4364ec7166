/*
 * Supplies BonusPromotionForm with the web-game link, the coin source name and the open and finish
 * reports; the base runs the screen.
 */
namespace Korvane;

/// <summary>The web-game promotion.</summary>
public sealed class BonusH5Form : BonusPromotionForm
{
    protected override string Source => "PromoteH5";

    protected override string? CurrentLink() => CrossPromoteManager.Instance.H5Link;

    protected override void ReportOpen(string url) => FireSDKEventUtil.PromoteH5Open(url);

    protected override void ReportFinish(bool isReward) => FireSDKEventUtil.PromoteH5Finish(isReward);
}
