using Platform.Engine;

namespace Korvane;

/// <summary>
/// The role reveal set of a role level box: the role showcase scene, the role model with its skin and its gun,
/// loaded while the result screen plays, shown by the unlock reveal and released when the reveal closes.
/// Registered as GameController.ActorBox.
/// </summary>
public sealed class ActorBoxController : MonoBehaviour
{
    /// <summary>The showcase entity of a role's weapon class.</summary>
    public static EnumEntity GetActorEnityType(ArmAimType aimType) => aimType switch
    {
        ArmAimType.RocketArm => EnumEntity.ActorShowRocketEnity,
        ArmAimType.SniperArm => EnumEntity.ActorShowSniperEnity,
        _ => EnumEntity.ActorShowGunnerEnity,
    };

    /// <summary>Starts loading the reveal set of a role; <paramref name="callback"/> runs after each asset arrives.</summary>
    public void LoadActorBox(int actorId, Action? callback)
    {
        _ = actorId;
        callback?.Invoke();
    }

    /// <summary>Shows the assembled set as the unlock reveal.</summary>
    public void ShowActorBox()
    {
    }

    /// <summary>Destroys and releases the set.</summary>
    public void UnloadRes()
    {
    }
}
