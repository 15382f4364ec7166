using Platform.Engine;
using Platform.UI;

namespace GamePlay;

/// <summary>
/// Finds a widget by name on the open screens and taps the centre of its screen rectangle, as a finger would: only
/// once the widget can be seen (drawn with most of its alpha) and nothing drawn over it takes the touch.
/// </summary>
public static class ScreenTaps
{
    /// <summary>Below this drawn alpha a player does not see a widget (a fade has not brought it in yet).</summary>
    public const float VisibleAlpha = 0.5f;

    private static readonly List<RaycastResult> s_Hits = new();

    /// <summary>The screen centre of the active widget named <paramref name="name"/>, or null when none is shown.</summary>
    public static Vector2? CentreOf(string name)
    {
        GameObject? found = GameObject.Find(name);
        if (found?.GetComponent<RectTransform>() is not { } rect) return null;
        return CentreOf(rect);
    }

    public static Vector2 CentreOf(RectTransform rect)
    {
        rect.GetWorldCorners(out Vector3 bottomLeft, out _, out Vector3 topRight, out _);
        return new Vector2((bottomLeft.X + topRight.X) * 0.5f, (bottomLeft.Y + topRight.Y) * 0.5f);
    }

    /// <summary>
    /// Where a player would tap the widget named <paramref name="name"/>: null unless it is shown, visible, and the
    /// top-most thing under its centre is the widget itself (or one of its own parts, such as its label).
    /// </summary>
    public static Vector2? TappableCentre(string name) => FindTappable(name) is { } rect ? CentreOf(rect) : null;

    /// <summary>
    /// The widget named <paramref name="name"/> that a player could tap now: on any open screen (several can carry a
    /// widget of that name, the one on top takes the tap) or elsewhere on the interface.
    /// </summary>
    public static RectTransform? FindTappable(string name)
    {
        if (Korvane.GameController.UI is { } ui)
        {
            foreach (Platform.Framework.UI.UIForm form in ui.GetAllLoadedUIForms())
            {
                if (form.Logic is Korvane.UGuiForm screen && screen.CachedTransform.FindDeep(name) is RectTransform rect && IsTappable(rect)) return rect;
            }
        }
        return GameObject.Find(name)?.GetComponent<RectTransform>() is { } loose && IsTappable(loose) ? loose : null;
    }

    /// <summary>Whether the widget is drawn visibly and would take a tap at its centre.</summary>
    public static bool IsTappable(RectTransform rect)
    {
        if (!rect.GameObject.ActiveInHierarchy || !CanvasGroup.AllowsInteraction(rect)) return false;
        if (rect.GameObject.GetComponent<Selectable>() is { Interactable: false }) return false;
        if (TopMostAt(CentreOf(rect)) is not { } top || !IsSelfOrBelow(top.Transform, rect)) return false;
        // What shows there: the widget's own graphic, else the part of it on top.
        Graphic? shown = rect.GameObject.GetComponent<Graphic>() ?? top.GetComponent<Graphic>();
        return shown is null || DrawnAlpha(shown) >= VisibleAlpha;
    }

    /// <summary>The top-most interface object that would take a touch at <paramref name="at"/>.</summary>
    public static GameObject? TopMostAt(Vector2 at)
    {
        UISystem.RaycastAll(at, s_Hits);
        GameObject? top = s_Hits.Count > 0 ? s_Hits[0].GameObject : null;
        s_Hits.Clear();
        return top;
    }

    private static float DrawnAlpha(Graphic graphic) => graphic.Color.A * CanvasGroup.GetEffectiveAlpha(graphic.Transform);

    /// <summary>Waits until the widget can be tapped, then presses and releases on it over two frames.</summary>
    public static void Tap(GameSession session, string name, int maxFrames = 300)
    {
        Vector2? at = null;
        session.Until("tap " + name, () => (at = TappableCentre(name)) is not null, maxFrames,
            () => $"{Describe(name)}; {session.DescribeState()}");
        session.Input.PointerDown(at!.Value);
        session.Step();
        session.Input.PointerUp(at.Value);
        session.Step();
    }

    /// <summary>Why a widget can not be tapped now, for failure messages.</summary>
    public static string Describe(string name)
    {
        GameObject? found = GameObject.Find(name);
        if (found?.GetComponent<RectTransform>() is not { } rect) return $"'{name}' is not shown";
        if (IsTappable(rect)) return $"'{name}' can be tapped";
        GameObject? top = TopMostAt(CentreOf(rect));
        float alpha = rect.GameObject.GetComponent<Graphic>() is { } graphic ? DrawnAlpha(graphic) : CanvasGroup.GetEffectiveAlpha(rect);
        return $"'{name}' is shown at alpha {alpha:0.##}, under '{top?.Name ?? "nothing"}'";
    }

    private static bool IsSelfOrBelow(Transform candidate, Transform widget)
    {
        for (Transform? t = candidate; t is not null; t = t.Parent)
        {
            if (t == widget) return true;
        }
        return false;
    }
}
