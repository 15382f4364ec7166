/*
 * Runs the pause screen's widgets against the stored settings, the sound groups and the scene
 * camera. OnInit finds the widgets by name and attaches the listeners, so it must come before
 * anything else here. OnOpen then redraws the switches and the slider from the current state, and
 * the handlers write changes straight back as the player makes them. Resume and main menu both
 * close the screen first and then fire an event. The battle passed as user data is held from
 * OnOpen until OnClose.
 */
using Platform.UI;

namespace Korvane;

/// <summary>
/// The pause screen over the battle: resume, back to the main menu, the sound, music and vibration switches
/// and the battle gun's aim sensitivity. It changes the battle only through the battle-flow events and the
/// screen flow's pause request.
/// </summary>
public sealed class PauseForm : UGuiForm
{
    public const string SoundGroup = "Sound";
    public const string UISoundGroup = "UISound";
    public const string MusicGroup = "Music";

    /// <summary>
    /// A switch is two buttons on one spot: the Open button shows while the option is on, the Close
    /// button while it is off. The fields are null until OnInit has run.
    /// </summary>
    private Button SoundOpen_Btn = null!;
    private Button SoundClose_Btn = null!;
    private Button MusicOpen_Btn = null!;
    private Button MusicClose_Btn = null!;
    private Button ShakeOpen_Btn = null!;
    private Button ShakeClose_Btn = null!;
    private Button Shut_Btn = null!;
    private Button BackMain_Btn = null!;
    private Slider GunSen_Slider = null!;
    private Text GunSenValue_Txt = null!;
    private ProcedureBattle? m_ProcedureBattle;

    /// <summary>
    /// Reads the buttons rather than the settings, so it tells what the player sees. It needs
    /// OnInit to have run.
    /// </summary>
    public bool IsSoundShownOn => SoundOpen_Btn.GameObject.ActiveSelf && !SoundClose_Btn.GameObject.ActiveSelf;

    public bool IsMusicShownOn => MusicOpen_Btn.GameObject.ActiveSelf && !MusicClose_Btn.GameObject.ActiveSelf;

    public bool IsShakeShownOn => ShakeOpen_Btn.GameObject.ActiveSelf && !ShakeClose_Btn.GameObject.ActiveSelf;

    public Slider SensitivitySlider => GunSen_Slider;

    public string SensitivityText => GunSenValue_Txt.Content;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var root = CachedTransform;
        // The names must match the nodes PauseFormPrefab builds; its Switch method makes these six
        // from the prefixes Sound, Music and Shake.
        SoundOpen_Btn = ScreenWidgets.Get<Button>(root, "SoundOpen_Btn");
        SoundClose_Btn = ScreenWidgets.Get<Button>(root, "SoundClose_Btn");
        MusicOpen_Btn = ScreenWidgets.Get<Button>(root, "MusicOpen_Btn");
        MusicClose_Btn = ScreenWidgets.Get<Button>(root, "MusicClose_Btn");
        ShakeOpen_Btn = ScreenWidgets.Get<Button>(root, "ShakeOpen_Btn");
        ShakeClose_Btn = ScreenWidgets.Get<Button>(root, "ShakeClose_Btn");
        Shut_Btn = ScreenWidgets.Get<Button>(root, PauseFormPrefab.ContinueButtonName);
        BackMain_Btn = ScreenWidgets.Get<Button>(root, PauseFormPrefab.BackButtonName);
        GunSen_Slider = ScreenWidgets.Get<Slider>(root, "GunSen_Slider");
        GunSenValue_Txt = ScreenWidgets.Get<Text>(root, "GunSenValue_Txt");

        Shut_Btn.AddListenerWithSound(Continue);
        BackMain_Btn.AddListenerWithSound(BackToMenu);
        // Tapping the visible button flips the option: the Open button, seen while sound is on,
        // turns it off.
        SoundOpen_Btn.AddListenerWithSound(() => SetSound(false));
        SoundClose_Btn.AddListenerWithSound(() => SetSound(true));
        MusicOpen_Btn.AddListenerWithSound(() => SetMusic(false));
        MusicClose_Btn.AddListenerWithSound(() => SetMusic(true));
        ShakeOpen_Btn.AddListenerWithSound(() => SetShake(false));
        ShakeClose_Btn.AddListenerWithSound(() => SetShake(true));
        GunSen_Slider.OnValueChanged.AddListener(OnSensitivity);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Keeps a battle that is already held; user data of another type gives null, which OnClose
        // tolerates.
        m_ProcedureBattle ??= userData as ProcedureBattle;
        // Sound counts as off only when both the game and the interface sounds are muted.
        bool soundOff = GameController.Sound.IsMuted(SoundGroup) && GameController.Sound.IsMuted(UISoundGroup);
        ShowPair(SoundOpen_Btn, SoundClose_Btn, !soundOff);
        ShowPair(MusicOpen_Btn, MusicClose_Btn, !GameController.Sound.IsMuted(MusicGroup));
        // Vibration has no sound group to ask, so the stored flag is read, and a missing flag
        // counts as on.
        ShowPair(ShakeOpen_Btn, ShakeClose_Btn, GameController.Setting.GetBool(Constant.Setting.Shake, true));

