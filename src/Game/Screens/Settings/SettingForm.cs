/*
 * Runs the settings screen's switches and sensitivity slider. OnInit finds the widgets by name and
 * connects their listeners, and OnOpen then brings them in line with the current sound, vibration
 * and camera values. Each switch is a pair of buttons of which ShowPair leaves one visible, and a
 * press passes the opposite state to SetSound, SetMusic or SetShake. The slider goes through
 * OnSensitivity to the scene camera, when there is one. The confirm button and the back key both
 * leave through Confirm.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The settings screen: the sound, music and vibration switches and the aiming sensitivity of the current gun,
/// kept in the settings store and applied at once. Each opening reads the sound groups, the store and the
/// sensitivity afresh.
/// </summary>
public sealed class SettingForm : UGuiForm
{
    /// <summary>
    /// The widget fields are empty until OnInit has run, so the properties below must not be read
    /// before it.
    /// </summary>
    private Button btn_closeUI_Cpm = null!;
    private Button btn_soundOpen_Cpm = null!;
    private Button btn_soundClose_Cpm = null!;
    private Button btn_musicOpen_Cpm = null!;
    private Button btn_musicClose_Cpm = null!;
    private Button btn_shakeOpen_Cpm = null!;
    private Button btn_shakeClose_Cpm = null!;
    private Button btn_policyPanel_Cpm = null!;
    private Button btn_agreementPanel_Cpm = null!;
    private Text txt_gunSensitivityValue_Cpm = null!;
    private Slider slider_gunSensitivity_Cpm = null!;

    /// <summary>
    /// Read from the widgets, not from the store: true only when the on button is visible and the
    /// off button hidden. Any other combination counts as off.
    /// </summary>
    public bool IsSoundShownOn => btn_soundOpen_Cpm.GameObject.ActiveSelf && !btn_soundClose_Cpm.GameObject.ActiveSelf;

    public bool IsMusicShownOn => btn_musicOpen_Cpm.GameObject.ActiveSelf && !btn_musicClose_Cpm.GameObject.ActiveSelf;

    public bool IsShakeShownOn => btn_shakeOpen_Cpm.GameObject.ActiveSelf && !btn_shakeClose_Cpm.GameObject.ActiveSelf;

    public Slider SensitivitySlider => slider_gunSensitivity_Cpm;

    public string SensitivityText => txt_gunSensitivityValue_Cpm.Content;

    /// <summary>
    /// Listeners are added here and not in OnOpen, so opening the same form again does not add them
    /// a second time. The names must match those SettingFormPrefab gives its nodes.
    /// </summary>
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        btn_closeUI_Cpm = ScreenWidgets.Get<Button>(root, SettingFormPrefab.ConfirmButtonName);
        btn_soundOpen_Cpm = ScreenWidgets.Get<Button>(root, "btn_soundOpen_Cpm");
        btn_soundClose_Cpm = ScreenWidgets.Get<Button>(root, "btn_soundClose_Cpm");
        btn_musicOpen_Cpm = ScreenWidgets.Get<Button>(root, "btn_musicOpen_Cpm");
        btn_musicClose_Cpm = ScreenWidgets.Get<Button>(root, "btn_musicClose_Cpm");
        btn_shakeOpen_Cpm = ScreenWidgets.Get<Button>(root, "btn_shakeOpen_Cpm");
        btn_shakeClose_Cpm = ScreenWidgets.Get<Button>(root, "btn_shakeClose_Cpm");
        btn_policyPanel_Cpm = ScreenWidgets.Get<Button>(root, "btn_policyPanel_Cpm");
        btn_agreementPanel_Cpm = ScreenWidgets.Get<Button>(root, "btn_agreementPanel_Cpm");
        txt_gunSensitivityValue_Cpm = ScreenWidgets.Get<Text>(root, "txt_gunSensitivityValue_Cpm");
        slider_gunSensitivity_Cpm = ScreenWidgets.Get<Slider>(root, SettingFormPrefab.SliderName);

        btn_closeUI_Cpm.AddListenerWithSound(Confirm);
        // The Open button is the one visible while sound is on, so pressing it turns sound off;
        // the Close button does the reverse. Music and vibration follow the same pattern.
        btn_soundOpen_Cpm.AddListenerWithSound(() => SetSound(false));
        btn_soundClose_Cpm.AddListenerWithSound(() => SetSound(true));
        btn_musicOpen_Cpm.AddListenerWithSound(() => SetMusic(false));
        btn_musicClose_Cpm.AddListenerWithSound(() => SetMusic(true));
        btn_shakeOpen_Cpm.AddListenerWithSound(() => SetShake(false));
        btn_shakeClose_Cpm.AddListenerWithSound(() => SetShake(true));
        // The two documents are not part of this game: the links only click.
        btn_policyPanel_Cpm.AddListenerWithSound(null);
        btn_agreementPanel_Cpm.AddListenerWithSound(null);
        slider_gunSensitivity_Cpm.OnValueChanged.AddListener(OnSensitivity);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        txt_gunSensitivityValue_Cpm.Content = PauseForm.FormatSensitivity(slider_gunSensitivity_Cpm.Value);
        // Sound counts as off only when both the effects group and the interface group are muted.
        // With just one of them muted the switch still shows on.
        bool soundOff = GameController.Sound.IsMuted(PauseForm.SoundGroup) && GameController.Sound.IsMuted(PauseForm.UISoundGroup);
        ShowPair(btn_soundOpen_Cpm, btn_soundClose_Cpm, !soundOff);
        ShowPair(btn_musicOpen_Cpm, btn_musicClose_Cpm, !GameController.Sound.IsMuted(PauseForm.MusicGroup));
        // Vibration has no sound group to ask, so it comes from the store, and a missing entry
        // counts as on.
        ShowPair(btn_shakeOpen_Cpm, btn_shakeClose_Cpm, GameController.Setting.GetBool(Constant.Setting.Shake, true));

        // Without a scene camera the slider's present value is kept.
        float sensitivity = CameraLogic?.GetGunSen().SettingFormSenValue ?? slider_gunSensitivity_Cpm.Value;
        txt_gunSensitivityValue_Cpm.Content = PauseForm.FormatSensitivity(sensitivity);
        slider_gunSensitivity_Cpm.Value = sensitivity;
        // Called directly so that the camera and the text receive the value even if setting the
        // slider raises no change, as when it already stood there.
        OnSensitivity(sensitivity);
        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "SettingForm");
    }

    public override bool OnBackKey()
    {
        Confirm();
        return true;
    }

    /// <summary>
    /// Looked up on each use and never kept, so a camera that is replaced or gone is noticed. It is
    /// null when either the manager or its scene camera is missing, and callers must allow for
    /// that.
    /// </summary>
    private static GameCameraController? CameraLogic => GameController.CameraMgr?.m_SceneCamera;

    /// <summary>
    /// Takes away the native ad that OnOpen showed, so any new way to close this screen should come
    /// through here too.
    /// </summary>
    private void Confirm()
    {
        Close();
        AdsSDKManager.Instance.RemoveNative();
    }

    /// <summary>
    /// Interface sounds and effects have separate keys and groups but move together here. Each key
    /// is written first and the group is then muted from the value read back, so what is heard
    /// follows the store.
    /// </summary>
    private void SetSound(bool on)
    {
        ShowPair(btn_soundOpen_Cpm, btn_soundClose_Cpm, on);
        GameController.Setting.SetBool(Constant.Setting.UISoundMuted, !on);
        GameController.Sound.Mute(PauseForm.UISoundGroup, GameController.Setting.GetBool(Constant.Setting.UISoundMuted));
        GameController.Setting.SetBool(Constant.Setting.SoundMuted, !on);
        GameController.Sound.Mute(PauseForm.SoundGroup, GameController.Setting.GetBool(Constant.Setting.SoundMuted));
    }

    /// <summary>
    /// Muting also stops the track, so unmuting alone would leave silence; switching on therefore
    /// starts bgm_main, whatever was playing before.
    /// </summary>
    private void SetMusic(bool on)
    {
        ShowPair(btn_musicOpen_Cpm, btn_musicClose_Cpm, on);
        GameController.Setting.SetBool(Constant.Setting.MusicMuted, !on);
        GameController.Sound.Mute(PauseForm.MusicGroup, !on);
        if (on) GameController.Sound.PlayMusic(EnumMusic.bgm_main);
        else GameController.Sound.StopMusic();
    }

    private void SetShake(bool on)
    {
        ShowPair(btn_shakeOpen_Cpm, btn_shakeClose_Cpm, on);
        // Stored as on, the reverse of the sound and music keys, which store muted. Nothing else
        // is told, so the change reaches only code that reads this setting.
        GameController.Setting.SetBool(Constant.Setting.Shake, on);
    }

    private void OnSensitivity(float value)
    {
        // With no scene camera this step is skipped, and the new value is then seen only in the
        // slider and its text.
        CameraLogic?.SetGunSen(value);
        txt_gunSensitivityValue_Cpm.Content = PauseForm.FormatSensitivity(value);
    }

    private static void ShowPair(Button whenOn, Button whenOff, bool on)
    {
        whenOn.GameObject.SetActive(on);
        whenOff.GameObject.SetActive(!on);
    }
}
