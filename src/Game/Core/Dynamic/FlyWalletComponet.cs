using Platform.Engine;

namespace Korvane;

/// <summary>The flying-coin component, registered as GameController.FloatItem.</summary>
public sealed class FlyWalletComponet : MonoBehaviour
{

}
