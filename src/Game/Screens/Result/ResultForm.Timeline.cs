using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The result screen's opening, about 2.25 s on unscaled time: the title pops in, the rows slide in from
/// alternating sides, the side panel follows, the rewards count up, after a win the box progress fills (and on
/// a box level the box opens and the level-box screen takes over), otherwise the buttons arrive. Reopened after
/// a level-box screen it shows its final state at once.
/// </summary>
public sealed partial class ResultForm
{
    public const float ButtonsArriveTime = 7f / 6f;
    public const float PlainClaimArriveTime = 2f;
    public const float BoxOpenTime = 1.5f;
    public const float CoinBarHideTime = 13f / 6f;
    public const float HandOverTime = 8f / 3f;

    /// <summary>Longest the opening waits behind a full-screen ad, so an ad that never closes can not hold the screen for good.</summary>
    public const float LongestAdWait = 60f;

    private Sequence? mAnimQueue;
    private Tween? TryGun_Tweener;
    private float m_AdWaited;
    private readonly List<Graphic> m_Graphics = new();

    /// <summary>Where the timeline stands (seconds), for tests and tools; -1 when none runs.</summary>
    public float TimelinePosition => mAnimQueue is { IsActive: true } sequence ? (float)sequence.Elapsed : -1f;

    public string LastBoxAnimation { get; private set; } = string.Empty;

