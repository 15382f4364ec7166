using Platform.Engine;
using Platform.Framework.Logging;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The role level box after a won battle: the role's picture, name and attribute board, claimed by a rewarded
/// video when its box row asks for one, else for free. A claim unlocks the role, makes it the played role of its
/// class and asks for the unlock reveal; closing brings the result screen back.
/// </summary>
public sealed class ActorBoxForm : LevelBoxForm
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
    private GamerData Gamer_Data = null!;
    private RoleData? Role_Data;

    public int RoleId => m_PrizeId;

    protected override int AnalyticsKind => 1;

    protected override string VideoPlacement => Placement;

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
        Shut_Btn.AddListenerWithSound(PressCloseButton, EnumUISound.ui_viewClose);
        AdsGain_Btn.AddListenerWithSound(PressVideoClaimButton, EnumUISound.ui_viewClose);
        NoAdsGain_Btn.AddListenerWithSound(PressNoAdsBtn, EnumUISound.ui_viewClose);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Role_Data = Gamer_Data.GetRoleData(m_PrizeId);
        if (Role_Data is null)
        {
            // A box row naming a role the game does not have: nothing to claim, back to the result.
            Log.Error("The role box names the role {0}, which does not exist.", m_PrizeId);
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

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_ProcedureBattle = null;
    }

    protected override void ClaimAfterVideo() => UnlockRole();

    private void PressNoAdsBtn()
    {
        if (m_Done) return;
        UnlockRole();
    }

    private void UnlockRole()
    {
        Role_Data!.SetUnlockRole();
        MarkClaimed();
        CloseToResult();
    }
}
