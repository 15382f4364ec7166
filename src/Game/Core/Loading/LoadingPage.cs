namespace Korvane;

/// <summary>
/// One loading page as shown: alpha, input blocking, fill, icon position, progress text and a failure line.
/// The values are kept here and written to the page's widgets when it has them.
/// </summary>
public sealed partial class LoadingPage
{
    public float Alpha { get; private set; }

    public bool BlocksRaycasts { get; private set; }

    public float FillAmount { get; private set; }

    public float IconX { get; private set; }

    public string ProgressText { get; private set; } = string.Empty;

    public string FailureText { get; private set; } = string.Empty;

    internal void SetVisible(bool visible)
    {
        Alpha = visible ? 1f : 0f;
        BlocksRaycasts = visible;
        ApplyVisible();
    }

    internal void SetProgress(float fillAmount, float iconX, string text)
    {
        FillAmount = fillAmount;
        IconX = iconX;
        ProgressText = text;
        ApplyProgress();
    }

    internal void SetFailure(string message)
    {
        FailureText = message;
        ApplyFailure();
    }

    partial void ApplyVisible();

    partial void ApplyProgress();

    partial void ApplyFailure();
}
