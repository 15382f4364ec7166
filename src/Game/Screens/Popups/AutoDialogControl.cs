namespace Korvane;

/// <summary>
/// The after-battle pop-up queue: each battle's end queues at most one pop-up (the daily sign-in, the rating
/// prompt or the idle-box offer) and every opening of the main screen shows the oldest one. Kept in memory only.
/// </summary>
public sealed class AutoDialogControl : SingletonPattern<AutoDialogControl>
{
    private readonly List<PushEnumType> popList_gf = new();

    private AutoDialogControl()
    {
    }

    /// <summary>Whether today's sign-in was claimed (the sign-in's answer; tests pin it).</summary>
    public Func<bool> IsSignInClaimedToday { get; set; } = DefaultSignInClaimed;

    /// <summary>The idle box's after-battle roll (tests pin it).</summary>
    public Func<bool> RollIdleBoxOffer { get; set; } = DefaultIdleBoxRoll;

    /// <summary>Whether the idle-box screen can show now (tests pin it).</summary>
    public Func<bool> CanShowIdleBox { get; set; } = DefaultIdleBoxShowable;

    public IReadOnlyList<PushEnumType> Queue => popList_gf;

    /// <summary>At the end of every battle, won, lost or left: queues at most one pop-up.</summary>
    public void CheckAndAddPopObjLevelPop()
    {
        if (!IsSignInClaimedToday()) popList_gf.Add(PushEnumType.Login_CheckIn_Type);
        else if (RemarkControll.Instance.IsPopForm()) popList_gf.Add(PushEnumType.Battle_Comment_Type);
        else if (RollIdleBoxOffer()) popList_gf.Add(PushEnumType.Battle_BoxBonus_Type);
    }

    /// <summary>The main screen, 0.4 s after it opened: shows the oldest queued pop-up.</summary>
    public void DoPopViewPop()
    {
        PushEnumType type = PopFirstObjPop();
        if (type != PushEnumType.NULL) ShowPopViewByType(type);
    }

    /// <summary>The debug panel: the type replaces the oldest entry (or is queued) and is shown at once.</summary>
    public void GMPopPop(PushEnumType type)
    {
        if (popList_gf.Count == 0) popList_gf.Add(type);
        else popList_gf[0] = type;
        DoPopViewPop();
    }

    public PushEnumType PopFirstObjPop()
    {
        if (popList_gf.Count == 0) return PushEnumType.NULL;
        PushEnumType first = popList_gf[0];
        popList_gf.RemoveAt(0);
        return first;
    }

    /// <summary>Opens the screen of a type; a type with no screen, or an idle box that cannot show, shows nothing.</summary>
    public void ShowPopViewByType(PushEnumType type)
    {
        switch (type)
        {
            case PushEnumType.Login_CheckIn_Type:
                GameController.UI.OpenUIForm(EnumUIForm.SignInForm);
                break;
            case PushEnumType.Battle_BoxBonus_Type:
                if (CanShowIdleBox()) GameController.UI.OpenUIForm(EnumUIForm.BoxRewardForm, (object)0);
                break;
            case PushEnumType.Battle_Comment_Type:
                GameController.UI.OpenUIForm(EnumUIForm.GradeForm);
                break;
        }
    }

    internal void ResetState()
    {
        popList_gf.Clear();
        IsSignInClaimedToday = DefaultSignInClaimed;
        RollIdleBoxOffer = DefaultIdleBoxRoll;
        CanShowIdleBox = DefaultIdleBoxShowable;
    }

    private static bool DefaultSignInClaimed() => RemarkGFControl.Instance.IsSignIn();

    private static bool DefaultIdleBoxRoll() => HandUpBoxControl.Instance.IsRandomShowOneBox();

    private static bool DefaultIdleBoxShowable() => HandUpBoxControl.Instance.CanShowBoxForm();
}
