using Platform.Engine;

namespace Korvane;

/// <summary>The first-person hand, parented under the battle camera.</summary>
public class ProtagonistHand : MonoBehaviour
{
    /// <summary>The copy of the gun in the hand, set by the player controller.</summary>
    public ArmsEnity? FirstHandGunEnity;

    public virtual void SetUpFirstHandGun(ArmsEnity gun) => FirstHandGunEnity = gun;
}
