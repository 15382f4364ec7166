using Platform.Engine;

namespace Korvane;

/// <summary>
/// Secondary motion of the enemy's loose gear: the gear lags a little behind the bone it hangs on. Switched off
/// while the enemy's ragdoll runs, so it never fights the physics.
/// </summary>
public sealed class EnemyDynamicBone : MonoBehaviour
{
    /// <summary>The loose part (a backpack flap, a sling); null: nothing moves.</summary>
    public Transform? gear;

    /// <summary>How quickly the gear catches up with its bone (per second).</summary>
    public float stiffness = 12f;

    private Quaternion _restLocal = Quaternion.Identity;
    private Quaternion _lagged = Quaternion.Identity;
    private bool _hasRest;

    protected override void OnEnable()
    {
        if (gear is null) return;
        if (!_hasRest)
        {
            _restLocal = gear.LocalRotation;
            _hasRest = true;
        }
        gear.LocalRotation = _restLocal;
        _lagged = gear.Rotation;
    }

    protected override void LateUpdate()
    {
        if (gear is null || !_hasRest) return;
        Transform? parent = gear.Parent;
        Quaternion target = parent is null ? _restLocal : parent.Rotation * _restLocal;
        _lagged = Quaternion.Slerp(_lagged, target, Mathf.Clamp01(Time.DeltaTime * stiffness));
        gear.Rotation = _lagged;
    }
}
