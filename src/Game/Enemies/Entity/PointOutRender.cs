using Platform.Engine;

namespace Korvane;

/// <summary>
/// Shows and returns its enemy's off-screen pointer by itself: the pointer appears when the enemy leaves the
/// battle camera's view sideways (or goes behind it), and goes back when the enemy returns. A dead enemy gets none.
/// </summary>
public class PointOutRender : MonoBehaviour
{
    // A small band beyond the edges still counts as in view, so a pointer does not flicker at the border.
    private const float InViewMin = -0.01f;
    private const float InViewMax = 1.01f;

    public HostesEnityBase? enemy;
    public bool isRendering = true;

    protected override void Start()
    {
        if (!TryViewportX(out float x, out _)) return;
        isRendering = x < 0f || x > 1f;
    }

    // A pooled enemy comes back with the answer of its last life; counted as in view, one out of view gets its pointer at once.
    protected override void OnEnable() => isRendering = true;

    protected override void Update()
    {
        if (!TryViewportX(out float x, out bool inFront)) return;
        bool inView = inFront && x >= InViewMin && x <= InViewMax;
        ShowHpComponent? hud = GameController.ShowHp;
        Transform enemyTransform = enemy!.CachedTransform;
        if (inView && !isRendering)
        {
            isRendering = true;
            hud?.RecyclePoint(enemyTransform);
        }
        else if (!inView && isRendering)
        {
            isRendering = false;
            if (!enemy.GetToIsDeath()) hud?.ShowPoint(enemyTransform);
        }
    }

    private bool TryViewportX(out float x, out bool inFront)
    {
        x = 0f;
        inFront = false;
        Camera? camera = GameController.ShowHp?.MainCamera;
        if (camera is null || enemy is null || enemy.Entity is null || enemy.Handle is not Platform.Engine.GameObject) return false;
        Vector3 viewport = camera.WorldToViewportPoint(enemy.CachedTransform.Position);
        x = viewport.X;
        inFront = viewport.Z > 0f;
        return true;
    }
}
