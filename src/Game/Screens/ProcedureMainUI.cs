using Platform.Framework.Fsm;
using Platform.Framework.Procedure;

namespace Korvane;

/// <summary>
/// The main menu. For now it opens the main screen once the gun showcase has loaded, which also closes the
/// start loading page; the menu's pages and their requests come with the screens.
/// </summary>
public sealed class ProcedureMainUI : ProcedureBase
{
    private bool m_MainFormRequested;

    public override bool UseNativeDialog => false;

    /// <summary>Request read at the next update: change to the battle of the selected level.</summary>
    public bool IsChangeToBattle;

    /// <summary>Request read at the next update: open the trial-gun offer.</summary>
    public bool IsOpenTryGun;

    /// <summary>Serial id of the main screen opened by this entry, or null before it opened.</summary>
    public int? MainFormSerialId { get; private set; }

    public override void OnEnter(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // The menu always offers the newest level; a battle started from here is on it unless the map picks another.
        LevelGFManager levels = LevelGFManager.Instance;
        levels.SetCurSelectLevel(levels.GetNeweastLevel());
        levels.SetBattleNewLv(false);
        m_MainFormRequested = false;
        MainFormSerialId = null;
    }

    public override void OnUpdate(Fsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (m_MainFormRequested || GameController.GunShop is not { IsPreLoadFinish: true }) return;
        m_MainFormRequested = true;
        MainFormSerialId = GameController.UI.OpenUIForm(EnumUIForm.MainForm);
    }

    public override void OnLeave(Fsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        if (!isShutdown && MainFormSerialId is { } serialId && GameController.UI.HasUIForm(serialId)) GameController.UI.CloseUIForm(serialId);
        MainFormSerialId = null;
        base.OnLeave(procedureOwner, isShutdown);
    }
}
