/*
 * Builds the sign-in screen's object tree in code and supplies the layout values that SignInForm
 * reuses at run time. Register hands Build over under the form's asset path, and Build attaches
 * SignInForm as the logic type. Only the first day item and the wide seventh are made here;
 * SignInForm.OnInit copies the first and places the copies with ItemPosition. The form and
 * SignInItem find their nodes by name, so the names given here are a contract with both classes.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The sign-in screen's layout: six day items of the 258 × 288 reference size in two rows (the first is the
/// template the screen copies), the wide day-7 item, the claim and video-claim buttons, the claimed label, and
/// the selection frame with its two light trails.
/// </summary>
public static class SignInFormPrefab
{
    /// <summary>
    /// Also the reference size for the light timing in SignInForm, which holds its own copy of
    /// these numbers.
    /// </summary>
    public static readonly Vector2 ItemSize = new(258f, 288f);

    public static string AssetPath => AssetUtility.GetUIFormAsset(nameof(EnumUIForm.SignInForm));

    public static void Register() => Prefabs.Register(AssetPath, Build);

    /// <summary>Where day item <paramref name="index"/> (0 to 5) sits in the item parent.</summary>
    public static Vector3 ItemPosition(int index) => new(-290f + 290f * (index % 3), 170f - 320f * (index / 3), 0f);

    /// <summary>The icons of days 1 to 6: coin heaps growing with the day.</summary>
    public static Sprite[] DayIcons()
    {
        // Indexes 0 to 3 are read, so at least four stages are needed. Days 1 and 2 share the
        // first heap, days 3 and 4 the second.
        Sprite[] heaps = MenuArt.PoolStages();
        return new[] { heaps[0], heaps[0], heaps[1], heaps[1], heaps[2], heaps[3] };
    }

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(nameof(EnumUIForm.SignInForm));
        RectTransform rect = UIBuild.StretchRoot(root);
        root.AddComponent<UIFormLogicType>().LogicType = typeof(SignInForm);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();

        // Created before the panel so that the panel, a later sibling, draws on top of it.
        ScreenKit.Cover("Dim", rect, ScreenPalette.Dim);
        RectTransform panel = ScreenKit.FramedPanel("Panel", rect, new Vector2(1000f, 1500f), new Vector2(0f, 0f));
        ScreenKit.Label("txt_uiDesignation", panel, LocalizationConfig.SignInForm_Title, 72, new Vector2(760f, 120f), new Vector2(0f, 660f), ScreenPalette.Accent, bold: true);
        ScreenKit.RoundButton(SignInForm.CloseButtonName, panel, ScreenIcons.Cross, 100f, new Vector2(430f, 670f));

        RectTransform items = ScreenKit.Node("itemParent_trans", panel, new Vector2(900f, 1000f), new Vector2(0f, 180f));
        Item("template_signIn_item", items, ItemSize, ItemPosition(0), withIcon: true);
        // Fills a third row under the 3 × 2 grid. Columns are 290 apart, so the grid is 2 × 290 +
        // 258 = 838 wide; rows are 320 apart, at 170, -150 and so -470.
        Item("signIn_nomal7_item", items, new Vector2(838f, 288f), new Vector3(0f, -470f, 0f), withIcon: false);

        // Parked under the item parent only at first; SignInForm.ShowTween moves it into the
        // highlighted item and resizes it.
        RectTransform frame = ScreenKit.Node("object_curRecttransform", items, ItemSize, Vector2.Zero);
        Image frameImage = UIBuild.RoundedImage(frame, new Color(1f, 0.85f, 0.3f, 0.35f));
        // The frame lies over an item, so it must not catch touches.
        frameImage.RaycastTarget = false;
        // Its size does not matter: the lights are positioned relative to its centre, which
        // ShowTween puts at the middle of the item.
        RectTransform lights = ScreenKit.Node("curlight_trans", frame, new Vector2(10f, 10f), Vector2.Zero);
        Light("light0", lights);
        Light("light1", lights);

        RectTransform claimHolder = ScreenKit.Node("ClaimHolder", panel, new Vector2(380f, 150f), new Vector2(-220f, -560f));
        Button claim = ScreenKit.Button(SignInForm.ClaimButtonName, claimHolder, LocalizationConfig.OnlineRevenueForm_Claim, new Vector2(380f, 140f), Vector2.Zero, ButtonStyle.Neutral, 50);
        ScreenKit.LabelOf(claim).GameObject.Name = "txt_receive";

        RectTransform videoHolder = ScreenKit.Node("VideoHolder", panel, new Vector2(380f, 150f), new Vector2(220f, -560f));
        // Wraps the button with its icon and multiplier, so the form can show or hide the whole
        // video offer through one object.
        RectTransform video = ScreenKit.Node("obj_adsReceive", videoHolder, new Vector2(380f, 150f), Vector2.Zero);
        Button videoButton = ScreenKit.Button(SignInForm.VideoButtonName, video, LocalizationConfig.OnlineRevenueForm_Claim, new Vector2(380f, 140f), Vector2.Zero, ButtonStyle.Positive, 46);
        Text videoLabel = ScreenKit.LabelOf(videoButton);
        videoLabel.GameObject.Name = "txt_advertisingReceive";
        // Requires the kit's button to contain a child of this name; the icon and multiplier are
        // attached to it and so follow the face.
        Transform face = videoButton.Transform.Find(ScreenKit.ButtonFaceName)!;
        ScreenKit.Icon("VideoIcon", face, MenuArt.Video, new Vector2(64f, 64f), new Vector2(-140f, 0f));
        // Left empty because SignInForm.OnOpen writes the multiplier, "x3", from its own constant.
        ScreenKit.Label("text_advertisingReceiveMul", face, string.Empty, 44, new Vector2(100f, 80f), new Vector2(130f, 0f), ScreenPalette.Gold, bold: true);

        // Sits at the same height as the two claim buttons, which works because the form never
        // shows the label together with them.
        RectTransform receivedHolder = ScreenKit.Node("ReceivedHolder", panel, new Vector2(700f, 120f), new Vector2(0f, -560f));
        ScreenKit.Label("txt_received", receivedHolder, LocalizationConfig.SignInForm_Got, 56, new Vector2(700f, 120f), Vector2.Zero, ScreenPalette.TextDim, bold: true);
        return root;
    }

    /// <summary>
    /// Child names must match those SignInItem.Bind looks up. Only the icon differs between the two
    /// shapes, and Bind accepts an item without "icon_image".
    /// </summary>
    private static void Item(string name, RectTransform parent, Vector2 size, Vector3 position, bool withIcon)
    {
        RectTransform item = ScreenKit.Node(name, parent, size, new Vector2(position.X, position.Y));
        item.GameObject.AddComponent<SignInItem>();
        UIBuild.RoundedImage(item, ScreenPalette.PanelEdge);
        RectTransform bg = UIBuild.Stretch("transform_bg", item);
        // On a stretched rectangle a negative size is an inset: 8 less in total leaves a 4-unit
        // rim of the edge colour on each side.
        bg.SizeDelta = new Vector2(-8f, -8f);
        UIBuild.RoundedImage(bg, ScreenPalette.PanelLight);
        ScreenKit.Label("text_day_Str", item, string.Empty, 38, new Vector2(size.X - 20f, 60f), new Vector2(0f, size.Y / 2f - 40f), ScreenPalette.Text, bold: true);
        if (withIcon) ScreenKit.Icon("icon_image", item, ScreenIcons.Coin, new Vector2(120f, 120f), new Vector2(0f, 0f));
        else
        {
            // Named differently from "icon_image" so that the day-icon code does not pick it up.
            ScreenKit.Icon("icon_image_7", item, MenuArt.IdleBox, new Vector2(170f, 170f), new Vector2(-200f, -10f));
            ScreenKit.Icon("CoinHeap", item, ScreenIcons.Coin, new Vector2(120f, 120f), new Vector2(160f, 0f));
        }

        // The offset is measured from the bottom edge: at height 288 it is -144 + 44 = -100. The
        // 160 width is provisional, as SignInItem.InitTxt fits it to the number.
        RectTransform rewardBg = ScreenKit.Panel("recttransform_rewardBg_Cpm", item, new Vector2(160f, 56f), new Vector2(0f, -size.Y / 2f + 44f), ScreenPalette.Bar);
        Text reward = ScreenKit.Label("text_rewardCount_Str", rewardBg, string.Empty, 38, new Vector2(160f, 56f), Vector2.Zero, ScreenPalette.Gold, bold: true);
        reward.Font = new Font(GameFonts.PercentNumbers);
        // Added last so its dark veil and check mark cover the rest of the item;
        // SignInItem.RefreshRemark switches it on for claimed days.
        RectTransform got = UIBuild.Stretch("transform_got", item);
        UIBuild.RoundedImage(got, new Color(0f, 0f, 0f, 0.55f));
        ScreenKit.Icon("GotMark", got, ScreenIcons.Check, new Vector2(130f, 130f), Vector2.Zero, ScreenPalette.Positive);
    }

    private static void Light(string name, RectTransform parent)
    {
        RectTransform light = ScreenKit.Node(name, parent, new Vector2(24f, 24f), Vector2.Zero);
        ScreenKit.Icon("Glow", light, ScreenIcons.Disc, new Vector2(36f, 36f), Vector2.Zero, new Color(1f, 0.95f, 0.6f, 1f));
        // Must be on the light's own node, since SignInForm.OnInit fetches it from there without a
        // null check.
        TrailRenderer trail = light.GameObject.AddComponent<TrailRenderer>();
        // On a 258 × 288 item the lights run half a lap, about 0.83 s, apart, so a 0.45 s tail
        // fades out before the other light reaches it.
        trail.Time = 0.45f;
        trail.StartWidth = 26f;
        trail.EndWidth = 2f;
        trail.MinVertexDistance = 4f;
        trail.ColorGradient = Gradient.Between(new Color(1f, 0.9f, 0.4f, 1f), new Color(1f, 0.6f, 0.1f, 0f));
    }
}
