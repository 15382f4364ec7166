using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The first-battle tutorial over the main menu: the screen darkens, a highlight shrinks onto the start button, a
/// hand points at it, and the overlay's start button (laid over the menu's) starts the first battle and ends the
/// tutorial for good.
/// </summary>
public sealed class GuidanceForm : UGuiForm
{
    public const float ShrinkTime = 0.5f;
    public const string DarkFrameName = "DarkFrame";

    /// <summary>The four dark bands around the highlight: below, above, left and right of it.</summary>
    public static readonly string[] FrameSides = { "Below", "Above", "Left", "Right" };

    private GameObject eventHandler_custom = null!;
    private GameObject object_stage_start = null!;
    private Button button_start_Cpm = null!;
    private SteerShade mask_guide_Cpm = null!;
    private GameObject object_hand = null!;
    private RectTransform[] m_Frame = null!;
    private Tween? m_HeightTween;
    private Tween? m_WidthTween;
    private float m_Height;
    private float m_Width;

    public bool IsHandShown => object_hand.ActiveSelf;

    public bool IsStageShown => object_stage_start.ActiveSelf;

    public SteerShade Highlight => mask_guide_Cpm;

    public Button StartButton => button_start_Cpm;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        eventHandler_custom = ScreenWidgets.Object(root, "eventHandler_custom");
        object_stage_start = ScreenWidgets.Object(root, "object_stage_start");
        button_start_Cpm = ScreenWidgets.Get<Button>(root, GuidanceFormPrefab.StartButtonName);
        mask_guide_Cpm = ScreenWidgets.Get<SteerShade>(root, "mask_guide_Cpm");
        object_hand = ScreenWidgets.Object(root, "object_hand");
        button_start_Cpm.OnClick.AddListener(ClickStartGameFunction);
        Transform frame = ScreenWidgets.Object(root, DarkFrameName).Transform;
        m_Frame = Array.ConvertAll(FrameSides, side => (RectTransform)frame.Find(side)!);
        mask_guide_Cpm.ShapesChanged = LayFrame;
        LayFrame(new Rect(0.5f, 0.5f, 0f, 0f));
    }

    /// <summary>The dark bands cover everything but the highlight's rectangle (anchors in normalised units).</summary>
    private void LayFrame(Rect hole)
    {
        float x0 = Math.Clamp(hole.X, 0f, 1f), x1 = Math.Clamp(hole.X + hole.Width, 0f, 1f);
        float y0 = Math.Clamp(hole.Y, 0f, 1f), y1 = Math.Clamp(hole.Y + hole.Height, 0f, 1f);
        Band(m_Frame[0], new Vector2(0f, 0f), new Vector2(1f, y0));
        Band(m_Frame[1], new Vector2(0f, y1), new Vector2(1f, 1f));
        Band(m_Frame[2], new Vector2(0f, y0), new Vector2(x0, y1));
        Band(m_Frame[3], new Vector2(x1, y0), new Vector2(1f, y1));
    }

    private static void Band(RectTransform band, Vector2 min, Vector2 max)
    {
        band.AnchorMin = min;
        band.AnchorMax = max;
        band.OffsetMin = Vector2.Zero;
        band.OffsetMax = Vector2.Zero;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        CachedTransform.SetAsLastSibling();
        object_stage_start.SetActive(false);
        eventHandler_custom.SetActive(!BeginnerGuidanceControll.Instance.GetIsFinishLead());
        if (userData is GuidanceStage.FirstEnterBattle)
        {
            object_stage_start.SetActive(true);
            InitDoHand();
        }
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        m_HeightTween?.Kill();
        m_WidthTween?.Kill();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>The back key puts the overlay away for this visit; the tutorial shows again at the next one.</summary>
    public override bool OnBackKey()
    {
        Close();
        return true;
    }

    private void InitDoHand()
    {
        Transform? start = GameController.UI.GetUIForm(EnumUIForm.MainForm)?.CachedTransform.FindDeep(MainFormPrefab.StartButtonName);
        if (start is RectTransform startRect)
        {
            Vector3 p = startRect.Position;
            button_start_Cpm.Transform.Position = p;
            PlaceHighlight(startRect);
        }

        object_hand.SetActive(false);
        DoAnim();
    }

    // The steer point's lower anchor is the button's centre in the shade's normalised space; one size unit is a
    // tenth of the final rectangle, which frames the button with a margin.
    private void PlaceHighlight(RectTransform start)
    {
        if (mask_guide_Cpm.trans_Steer is not { } steer || mask_guide_Cpm.mShadeModule is not { } shade) return;
        start.GetWorldCorners(out Vector3 bl, out _, out Vector3 tr, out _);
        shade.RectTransform.GetWorldCorners(out Vector3 sbl, out _, out Vector3 str, out _);
        float sw = MathF.Max(str.X - sbl.X, 1f), sh = MathF.Max(str.Y - sbl.Y, 1f);
        var centre = new Vector2(((bl.X + tr.X) / 2f - sbl.X) / sw, ((bl.Y + tr.Y) / 2f - sbl.Y) / sh);
        steer.AnchorMin = centre;
        steer.AnchorMax = centre;
        // The shade itself stays over the whole screen; only its steer point moves onto the button.
        steer.Position = new Vector3((bl.X + tr.X) / 2f, (bl.Y + tr.Y) / 2f, steer.Position.Z);
        steer.LocalPosition = new Vector3(steer.LocalPosition.X, steer.LocalPosition.Y, 0f);
        mask_guide_Cpm.UnitSize = new Vector2((tr.X - bl.X) * 1.15f / sw / 5.5f, (tr.Y - bl.Y) * 1.3f / sh / 2.5f);
    }

    private void DoAnim()
    {
        m_HeightTween?.Kill();
        m_WidthTween?.Kill();
        m_Height = 30f;
        m_Width = 15f;
        m_HeightTween = Tween.To(() => m_Height, v => m_Height = v, 2.5f, ShrinkTime).SetUpdate(UpdateType.Unscaled);
        m_WidthTween = Tween.To(() => m_Width, v => m_Width = v, 5.5f, ShrinkTime)
            .SetUpdate(UpdateType.Unscaled)
            .OnUpdate(() => mask_guide_Cpm.SteerDrawRectShade(m_Width, m_Height))
            .OnComplete(() => object_hand.SetActive(true));
    }

    private void ClickStartGameFunction()
    {
        BeginnerGuidanceControll guidance = BeginnerGuidanceControll.Instance;
        if (guidance.Stage == GuidanceStage.FirstEnterBattle) guidance.SetLeadStage(GuidanceStage.Finish);
        object_stage_start.SetActive(false);
        (GameController.UI.GetUIForm(EnumUIForm.MainForm) as MainForm)?.PressEnterGame();
        Close();
    }
}