    /// <summary>
    /// The interstitial after a battle comes up over the result a moment after it opens. A phone's game stands still
    /// behind such an ad, so the opening (the rewards, the box opening, the hand-over to the level-box screen) is held
    /// while a full-screen ad shows and goes on once it closes, where the player sees it.
    /// </summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (mAnimQueue is not { IsActive: true, IsComplete: false } queue) return;
        if (AdsSDKManager.Instance.IsFullScreenAdShowing && m_AdWaited < LongestAdWait)
        {
            m_AdWaited += realElapseSeconds;
            if (queue.IsPlaying) queue.Pause();
        }
        else if (!queue.IsPlaying)
        {
            queue.Play();
        }
    }

    /// <summary>The opening is held behind a full-screen ad.</summary>
    public bool IsHeldByAd => mAnimQueue is { IsActive: true, IsComplete: false, IsPlaying: false };

    public void OpenFormAnim()
    {
        KillAllAnim();
        m_AdWaited = 0f;
        LastBoxAnimation = string.Empty;
        TotalKillReward_Txt.Content = "+0";
        HeadKillReward_Txt.Content = "+0";
        AllReward_Txt.Content = "+0";
        Sequence queue = TweenManager.Default.Sequence();
        queue.SetUpdate(UpdateType.Unscaled);
        mAnimQueue = queue;
        foreach (Transform block in Anim_Trans) SetChildGraphicDoFade(block, 0f, null, 0f);

        Anim_Trans[0].LocalScale = Vector3.One * 0.3f;
        queue.Append(Anim_Trans[0].DOScale(1f, 0.25f));
        queue.InsertCallback(0f, () => SetChildGraphicDoFade(Anim_Trans[0], 1f, null, 0.25f));
        queue.AppendInterval(1f / 12f);
        for (int i = 0; i < 4; i++) SetAni(Anim_Trans[i + 1], 1f / 3f + i / 12f, 1f / 6f, i % 2 == 0 ? 360f : -360f, null);
        SetAni(Anim_Trans[5], 2f / 3f, 1f / 3f, 360f, () =>
        {
            if (!mIsPassLevel && mTryGunId > 0) LoseTryGun();
        });
        queue.InsertCallback(0.75f, () => SetCanGainReward(mIsPassLevel));

        if (mIsPassLevel && PlanBoxProgress(queue)) return;

        Anim_Trans[6].LocalScale = Vector3.One * 2.5f;
        BtnParent_Obj.SetActive(false);
        queue.Insert(ButtonsArriveTime, Anim_Trans[6].DOScale(1f, 0.25f));
        queue.InsertCallback(ButtonsArriveTime, () =>
        {
            BtnParent_Obj.SetActive(true);
            UIExtension.SetFarAway(BtnParent_Obj, true);
            SetChildGraphicDoFade(Anim_Trans[6], 1f, null, 1f / 12f);
        });
        NoTanks_Btn.GameObject.SetActive(false);
        Transform plain = Anim_Trans[7];
        plain.LocalPosition = new Vector3(plain.LocalPosition.X, 50f, plain.LocalPosition.Z);
        plain.LocalScale = Vector3.One * 0.6f;
        queue.Insert(PlainClaimArriveTime, plain.DOLocalMoveY(0f, 0.25f));
        queue.InsertCallback(PlainClaimArriveTime, () =>
        {
            NoTanks_Btn.GameObject.SetActive(true);
            SetChildGraphicDoFade(plain, 0.9f, null, 0.25f);
        });
    }

    // The level-box progress after a win; true when the box opens and the timeline ends with the hand-over.
    private bool PlanBoxProgress(Sequence queue)
    {
        UnlockBoxGFManager boxes = UnlockBoxGFManager.Instance;
        int lv = PlayerDataHelper.Instance.GetCurNearestLevel();
        if (!boxes.HasNextUnlockBox(lv - 1)) return false;
        bool isBox = boxes.IsUnlockBox(lv);
        float from = (float)boxes.GetUnlockProg(lv - 1);
        float to = (float)boxes.GetUnlockProg(lv);
        ActiveActorProg_Img.FillAmount = MathF.Max(from, 0f);
        ActiveActorProg_Txt.Content = PercentText(ActiveActorProg_Img.FillAmount);
        APCircle_Trans.LocalRotation = Quaternion.Identity;
        queue.Insert(1f, ActiveActorProg_Img.DOFillAmount(to <= 0f ? 1f : to, 1f / 3f)
            .OnUpdate(() => ActiveActorProg_Txt.Content = PercentText(ActiveActorProg_Img.FillAmount)));
        if (!isBox)
        {
            queue.InsertCallback(1f, () => PlayBoxAnim(false, true));
            return false;
        }

        queue.InsertCallback(BoxOpenTime, () => PlayBoxAnim(true, true));
        BtnParent_Obj.SetActive(false);
        // The plain claim stands apart from the button group: hidden too, or an unseen claim would skip the box.
        NoTanks_Btn.GameObject.SetActive(false);
        DRLevelUnlockBox? row = boxes.GetDRLevelUnlockBox(lv);
        var boxType = (LevelUnlockBoxType)(row?.GFTargetType ?? 0);
        int unlockId = row?.GFTargetId ?? -1;
        PreLoadUnlockBoxEntity(boxType, unlockId);
        queue.InsertCallback(CoinBarHideTime, () => GameController.Event.Fire(this, TopCoinViewShowEventArgs.Create(false, Coin_Trans.Position, 1)));
        queue.InsertCallback(HandOverTime, () =>
        {
            if (boxType is LevelUnlockBoxType.RoleBox or LevelUnlockBoxType.GunBox)
            {
                m_ProcedureBattle?.m_BattleUIControl.SetUnlockBox(boxType, unlockId);
                Close();
                return;
            }

            // A box of no known kind has no screen to hand over to: the buttons come instead.
            Platform.Framework.Logging.Log.Error("The level box of level {0} has no known type ({1}); the result screen stays.", lv, (int)boxType);
            ReturnFormNoAnim();
        });
        return true;
    }

    /// <summary>A fill as a percent of its two-decimal rounding, to 15 significant digits (0.29 shows 29%, not 28.999999999999996%).</summary>
    public static string PercentText(float fill) =>
        (Math.Round(fill, 2) * 100d).ToString("G15", System.Globalization.CultureInfo.InvariantCulture) + "%";

    public void PlayBoxAnim(bool isUnlock, bool isPlay)
    {
        if (!isPlay) return;
        LastBoxAnimation = isUnlock ? "BoxOpenAnim" : "BoxNormalAnim";
        Box_Anim.DOKill();
        Box_Anim.LocalScale = Vector3.One;
        if (isUnlock) Box_Anim.DOScale(1.4f, 0.3f).SetUpdate(UpdateType.Unscaled).SetLoops(2, LoopType.Yoyo);
        else Box_Anim.DOScale(1.1f, 0.2f).SetUpdate(UpdateType.Unscaled).SetLoops(2, LoopType.Yoyo);
    }

    public void ReturnFormNoAnim()
    {
        GameController.Event.Fire(this, TopCoinViewShowEventArgs.Create(true, Coin_Trans.Position, 1));
        AdsClaim_Obj.SetActive(true);
        NoTanks_Btn.Interactable = true;
        KillAllAnim();
        BtnParent_Obj.SetActive(true);
        UIExtension.SetFarAway(BtnParent_Obj, true);
        SetResultObjPosition(false, false);
        TryGun_Obj.SetActive(false);
        for (int i = 0; i < Anim_Trans.Length - 1; i++)
        {
            Anim_Trans[i].LocalScale = Vector3.One;
            SetChildGraphicDoFade(Anim_Trans[i], 1f, null, 0f);
        }

        Transform plain = Anim_Trans[7];
        plain.LocalScale = Vector3.One * 0.6f;
        plain.LocalPosition = Vector3.Zero;
        // Shown first: the fade reaches only shown graphics, and the box's hand-over had hidden the claim.
        NoTanks_Btn.GameObject.SetActive(true);
        SetChildGraphicDoFade(plain, 0.9f, null, 0f);
        ActiveActorProg_Img.FillAmount = 0f;
        ActiveActorProg_Txt.Content = "0%";
        TotalKillReward_Txt.Content = RewardText(mIsPassLevel ? mTotalGainReward : mKillGainReward);
        HeadKillReward_Txt.Content = RewardText(mHeadKillGainReward);
        AllReward_Txt.Content = RewardText(mAllGainReward);
        for (int k = 0; k < LevelProg_Imgs.Length; k++) SizeMark(k);
    }

    public void KillAllAnim()
    {
        TotalKillReward_Txt.DOKill();
        HeadKillReward_Txt.DOKill();
        AllReward_Txt.DOKill();
        foreach (Transform block in Anim_Trans)
        {
            block.DOKill();
            KillChildGraphicAnim(block);
        }

        foreach (Image image in LevelProg_Imgs) image.DOKill();
        LPSlider_Img.DOKill();
        mAnimQueue?.Kill();
        mAnimQueue = null;
        TryGun_Tweener?.Kill();
        TryGun_Tweener = null;
        FireStarPartice_Obj.SetActive(false);
    }

    /// <summary>One slide-in: from local x <paramref name="startPosX"/> to 0, its graphics fading in with it.</summary>
    public void SetAni(Transform block, float startTime, float duration, float startPosX, Action? startCallback)
    {
        block.LocalPosition = new Vector3(startPosX, block.LocalPosition.Y, block.LocalPosition.Z);
        mAnimQueue?.Insert(startTime, block.DOLocalMoveX(0f, duration));
        mAnimQueue?.InsertCallback(startTime, () => SetChildGraphicDoFade(block, 1f, startCallback, duration));
    }

    /// <summary>Fades every active graphic of a block on unscaled time (0 s sets it at once), then runs the callback once.</summary>
    public void SetChildGraphicDoFade(Transform parent, float alpha, Action? callback, float time)
    {
        m_Graphics.Clear();
        parent.GameObject.GetComponentsInChildren(false, m_Graphics);
        foreach (Graphic graphic in m_Graphics)
        {
            graphic.DOKill();
            if (time <= 0f)
            {
                Color c = graphic.Color;
                graphic.Color = new Color(c.R, c.G, c.B, alpha);
            }
            else
            {
                graphic.DOFade(alpha, time).SetUpdate(UpdateType.Unscaled);
            }
        }

        m_Graphics.Clear();
        callback?.Invoke();
    }

    public void KillChildGraphicAnim(Transform parent)
    {
        m_Graphics.Clear();
        parent.GameObject.GetComponentsInChildren(true, m_Graphics);
        foreach (Graphic graphic in m_Graphics) graphic.DOKill();
        m_Graphics.Clear();
    }

    /// <summary>Loads what the unlock reveal will show: the gun into the showcase (camera off) or the role.</summary>
    public void PreLoadUnlockBoxEntity(LevelUnlockBoxType boxType, int unlockId)
    {
        if (boxType == LevelUnlockBoxType.GunBox)
        {
            GameController.GunShop?.ShowArms(unlockId, null);
            GameController.GunShop?.HideArmsCamera();
        }
        else if (boxType == LevelUnlockBoxType.RoleBox)
        {
            GameController.ActorBox?.LoadActorBox(unlockId, null);
        }
    }

    private void ScoreAnim()
    {
        CountUp(TotalKillReward_Txt, mIsPassLevel ? mTotalGainReward : mKillGainReward);
        CountUp(HeadKillReward_Txt, mHeadKillGainReward);
        CountUp(AllReward_Txt, mAllGainReward);
    }

    private static void CountUp(Text text, float target)
    {
        float value = 0f;
        Tween.To(() => value, v =>
        {
            value = v;
            text.Content = RewardText(v);
        }, target, 1f).SetUpdate(UpdateType.Unscaled).SetTarget(text);
    }

    public static string RewardText(float value) => "+" + GameExtensions.CoverFloatToUnit(value);

    private void LoseTryGun()
    {
        TryGun_Tweener?.Kill();
        GameController.GunShop?.ShowArms(mTryGunId, null);
        GameController.GunShop?.ShowTryArmsCamera(true);
        FireStarPartice_Obj.SetActive(true);
        float x = -0.48f;
        TryGun_Tweener = Tween.To(() => x, v =>
        {
            x = v;
            GameController.GunShop?.SetTryArmsCameraPosX(v);
        }, 0f, 1f / 3f).SetUpdate(UpdateType.Unscaled);
    }
}
