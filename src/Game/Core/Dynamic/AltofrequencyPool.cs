using Platform.Engine;

namespace Korvane;

/// <summary>Pooled hit effects, blood, bullet holes and the grenade warning; registered as GameController.AltofrequencyPool.</summary>
public sealed class AltofrequencyPool : MonoBehaviour
{

}
