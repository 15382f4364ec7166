using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The claim buttons both level boxes lay out alike: one group per way to claim, all on the same spot.</summary>
public static class LevelBoxLayout
{
    private static readonly Vector2 GroupSize = new(620f, 160f);
    private static readonly Vector2 ButtonSize = new(620f, 150f);

    /// <summary>The claim through a rewarded video: an accent button with the video mark.</summary>
    public static void VideoClaim(RectTransform panel, string groupName, string buttonName, string labelName, float y)
    {
        RectTransform group = PopupKit.Group(groupName, panel, GroupSize, new Vector2(0f, y));
        Button button = ScreenKit.Button(buttonName, group, LocalizationConfig.RoleActiveForm_Claim, ButtonSize, Vector2.Zero, ButtonStyle.Accent, 56);
        ScreenKit.LabelOf(button).GameObject.Name = labelName;
        ScreenKit.Icon("VideoMark", button.Transform, PopupIcons.Video, new Vector2(70f, 70f), new Vector2(-240f, 5f));
    }

    /// <summary>The free claim: a plain positive button.</summary>
    public static void FreeClaim(RectTransform panel, string groupName, string buttonName, string labelName, float y)
    {
        RectTransform group = PopupKit.Group(groupName, panel, GroupSize, new Vector2(0f, y));
        Button button = ScreenKit.Button(buttonName, group, LocalizationConfig.RoleActiveForm_Claim, ButtonSize, Vector2.Zero, ButtonStyle.Positive, 56);
        ScreenKit.LabelOf(button).GameObject.Name = labelName;
    }
}
