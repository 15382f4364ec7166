using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>One variant of the top coin bar: the balance, the coin icon flying coins land on (it pulses), and a plus button.</summary>
public sealed class TopViewItem : MonoBehaviour
{
    public Transform? flyTarget_Transform;
    public Text? coinText_Var;
    public Transform? coinImage_Var;
    public Button? coinAddButton_Var;
    public RectTransform? textBg_Transform;
    public float additionalWidth_VarFloat;
    public bool isMatchingWidth_VarBool;
    private readonly float time1_VarPrivate = 0.05f;
    private readonly float time2_VarPrivate = 7f / 60f;
    private bool m_IsInit;

    public void Init()
    {
        if (coinImage_Var is not null)
        {
            coinImage_Var.DOKill();
            coinImage_Var.LocalScale = Vector3.One;
        }

        if (m_IsInit) return;
        m_IsInit = true;
        coinAddButton_Var?.AddListenerWithSound(ClickGlodAddBtn);
    }

    /// <summary>Seconds a spent balance takes to count down to its new value.</summary>
    public const float CountDownTime = 0.6f;

    private double? m_Shown;
    private Tween? m_CountDown;

    /// <summary>
    /// Shows the balance. A balance that fell (coins spent) counts down from the shown value; any other change shows
    /// at once (coins landing are credited one by one already).
    /// </summary>
    public void SetGlodTxt(double count)
    {
        if (coinText_Var is null) return;
        m_CountDown?.Kill();
        m_CountDown = null;
        if (m_Shown is { } shown && count < shown && GameObject.ActiveInHierarchy)
        {
            float from = (float)shown;
            m_CountDown = TweenManager.Default.To(() => from, v => { from = v; WriteCount(v); }, (float)count, CountDownTime)
                .SetUpdate(UpdateType.Unscaled).SetTarget(this);
            m_Shown = count;
            return;
        }

        m_Shown = count;
        WriteCount(count);
    }

    private void WriteCount(double count)
    {
        if (coinText_Var is null) return;
        coinText_Var.Content = GameExtensions.CoverFloatToUnit((float)count);
        if (isMatchingWidth_VarBool) MatchWidth(coinText_Var.Content);
    }

    public void MatchWidth(string str)
    {
        if (coinText_Var is null) return;
        float width = UIExtension.GetAdvanceAtText(coinText_Var);
        RectTransform textRect = (RectTransform)coinText_Var.Transform;
        textRect.SizeDelta = new Vector2(width, textRect.SizeDelta.Y);
        if (textBg_Transform is not null) textBg_Transform.SizeDelta = new Vector2(width + additionalWidth_VarFloat, textBg_Transform.SizeDelta.Y);
    }

    /// <summary>The landing pulse: to 1.5 in 0.05 s and back in 7/60 s, restarted from 1 by each landing.</summary>
    public void PlayGlodAni()
    {
        if (coinImage_Var is null) return;
        Transform icon = coinImage_Var;
        icon.DOKill();
        icon.LocalScale = Vector3.One;
        icon.DOScale(1.5f, time1_VarPrivate).SetUpdate(UpdateType.Unscaled)
            .OnComplete(() => icon.DOScale(1f, time2_VarPrivate).SetUpdate(UpdateType.Unscaled));
    }

    public void ClickGlodAddBtn() => GameController.UI.OpenUIForm(EnumUIForm.GetCoinForm);
}
