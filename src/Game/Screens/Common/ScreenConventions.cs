using Platform.Engine;
using Platform.Framework.UI;

namespace Korvane;

/// <summary>
/// The desktop's stand-ins for the phone's back button and app switching: Esc goes to the topmost screen that
/// answers it (in battle the display pauses, the pause screen resumes, a pop-up closes), and the application
/// going to the background (minimised, or the window losing focus) pauses a running battle.
/// </summary>
public sealed class ScreenConventions : MonoBehaviour
{
    private readonly List<UGuiForm> m_Forms = new();

    public static GameObject Create()
    {
        var go = new GameObject("Screen Conventions");
        go.AddComponent<ScreenConventions>();
        DontDestroyOnLoad(go);
        return go;
    }

    protected override void OnEnable() => Application.Paused += OnApplicationPaused;

    protected override void OnDisable() => Application.Paused -= OnApplicationPaused;

    protected override void Update()
    {
        // While an ad placeholder covers the game, the back key is its own.
        if (Input.GetKeyDown(KeyCode.Escape) && !StandInAdScreen.HoldsBackKey) Back();
    }

    /// <summary>Hands the back key to the open screens from the top down until one takes it.</summary>
    public bool Back()
    {
        if (GameController.UI is not UIComponent ui) return false;
        m_Forms.Clear();
        foreach (UIForm form in ui.GetAllLoadedUIForms())
        {
            if (form.Logic is UGuiForm screen && screen.Available && screen.GameObject.ActiveInHierarchy) m_Forms.Add(screen);
        }

        m_Forms.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (UGuiForm screen in m_Forms)
        {
            if (screen.OnBackKey()) return true;
        }

        return false;
    }

    private static void OnApplicationPaused(bool paused)
    {
        if (!paused) return;
        if (GameController.UI?.GetUIForm(EnumUIForm.BattleForm) is BattleForm battle) battle.PressPause();
    }
}
