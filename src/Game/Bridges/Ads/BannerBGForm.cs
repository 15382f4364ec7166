namespace Korvane;

/// <summary>The strip under the banner. It moves onto the toast layer when it opens, so it draws above every screen.</summary>
public sealed class BannerBGForm : UGuiForm
{
    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (GameController.Tip is not { } tip) return;
        CachedTransform.SetParent(tip.Trans_Tip, false);
        UIExtension.SetTransformOrigin(CachedTransform);
    }
}