        // With no scene camera the slider shows the middle value 0.5.
        float sensitivity = CameraLogic?.GetGunSen().SettingFormSenValue ?? 0.5f;
        // The text is written directly, so it is right even if setting the slider raises no change
        // event. Seven significant digits are kept: 0.12345678 shows as 0.1234568, with a point in
        // any culture.
        GunSenValue_Txt.Content = FormatSensitivity(sensitivity);
        GunSen_Slider.Value = sensitivity;
        ShowNative();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Must run before the reference is dropped on the next line; without a battle it does
        // nothing.
        m_ProcedureBattle?.m_BattleUIControl.ShowPauseForm(false);
        m_ProcedureBattle = null;
    }

    /// <summary>The general number format with up to 7 significant digits.</summary>
    public static string FormatSensitivity(float value) => value.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up afresh at each use, and null while the camera manager or its scene camera is
    /// missing.
    /// </summary>
    private static GameCameraController? CameraLogic => GameController.CameraMgr?.m_SceneCamera;

    /// <summary>Back on the pause screen resumes the battle.</summary>
    public override bool OnBackKey()
    {
        // Takes the same path as the resume button, so both fire the same event.
        Continue();
        return true;
    }

    private void Continue()
    {
        Close();
        GameController.Event.Fire(this, GAME_CONTINUEEventArgs.Create("PAUSEFORM"));
    }

    private void BackToMenu()
    {
        Close();
        GameController.Event.Fire(this, GAME_RETURNEventArgs.Create());
        AdsSDKManager.Instance.RemoveNative();
    }

    /// <summary>
    /// The stored flags mean muted, hence the inversion: on = false stores true for both groups and
    /// mutes both. The two must move together, because OnOpen shows sound as off only if both are
    /// muted. Mute is given the value read back from the settings, so the groups follow what was
    /// stored.
    /// </summary>
    private void SetSound(bool on)
    {
        ShowPair(SoundOpen_Btn, SoundClose_Btn, on);
        GameController.Setting.SetBool(Constant.Setting.UISoundMuted, !on);
        GameController.Sound.Mute(UISoundGroup, GameController.Setting.GetBool(Constant.Setting.UISoundMuted));
        GameController.Setting.SetBool(Constant.Setting.SoundMuted, !on);
        GameController.Sound.Mute(SoundGroup, GameController.Setting.GetBool(Constant.Setting.SoundMuted));
    }

    private void SetMusic(bool on)
    {
        ShowPair(MusicOpen_Btn, MusicClose_Btn, on);
        GameController.Setting.SetBool(Constant.Setting.MusicMuted, !on);
        GameController.Sound.Mute(MusicGroup, GameController.Setting.GetBool(Constant.Setting.MusicMuted));
    }

    /// <summary>
    /// Stored without inversion, unlike the muted flags: true means vibration is on.
    /// </summary>
    private void SetShake(bool on)
    {
        ShowPair(ShakeOpen_Btn, ShakeClose_Btn, on);
        GameController.Setting.SetBool(Constant.Setting.Shake, on);
    }

    /// <summary>
    /// Without a scene camera the text still follows the slider, but no sensitivity is set.
    /// </summary>
    private void OnSensitivity(float value)
    {
        CameraLogic?.SetGunSen(value);
        GunSenValue_Txt.Content = FormatSensitivity(value);
    }

    /// <summary>
    /// Sets both buttons from one flag, so exactly one of the pair is left active.
    /// </summary>
    private static void ShowPair(Button whenOn, Button whenOff, bool on)
    {
        whenOn.GameObject.SetActive(on);
        whenOff.GameObject.SetActive(!on);
    }

    private static void ShowNative() =>
        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "PauseForm");
}
