using Platform.Engine;

namespace Korvane;

/// <summary>The scene's sun flare: the scene index switches its root on for a battle and places its flare per area.</summary>
public sealed class SunHalo : MonoBehaviour
{
    public Camera? _FaculaBatchCamera;
    public float _FaculaBatchDepth;
    public Transform? _SceneFacula;
    public Transform? _SunFacula;
    public Transform? FllowAngle_Trans;
    public GameObject? Parent_Trans;
}
