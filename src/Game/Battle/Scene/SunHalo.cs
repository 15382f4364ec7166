using Platform.Engine;

namespace Korvane;

/// <summary>
/// The scene's sun flare: the flare renderer (whose camera and depth the battle sets), the two flares (the sun's own,
/// and the light leaking into the view's top corner on the sun's side, which the scene index places per area) and
/// the root the scene index switches on for a battle and off after it.
/// </summary>
public sealed class SunHalo : MonoBehaviour
{
    public FlareBatch? _FaculaBatch;
    public Transform? _SceneFacula;
    public Transform? _SunFacula;
    public Transform? FllowAngle_Trans;
    public GameObject? Parent_Trans;
}
