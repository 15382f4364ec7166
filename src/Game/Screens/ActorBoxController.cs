using Platform.Engine;

namespace Korvane;

/// <summary>The character unlock-box controller of the screens, registered as GameController.ActorBox.</summary>
public sealed class ActorBoxController : MonoBehaviour
{

}
