using Platform.Engine;

namespace Korvane;

/// <summary>The enemy's muzzle flash: <see cref="init"/> shows <see cref="obj"/> for <see cref="t"/> seconds.</summary>
public sealed class MonsterFireMuzzleFlashes : MonoBehaviour
{
    /// <summary>Seconds a flash shows.</summary>
    public float t = 0.4f;

    public GameObject? obj;

    /// <summary>Flash time left.</summary>
    public float destroyTime;

    /// <summary>Count the flash on real time instead of game time.</summary>
    public bool ignScale;

    protected override void OnEnable()
    {
        if (obj is not null && obj.ActiveSelf) obj.SetActive(false);
        destroyTime = 0f;
    }

    /// <summary>Starts a flash; a call during a running flash does not lengthen it.</summary>
    public void init()
    {
        if (obj is null || !GameObject.ActiveInHierarchy || destroyTime > 0f) return;
        destroyTime = t;
    }

    protected override void Update()
    {
        if (obj is null) return;
        destroyTime -= ignScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        bool show = destroyTime > 0f;
        if (obj.ActiveSelf != show) obj.SetActive(show);
    }
}
