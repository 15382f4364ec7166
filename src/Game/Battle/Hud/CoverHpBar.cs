using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The bar over a destructible cover: a small panel in the world above the cover, with the share of hit points left
/// as a bar and as "{0}%" text. It stands upright facing the battle camera, is drawn through that camera, and is
/// left out while the cover is behind the camera or the camera is off. The cover fills and shows it (<see cref="HoguHp"/>).
/// </summary>
public sealed class CoverHpBar : MonoBehaviour
{
    /// <summary>Panel size in canvas units and the metres one unit takes in the world.</summary>
    public static readonly Vector2 PanelSize = new(160f, 56f);
    public const float MetresPerUnit = 0.0045f;

    /// <summary>How far above its anchor the panel floats, in metres.</summary>
    public const float Lift = 0.35f;

    private static readonly Color Backing = new(0f, 0f, 0f, 0.6f);

    public Canvas? BarCanvas;
    public Image? Fill;
    public Text? Share;

    /// <summary>Builds the bar, switched off, under <paramref name="anchor"/>.</summary>
    public static CoverHpBar Build(Transform anchor)
    {
        var root = new GameObject("HpBar");
        root.SetActive(false);
        RectTransform rect = root.AddComponent<RectTransform>();
        rect.SetParent(anchor, false);
        rect.SizeDelta = PanelSize;
        rect.LocalPosition = new Vector3(0f, Lift, 0f);
        rect.LocalScale = new Vector3(MetresPerUnit, MetresPerUnit, MetresPerUnit);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        CoverHpBar bar = root.AddComponent<CoverHpBar>();
        bar.BarCanvas = canvas;

        RectTransform track = UIBuild.Rect("Track", rect, UIBuild.Centre, new Vector2(150f, 16f), new Vector2(0f, -14f));
        UIBuild.Image(track, Backing);
        Image fill = UIBuild.Image(UIBuild.Stretch("Fill", track), Color.White);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        bar.Fill = fill;
        bar.Share = UIBuild.Text(UIBuild.Rect("Share", rect, UIBuild.Centre, new Vector2(160f, 30f), new Vector2(0f, 12f)), "100%", 26, Color.White);
        return bar;
    }

    /// <summary>Draws through the battle camera from now on; false when there is none to draw through.</summary>
    public bool TakeCamera()
    {
        if (BarCanvas is null || GameController.CameraMgr?.m_SceneCamera.MainCamera is not { } camera) return false;
        BarCanvas.WorldCamera = camera;
        Face(camera);
        return true;
    }

    protected override void LateUpdate()
    {
        if (BarCanvas?.WorldCamera is { } camera) Face(camera);
    }

    /// <summary>Upright, turned to the camera; not drawn while the bar is behind it or the camera is off (a kill shot's view).</summary>
    private void Face(Camera camera)
    {
        Transform eye = camera.Transform;
        Vector3 away = Transform.Position - eye.Position;
        bool inFront = camera.IsActiveAndEnabled && Vector3.Dot(away, eye.Forward) > 0.05f;
        if (BarCanvas is { } canvas && canvas.Enabled != inFront) canvas.Enabled = inFront;
        if (!inFront) return;
        var flat = new Vector3(eye.Forward.X, 0f, eye.Forward.Z);
        if (flat.SqrMagnitude > 1e-6f) Transform.Rotation = Quaternion.LookRotation(flat.Normalized, Vector3.Up);
    }
}
