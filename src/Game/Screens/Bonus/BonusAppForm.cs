/*
 * Supplies BonusPromotionForm with the app link, the coin source name and the open and finish
 * reports; the base runs the screen.
 */
namespace Korvane;

/// <summary>The app promotion.</summary>
public sealed class BonusAppForm : BonusPromotionForm
{
    protected override string Source => "PromoteApp";

    protected override string? CurrentLink() => CrossPromoteManager.Instance.AppLink;

    protected override void ReportOpen(string url) => FireSDKEventUtil.PromoteAppOpen(url);

    protected override void ReportFinish(bool isReward) => FireSDKEventUtil.PromoteAppFinish(isReward);
}
