using Platform.Engine;
using Platform.Framework.Logging;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The role level box after a won battle: the role's picture, name and attribute board, claimed by a rewarded
/// video when its box row asks for one, else for free. A claim unlocks the role, makes it the played role of its
/// class and asks for the unlock reveal; closing brings the result screen back.
/// </summary>
public sealed class ActorBoxForm : UGuiForm
{
    public const string Placement = "ads_rv_pathunlockactor";

    private Button Shut_Btn = null!;
    private Button AdsGain_Btn = null!;
    private Button NoAdsGain_Btn = null!;
    private Text Name_Txt = null!;
    private GameObject AdsGain_Obj = null!;
    private GameObject NoAdsGain_Obj = null!;
    private RawImage Role_RImag = null!;
    private RoleAttrPanel RoleAttrPanel_Com = null!;
    private RewardedVideoOffer m_Video = null!;
    private GamerData Gamer_Data = null!;
    private RoleData? Role_Data;
    private ProcedureBattle? m_ProcedureBattle;
    private int m_RoleId;
    private bool m_Done;
    private bool m_Missing;

    public int RoleId => m_RoleId;

    public bool IsVideoClaimShown => AdsGain_Obj.ActiveSelf;

    public bool IsFreeClaimShown => NoAdsGain_Obj.ActiveSelf;

    public string RoleName => Name_Txt.Content;

    public RoleAttrPanel AttrPanel => RoleAttrPanel_Com;

    public Texture? Portrait => Role_RImag.Texture;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        Gamer_Data = PlayerDataHelper.Instance.GamerData;
        Shut_Btn = ScreenWidgets.Get<Button>(root, ActorBoxFormPrefab.CloseButtonName);
        AdsGain_Btn = ScreenWidgets.Get<Button>(root, ActorBoxFormPrefab.VideoClaimButtonName);
        NoAdsGain_Btn = ScreenWidgets.Get<Button>(root, ActorBoxFormPrefab.FreeClaimButtonName);
        Name_Txt = ScreenWidgets.Get<Text>(root, "Name_Txt");
        AdsGain_Obj = ScreenWidgets.Object(root, "AdsGain_Obj");
        NoAdsGain_Obj = ScreenWidgets.Object(root, "NoAdsGain_Obj");
        Role_RImag = ScreenWidgets.Get<RawImage>(root, "Role_RImag");
        RoleAttrPanel_Com = ScreenWidgets.Get<RoleAttrPanel>(root, "RoleAttrPanel_Com");
        RoleAttrPanel_Com.InitPanel(RoleSprites.All());
        m_Video = new RewardedVideoOffer(this, Placement);
        Shut_Btn.AddListenerWithSound(PressShutBtn, EnumUISound.ui_viewClose);
        AdsGain_Btn.AddListenerWithSound(PressAdsBtn, EnumUISound.ui_viewClose);
        NoAdsGain_Btn.AddListenerWithSound(PressNoAdsBtn, EnumUISound.ui_viewClose);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Done = false;
        m_Missing = false;
        object?[] items = userData as object?[] ?? Array.Empty<object?>();
        m_ProcedureBattle ??= items.Length > 0 ? items[0] as ProcedureBattle : null;
        m_RoleId = items.Length > 1 && items[1] is int id ? id : -1;
        Role_Data = Gamer_Data.GetRoleData(m_RoleId);
        if (Role_Data is null)
        {
            // A box row naming a role the game does not have: nothing to claim, back to the result.
            Log.Error("The role box names the role {0}, which does not exist.", m_RoleId);
            m_Missing = true;
            return;
        }

        DRPlayerConfig row = Role_Data.GetDRRole();
        RoleAttrPanel_Com.RefeshRole(Role_Data, 0f);
        Role_RImag.Texture = ShopArt.Portrait(row);
        Name_Txt.Content = row.GFSkinName;
        DRLevelUnlockBox? box = UnlockBoxGFManager.Instance.GetDRLevelUnlockBox(LevelGFManager.Instance.GetCurSelectLevel() + 1);
        bool video = (LevelUnlockBoxCostType)(box?.GFTargetCostType ?? 0) == LevelUnlockBoxCostType.ShowAds;
        AdsGain_Obj.SetActive(video);
        NoAdsGain_Obj.SetActive(!video);
    }

    // A box that names nothing closes on its first update, back to the result.
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_Missing && !m_Done) PressShut();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        m_Video.Cancel();
        base.OnClose(isShutdown, userData);
        m_ProcedureBattle = null;
    }

    public override bool OnBackKey()
    {
        PressShutBtn();
        return true;
    }

    private void PressShutBtn()
    {
        if (m_Done) return;
        FireSDKEventUtil.OpenBox(1, m_RoleId, "0", "0");
        PressShut();
    }

    private void PressAdsBtn()
    {
        if (m_Done || m_Video.IsWaiting) return;
        m_Video.Show(AdsGainCallbackMul);
    }

    private void AdsGainCallbackMul(bool isShow)
    {
        FireSDKEventUtil.DisplayRV(Placement, isShow);
        if (!isShow || m_Done) return;
        FireSDKEventUtil.OpenBox(1, m_RoleId, "1", "1");
        UnlockRole();
    }

    private void PressNoAdsBtn()
    {
        if (m_Done) return;
        UnlockRole();
    }

    private void UnlockRole()
    {
        Role_Data!.SetUnlockRole();
        if (m_ProcedureBattle is not null) m_ProcedureBattle.m_BattleUIControl.UnlockBox = true;
        PressShut();
    }

    private void PressShut()
    {
        m_Done = true;
        m_Video.Cancel();
        if (m_ProcedureBattle is not null) m_ProcedureBattle.m_BattleUIControl.IsUnlockBoxReturnResult = true;
        Close();
    }
}
