using Platform.Engine;

namespace Korvane;

/// <summary>A trigger on the layer "AimEnemy": aiming at it outlines its enemy once.</summary>
public class MonsterBeAimAtTrigger : MonoBehaviour
{
    public HostesEnityBase? EnemyEnityParent;
}
