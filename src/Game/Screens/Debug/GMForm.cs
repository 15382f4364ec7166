/*
 * Turns a tester's input into changes to the running game. OnInit finds the widgets that
 * GMFormPrefab.Build named and ties the buttons to their handlers; OnOpen takes the battle, if
 * there is one, from the open data and checks test mode. The handlers read the fields, the toggle
 * or the drop-down index, act through the game's managers or events, then close the panel. Input
 * that ParseWhole or the level check rejects goes to Refuse, which leaves the panel open.
 */
using System.Globalization;
using Platform.Engine;
using Platform.Framework.Logging;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The testers' panel, in test mode only: jump to a level, add coins, end the running battle won or lost, and show
/// a test pop-up. Numbers typed into it are whole numbers checked before anything changes; a bad one is refused
/// with a toast and the panel stays open.
/// </summary>
public sealed class GMForm : UGuiForm
{
    public const string NoKey = "<NoKey>";
    public const string LevelTooHighLog = "最大关卡";

    /// <summary>The drop-down's entries: online box, air drop, rating, online income.</summary>
    public static readonly string[] PopOptions = { "GM_在线宝箱", "GM_空投", "GM_评分", "GM_在线收益" };

    private InputField inputField_lv = null!;
    private InputField inputField_addCoin = null!;
    private Toggle toggle_result = null!;
    private Dropdown dD_pop = null!;
    /// <summary>
    /// Null when the panel was opened without a battle; held only from OnOpen to OnClose.
    /// </summary>
    private ProcedureBattle? m_ProcedureBattle;
    /// <summary>
    /// Follows the drop-down through its listener and is not reset on open; an index into
    /// PopOptions.
    /// </summary>
    private int popIndex;
    /// <summary>
    /// Raised by OnOpen and used up by the next OnUpdate.
    /// </summary>
    private bool m_NotInTestMode;

    public int PopIndex => popIndex;

