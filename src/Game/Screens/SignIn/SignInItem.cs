/*
 * Shows one day's label, reward and claimed state on nodes it finds by name. InitSign is the entry
 * point and its order matters: Bind finds the nodes, the day number is stored before RefreshRemark
 * compares it, and InitSpr writes the reward before InitTxt measures it. RefreshRemark can be
 * called again alone when the day count changes, but only after InitSign.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>One day of the sign-in screen: its number, icon and coins, and the claimed mark once the day is got.</summary>
public sealed class SignInItem : MonoBehaviour
{
    /// <summary>
    /// Null on the day 7 item, which has no node of this name.
    /// </summary>
    private Image? icon_image;
    private Text text_day_Str = null!;
    private Text text_rewardCount_Str = null!;
    private RectTransform recttransform_rewardBg_Cpm = null!;
    private GameObject transform_got = null!;
    private GameObject? transform_bg;
    private bool isSpecialSignIn;
    private int day_int;
    private bool isGot_bool;
    private bool isCurDay;

    public int Day => day_int;

    public bool IsGot => isGot_bool;

    public bool IsCurrent => isCurDay;

    public string RewardText => text_rewardCount_Str.Content;

    /// <summary>The frame the highlight runs around.</summary>
    public RectTransform Frame => (RectTransform)Transform;

    public void InitSign(int index, bool isSpe, Sprite? spr, int reward)
    {
        Bind();
        day_int = index;
        RefreshRemark();
        InitSpr(isSpe, spr, reward);
        InitTxt();
    }

    public void RefreshRemark()
    {
        int count = RemarkGFControl.Instance.GetSignInDays();
        // With 3 days claimed, day 3 is got, day 4 is current and day 5 is neither. Day 4 counts
        // as current even if today's claim is already made.
        isGot_bool = count >= day_int;
        isCurDay = day_int == count + 1;
        transform_got.SetActive(isGot_bool);
        transform_bg?.SetActive(!isGot_bool);
    }

    public void InitSpr(bool isSpe, Sprite? spr, int reward)
    {
        isSpecialSignIn = isSpe;
        if (spr is not null && icon_image is not null) icon_image.Sprite = spr;
        string format = GameController.Localization.GetString(LocalizationConfig.SignInForm_Days);
        // A translation without a placeholder gets the number appended, so "Day" becomes "Day 3".
        text_day_Str.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, format.Contains("{0}", StringComparison.Ordinal) ? format : format + " {0}", day_int);
        text_rewardCount_Str.Content = reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void InitTxt()
    {
        // The background follows the number's width plus 60: text 80 wide gives 140.
        float width = UIExtension.GetAdvanceAtText(text_rewardCount_Str) + 60f;
        var textRect = (RectTransform)text_rewardCount_Str.Transform;
        textRect.SizeDelta = new Vector2(width, textRect.SizeDelta.Y);
        recttransform_rewardBg_Cpm.SizeDelta = new Vector2(width, recttransform_rewardBg_Cpm.SizeDelta.Y);
    }

    private void Bind()
    {
        // The day label doubles as the bound flag, so repeated InitSign calls skip the lookups.
        if (text_day_Str is not null) return;
        Transform item = Transform;
        icon_image = item.FindDeep("icon_image")?.GameObject.GetComponent<Image>();
        text_day_Str = ScreenWidgets.Get<Text>(item, "text_day_Str");
        text_rewardCount_Str = ScreenWidgets.Get<Text>(item, "text_rewardCount_Str");
        recttransform_rewardBg_Cpm = (RectTransform)ScreenWidgets.Object(item, "recttransform_rewardBg_Cpm").Transform;
        transform_got = ScreenWidgets.Object(item, "transform_got");
        transform_bg = item.FindDeep("transform_bg")?.GameObject;
    }
}
