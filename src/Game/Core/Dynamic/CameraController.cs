using Platform.Engine;

namespace Korvane;

/// <summary>The game's camera component, registered as GameController.CameraMgr; it holds the battle camera rig once the battle loads it.</summary>
public sealed class CameraController : MonoBehaviour
{

}
