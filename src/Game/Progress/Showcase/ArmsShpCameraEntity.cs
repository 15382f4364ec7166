using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The gun showcase rig: its four cameras, the three turntables (one per weapon class), the effect templates,
/// the unlock texts and the anchors of the trial camera. Built by <see cref="ShowcaseRigBuilder"/>.
/// </summary>
public sealed class ArmsShpCameraEntity : MonoBehaviour
{
    public Camera? UnlockCam;
    public Camera? TryUseCam;
    public Camera? ShowMeshCam;
    public Camera? BackgroundCamera;

    public GameObject? SmogPartial;
    public GameObject? FirePartial;
    public GameObject? LevelUpPartial;

    public Text? txtWeaponName;
    public Text? txtTit;
    public Text? txtButtonEquip;
    public RectTransform[] rect_Line = Array.Empty<RectTransform>();

    public Transform? mainTryWeaponPos;
    public Transform? resultTryWeaponPos;

    public Transform? tommyParent;
    public Transform? sniperParent;
    public Transform? rocketParent;
}
