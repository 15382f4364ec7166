using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// One attribute row: an icon, a name, the offered item's value and two bars, the upper one for the offered item
/// and the lower one for what it is compared with. Used by the gun shop, the role board, the result screen's trial
/// gun, the gun box and the trial-gun offer. Any widget may be missing from a layout; it is then skipped.
/// </summary>
public sealed class AttrItem : MonoBehaviour
{
    public Image? image_icon;
    public Text? text_attrName;
    public Text? text_attrValue;
    public Image? image_topSlider;
    public Image? image_buttomSlider;
    public Image? image_sliderbg;
    public GameObject? object_attr;

    public Color topColor_varPub = Color.White;
    public Color bottomColorPlus_varPub = new(0.172f, 0.686f, 0.243f, 1f);
    public Color bottomColorMinus_varPub = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// Shows one attribute. <paramref name="name"/> is a language key; <paramref name="own"/> the offered item's
    /// value and <paramref name="cur"/> the compared one; the fills are 0 to 1; with <paramref name="aniTime"/>
    /// above 0 the bars glide there and take their colours, otherwise they jump and keep their colours.
    /// </summary>
    public void ShowAttr(string name, Sprite? attrIcon, float own, float cur, float sliderTop, float sliderBottom, float aniTime)
    {
        if (text_attrName is not null) text_attrName.Content = Localize(name);
        if (image_icon is not null) image_icon.Sprite = attrIcon;
        if (text_attrValue is not null) text_attrValue.Content = string.Format(CultureInfo.InvariantCulture, "{0}", own);

        if (image_topSlider is { } top)
        {
            if (aniTime > 0f)
            {
                top.Color = topColor_varPub;
                top.DOKill();
                top.DOFillAmount(sliderTop, aniTime);
            }
            else
            {
                top.FillAmount = sliderTop;
            }
        }

        if (image_buttomSlider is { } bottom)
        {
            if (aniTime > 0f)
            {
                bottom.DOKill();
                bottom.DOFillAmount(sliderBottom, aniTime);
                bottom.Color = own > cur ? bottomColorPlus_varPub : bottomColorMinus_varPub;
            }
            else
            {
                bottom.FillAmount = sliderBottom;
            }
        }
    }

    /// <summary>True shows the row (at its local origin), false moves it far away.</summary>
    public void SetFaraway(bool isFar)
    {
        if (object_attr is not null) UIExtension.SetFarAway(object_attr, isFar);
    }

    /// <summary>Stops the bars' glides (a screen closing mid-tween).</summary>
    public void KillTweens()
    {
        image_topSlider?.DOKill();
        image_buttomSlider?.DOKill();
    }

    private static string Localize(string key)
    {
        if (string.IsNullOrEmpty(key) || GameController.Localization is not { } localization) return key;
        return localization.GetString(key);
    }
}
