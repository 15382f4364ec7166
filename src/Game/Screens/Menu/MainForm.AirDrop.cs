/*
 * Keeps the air-drop button at the drone's X while it flies. ShowMoveAirDrop either hides the
 * button and starts the drone's timer, when no drop is showing, or shows the button and starts a
 * tween that copies the position from UAVControl on each update. The tween's end and a press both
 * go through CloseAirpop, which stops the movement and hides the button. InitAirDrop has to run
 * first, as the other methods use the button it finds.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>The main screen's air-drop button: it follows the drone across the screen for the rest of its flight and opens the claim screen.</summary>
public sealed partial class MainForm
{
    private Button button_airDropCpm = null!;
    private Tween? airDropDT;

    public bool IsAirDropShown => button_airDropCpm.GameObject.ActiveSelf;

    public float AirDropButtonX => button_airDropCpm.Transform.LocalPosition.X;

    private void InitAirDrop(Transform root)
    {
        button_airDropCpm = ScreenWidgets.Get<Button>(root, MainFormPrefab.AirDropButtonName);
        button_airDropCpm.AddListenerWithSound(PressShowUAVForm);
        button_airDropCpm.GameObject.SetActive(false);
    }

    private void OnAirDropStarted(object sender, GameEventArgs e) => ShowMoveAirDrop();

    public void ShowMoveAirDrop()
    {
        UAVControl drop = UAVControl.Instance;
        if (!drop.IsShowAirDrop)
        {
            CloseAirpop();
            drop.StartTimerUAV();
            return;
        }

        Transform button = button_airDropCpm.Transform;
        button.DOKill();
        airDropDT?.Kill();
        float dummy = 0f;
        // The value runs from 0 to 0, so the tween is just a clock; the floor of 0.01 s keeps its
        // duration above zero.
        airDropDT = Tween.To(() => dummy, v => dummy = v, 0f, Math.Max(0.01f, drop.AirAnimTime)).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                Vector3 p = button.LocalPosition;
                button.LocalPosition = new Vector3(UAVControl.Instance.AirDropPos, p.Y, p.Z);
            })
            .OnComplete(CloseAirpop);
        Vector3 start = button.LocalPosition;
        // Placed before it is shown, so it does not appear at the last flight's X.
        button.LocalPosition = new Vector3(drop.AirDropPos, start.Y, start.Z);
        button_airDropCpm.GameObject.SetActive(true);
    }

    public void CloseAirpop()
    {
        button_airDropCpm.Transform.DOKill();
        button_airDropCpm.GameObject.SetActive(false);
        airDropDT?.Kill();
        airDropDT = null;
    }

    public void PressShowUAVForm()
    {
        CloseAirpop();
        GameController.UI.OpenUIForm(EnumUIForm.AirDropForm);
        UAVControl.Instance.CancelTimerUAV();
    }
}
