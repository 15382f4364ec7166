using Platform.Engine;

namespace Korvane;

/// <summary>On every ragdoll enemy's model; its bone scripts are also the enemy's hit zones.</summary>
public class RagdollControllerGen : MonoBehaviour
{
}
