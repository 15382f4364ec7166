using Platform.Engine;

namespace Korvane;

/// <summary>The world-anchored HUD widgets (hit-point bars, damage numbers, warnings). Registered as GameController.ShowHp; the battle fills it in.</summary>
public sealed class ShowHpComponent : MonoBehaviour
{

}