    /// <summary>
    /// Listeners are added here and not in OnOpen, where each reopening would add another set.
    /// </summary>
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        inputField_lv = ScreenWidgets.Get<InputField>(root, GMFormPrefab.LevelFieldName);
        inputField_addCoin = ScreenWidgets.Get<InputField>(root, GMFormPrefab.CoinFieldName);
        toggle_result = ScreenWidgets.Get<Toggle>(root, GMFormPrefab.ResultToggleName);
        dD_pop = ScreenWidgets.Get<Dropdown>(root, GMFormPrefab.PopDropdownName);
        ScreenWidgets.Get<Button>(root, GMFormPrefab.CloseButtonName).OnClick.AddListener(Close);
        ScreenWidgets.Get<Button>(root, "btn_backgroundmusic").OnClick.AddListener(Close);
        ScreenWidgets.Get<Button>(root, GMFormPrefab.LevelButtonName).OnClick.AddListener(OnClickReachLevelBtnCB);
        ScreenWidgets.Get<Button>(root, GMFormPrefab.CoinButtonName).OnClick.AddListener(OnClickAddCoinBtnCB);
        ScreenWidgets.Get<Button>(root, GMFormPrefab.ResultButtonName).OnClick.AddListener(BtnOnClickResultBtnCB);
        ScreenWidgets.Get<Button>(root, GMFormPrefab.PopButtonName).OnClick.AddListener(BtnOnClickPopFunction);
        ScreenWidgets.Get<Button>(root, "button_list").OnClick.AddListener(Close);
        dD_pop.ClearOptions();
        dD_pop.AddOptions(PopOptions);
        dD_pop.OnValueChanged.AddListener(index => popIndex = index);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The panel is for testers only: outside test mode it closes on its first update.
        m_NotInTestMode = !GameController.Base.TestMode;
        if (m_NotInTestMode) Log.Warning("The debug panel opens in test mode only.");
        m_ProcedureBattle = userData as ProcedureBattle;
        var texts = new List<Text>();
        // The true argument takes in inactive children too, so texts in the hidden drop-down list
        // also lose the marker.
        GameObject.GetComponentsInChildren(true, texts);
        foreach (Text text in texts)
        {
            if (text.Content.Contains(NoKey, StringComparison.Ordinal)) text.Content = text.Content.Replace(NoKey, string.Empty, StringComparison.Ordinal);
        }
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_NotInTestMode)
        {
            // Cleared before Close so that a further update does not close the panel again.
            m_NotInTestMode = false;
            Close();
        }
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_ProcedureBattle = null;
    }

    public override bool OnBackKey()
    {
        Close();
        return true;
    }

    /// <summary>A whole number from a field's text, or null (with the reason) when it is none.</summary>
    public static int? ParseWhole(string text, out string? problem)
    {
        problem = null;
        string trimmed = text.Trim();
        // The style allows a sign but no separators or decimals, and the invariant culture keeps
        // the result the same on each machine: " 12 " gives 12, "-5" gives -5, "1.5" gives null.
        if (int.TryParse(trimmed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
        // Digits that failed to parse must have overflowed: "3000000000" is too large for an int,
        // while "12a" is not a whole number. The length check is needed because All is true for an
        // empty text.
        problem = trimmed.Length > 0 && trimmed.TrimStart('-').All(char.IsAsciiDigit) ? "is too large" : "is not a whole number";
        return null;
    }

    private void OnClickReachLevelBtnCB()
    {
        // An empty field means there is nothing to do, so the panel closes without a toast.
        if (string.IsNullOrEmpty(inputField_lv.Text))
        {
            Close();
            return;
        }

        // A parsed number below 1 leaves problem null, so 0 is refused with "is not a level",
        // while "abc" keeps the parser's reason.
        if (ParseWhole(inputField_lv.Text, out string? problem) is not int lv || lv < 1)
        {
            Refuse(inputField_lv.Text, problem ?? "is not a level");
            return;
        }

        LevelGFManager.Instance.SetNeweastLevelGM(lv);
        int max = LevelDataContrll.Instance.GetMaxLvId();
        if (lv > max)
        {
            Log.Debug(LevelTooHighLog + max);
            return;
        }

        if (GameController.UI.GetUIForm(EnumUIForm.MainForm) is MainForm main) main.refeshCallbackAction?.Invoke();
        Close();
    }

    private void OnClickAddCoinBtnCB()
    {
        if (!string.IsNullOrEmpty(inputField_addCoin.Text))
        {
            if (ParseWhole(inputField_addCoin.Text, out string? problem) is not int n)
            {
                // ParseWhole sets a reason whenever it returns null, so problem is not null here.
                Refuse(inputField_addCoin.Text, problem!);
                return;
            }

            PlayerDataHelper.Instance.AddCoin(n);
            // Fired after AddCoin, so a listener that reads the balance finds the new coins in it.
            GameController.Event.Fire(this, TopCoinViewRefreshEventArgs.Create());
        }

        Close();
    }

    private void BtnOnClickResultBtnCB()
    {
        // A win is announced by event and needs no battle here; a loss acts on the player
        // directly, so without a battle or its actorControl the panel just closes.
        if (toggle_result.IsOn) GameController.Event.Fire(this, GAME_SUCCESSEventArgs.Create());
        else if (m_ProcedureBattle is { m_CurrentGame.actorControl: { } player } procedure) player.PlayerDeathAction(procedure);
        Close();
    }

    private void BtnOnClickPopFunction()
    {
        // The cases follow the order of PopOptions, so reordering the entries means reordering
        // these: the second entry, the air drop, arrives as 1.
        switch (popIndex)
        {
            case 0:
                HandUpBoxControl.Instance.SetOnlineBoxTypeGM(1);
                AutoDialogControl.Instance.GMPopPop(PushEnumType.Battle_BoxBonus_Type);
                break;
            case 1:
                UAVControl.Instance.TimerOutUAV();
                break;
            case 2:
                AutoDialogControl.Instance.GMPopPop(PushEnumType.Battle_Comment_Type);
                break;
        }

        Close();
    }

    /// <summary>
    /// Reports a rejected input in the log and as a 2 second toast, such as "'12a' is not a whole
    /// number"; the caller must return without closing.
    /// </summary>
    private void Refuse(string text, string problem)
    {
        Log.Info("Debug panel: '{0}' {1}; nothing changed.", text, problem);
        GameController.Event.Fire(this, TipViewShowEventArgs.Create($"'{text}' {problem}", 2f));
    }
}
