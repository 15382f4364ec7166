using Korvane;
using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace GamePlay;

/// <summary>
/// The road from a battle's end to the main menu through the game's own screens, walked as a player walks it: he
/// waits for each screen's animations and taps the way on that he can see (the result's claim, a level-box screen's
/// close). A road that does not reach the menu within its frames fails, naming the screen it was stuck on.
/// </summary>
public static class ScreenRoad
{
    /// <summary>A minute of screens: the result's timeline, a box screen, the result again and the coin burst take a few seconds.</summary>
    public const int MaxFrames = 60 * 60;

    /// <summary>The result screen's plain claim.</summary>
    public const string ResultClaim = "NoTanks_Btn";

    /// <summary>
    /// The ways on from the screens after a battle, in the order a player takes them: the result's claim; a level-box
    /// screen's close (the real screens' and a placeholder's); the unlock reveal's button.
    /// </summary>
    public static readonly IReadOnlyList<string> WaysOn = new[] { ResultClaim, "Shut_Btn", "Shut1_Btn", ScreenPlaceholders.CloseButtonName, "button_close_Cpm" };

    /// <summary>Walks from the end of a battle to the main menu; tells each tap, and the reward claimed.</summary>
    public static ScreenRoadReport ToMenu(GameSession session, int maxFrames = MaxFrames)
    {
        var report = new ScreenRoadReport();
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (IsAtMenu(session)) return report;
            if (NextWayOn() is { } way)
            {
                string screen = ScreenOf(way.Widget);
                if (way.Name == ResultClaim && GameController.UI.GetUIForm(EnumUIForm.ResultForm) is ResultForm result) report.Claimed += result.AllGainReward;
                report.Taps.Add($"{screen}/{way.Name}");
                session.Input.PointerDown(way.At);
                session.Step();
                session.Input.PointerUp(way.At);
                session.Step();
                continue;
            }
            session.Step();
        }
        if (IsAtMenu(session)) return report;
        throw new StepFailedException("back to the menu through the game's screens",
            $"stuck on {StuckOn()} after {string.Join(", ", report.Taps.DefaultIfEmpty("no tap"))} ({string.Join("; ", WaysOn.Select(ScreenTaps.Describe))}); {session.DescribeState()}");
    }

    public static bool IsAtMenu(GameSession session) =>
        session.Procedure is ProcedureMainUI { MainFormSerialId: not null } && !GameController.Loading.IsStartPageOpen
        && GameController.UI.HasUIForm(EnumUIForm.MainForm);

    /// <summary>What the player looks at: the open screens that take touches, top-most first, and their kinds.</summary>
    public static string StuckOn()
    {
        var names = new List<string>();
        foreach (Platform.Framework.UI.UIForm form in GameController.UI.GetAllLoadedUIForms().OrderByDescending(static f => f.UIGroup.Depth).ThenByDescending(static f => f.DepthInUIGroup))
        {
            string name = Path.GetFileNameWithoutExtension(form.UIFormAssetName);
            if (form.Logic is PlaceholderForm) name += " (placeholder)";
            names.Add(name);
        }
        if (names.Count == 0) return "no screen at all";
        return string.Join(" over ", names);
    }

    private static (string Name, RectTransform Widget, Vector2 At)? NextWayOn()
    {
        foreach (string name in WaysOn)
        {
            if (ScreenTaps.FindTappable(name) is { } rect) return (name, rect, ScreenTaps.CentreOf(rect));
        }
        return null;
    }

    private static string ScreenOf(Component widget) =>
        widget.GetComponentInParent<UIFormLogicType>()?.GameObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal) ?? "no screen";
}

/// <summary>What the road to the menu passed: each tap as screen/button, and the coins the claims asked for.</summary>
public sealed class ScreenRoadReport
{
    public List<string> Taps { get; } = new();

    public float Claimed { get; set; }

    public bool Passed(string screenName) => Taps.Any(t => t.StartsWith(screenName + "/", StringComparison.Ordinal));

    public override string ToString() => string.Join(" → ", Taps);
}
