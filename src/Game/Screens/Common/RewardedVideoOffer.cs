using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// A screen's rewarded-video button: shows the video when one is ready (else the 2 s "no video" toast) and
/// hands the result to the screen once. A result that comes after the screen closed, or a second result for
/// the same showing, grants nothing.
/// </summary>
public sealed class RewardedVideoOffer
{
    private readonly UGuiForm m_Owner;
    private readonly string m_Placement;
    private int m_Showing;

    public RewardedVideoOffer(UGuiForm owner, string placement)
    {
        m_Owner = owner;
        m_Placement = placement;
    }

    /// <summary>A video is showing and has not reported back.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>Returns whether a video was shown; <paramref name="onResult"/> receives whether it was watched to the end.</summary>
    public bool Show(Action<bool> onResult, Action? beforeShow = null)
    {
        string id = GameController.DataNode.GetData(Constant.GameGlobalData.VEDIO, string.Empty);
        if (!AdsSDKManager.Instance.IsLoad(id, m_Placement))
        {
            ShowNoVideoToast();
            return false;
        }

        int showing = ++m_Showing;
        IsWaiting = true;
        beforeShow?.Invoke();
        AdsSDKManager.Instance.ShowVideo(id, m_Placement, watched =>
        {
            if (showing != m_Showing || !IsWaiting || !m_Owner.Available)
            {
                Log.Warning("A late result of the rewarded video '{0}' was ignored.", m_Placement);
                return;
            }

            IsWaiting = false;
            onResult(watched);
        }, m_Owner);
        return true;
    }

    /// <summary>Forgets a video still showing: its result, when it comes, grants nothing.</summary>
    public void Cancel()
    {
        IsWaiting = false;
        m_Showing++;
    }

    public static void ShowNoVideoToast() =>
        GameController.Event.Fire(typeof(RewardedVideoOffer), TipViewShowEventArgs.Create(GameController.Localization.GetString(LocalizationConfig.common_noVedio), 2f));
}
