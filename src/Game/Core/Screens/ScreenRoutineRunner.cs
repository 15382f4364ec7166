using Platform.Engine;

namespace Korvane;

/// <summary>Runs a screen's per-frame routines (fades) on the screen's own object.</summary>
public sealed class ScreenRoutineRunner : MonoBehaviour
{
}
