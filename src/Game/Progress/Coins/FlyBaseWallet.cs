/*
 * Caches the coin's transform in Awake, or on first access if that comes earlier, and deactivates
 * the game object on Clean.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>Base of the flying coin objects.</summary>
public class FlyBaseWallet : MonoBehaviour
{
    public Action? OnCompleteAction;
    private Transform? _tran;

    public Transform Trans => _tran ??= Transform;

    protected override void Awake() => OnAwake();

    public virtual void OnAwake() => _tran = Transform;

    public virtual void Clean() => GameObject.SetActive(false);
}
