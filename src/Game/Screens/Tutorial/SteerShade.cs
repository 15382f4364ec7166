using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Drives the tutorial highlight: until told otherwise a circle around the steer point every frame, then one
/// rectangle of a given size centred on the steer point's lower anchor. Sizes are in units of
/// <see cref="UnitSize"/> (in the shade's normalised space), so the overlay can fit the final rectangle to the button.
/// </summary>
public sealed class SteerShade : MonoBehaviour
{
    public ShadeRect? mShadeModule;
    public RectTransform? trans_Steer;
    public Rect mRect;
    public bool mIsSteer = true;
    public float mShadeRadius = 0.5f;

    /// <summary>Runs after every change of the shapes, with the highlight's rectangle in the shade's normalised space.</summary>
    public Action<Rect>? ShapesChanged { get; set; }

    /// <summary>One size unit in the shade's normalised space (x of its width, y of its height).</summary>
    public Vector2 UnitSize { get; set; } = new(0.01f, 0.01f);

    protected override void Start()
    {
        // Hidden until the first frame draws it (unless a rectangle is already up).
        if (mIsSteer) mShadeModule?.GameObject.SetActive(false);
        if (trans_Steer is not null)
        {
            Rect r = trans_Steer.Rect;
            mRect.X = r.X + r.Width / 2f + 0.5f - mRect.Width / 2f;
            mRect.Y = r.Y + r.Height / 2f + 0.5f - mRect.Height / 2f;
        }
    }

    protected override void Update()
    {
        if (!mIsSteer || mShadeModule is null) return;
        mShadeModule.GameObject.SetActive(true);
        var centre = new Vector2(mRect.X + mRect.Width / 2f, mRect.Y + mRect.Height / 2f);
        Replace(shade => shade.AddCircle(centre, mShadeRadius));
        ShapesChanged?.Invoke(new Rect(centre.X, centre.Y, 0f, 0f));
    }

    /// <summary>Switches the highlight to one rectangle of the given size, for good.</summary>
    public void SteerDrawRectShade(float rectWidth, float rectHeight)
    {
        mIsSteer = false;
        if (mShadeModule is null) return;
        mShadeModule.GameObject.SetActive(true);
        Vector2 anchor = trans_Steer?.AnchorMin ?? new Vector2(0.5f, 0.5f);
        float w = rectWidth * UnitSize.X, h = rectHeight * UnitSize.Y;
        mRect = new Rect(anchor.X - w * 0.5f, anchor.Y - h * 0.5f, w, h);
        Replace(shade => shade.AddRect(mRect));
        ShapesChanged?.Invoke(mRect);
    }

    // The graphic is off while its shapes change, so its mesh is rebuilt once.
    private void Replace(Action<ShadeRect> add)
    {
        ShadeRect shade = mShadeModule!;
        shade.Enabled = false;
        shade.Clear();
        add(shade);
        shade.Enabled = true;
    }
}
