using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The flying coins of the coin bursts, registered as GameController.FloatItem. Coins are pooled (16 kept) and
/// drawn on a canvas of their own above every screen but the toasts; its coin layer sits at the screen's
/// bottom-left corner with scale 1, so a coin's local position is a screen point and screen points of the
/// interface (its world positions) can be used as they are.
/// </summary>
public sealed class FlyWalletComponet : MonoBehaviour
{
    public const int CoinSortingOrder = 29000;
    public const float CoinSize = 72f;

    public int m_InstancePoolCapacity = 16;
    private readonly List<FlyWallet> m_Free = new();
    private readonly List<FlyWallet> m_InFlight = new();
    private Transform? m_FloatItemInstanceRoot;
    private FlyWallet? m_FloatItemTemplate;

    /// <summary>Coins flying now.</summary>
    public int InFlightCount => m_InFlight.Count;

    public IReadOnlyList<FlyWallet> InFlight => m_InFlight;

    /// <summary>Coins pooled and free.</summary>
    public int FreeCount => m_Free.Count;

    public Transform InstanceRoot => EnsureRoot();

    // Painting the coin and its spin frames takes a while: not in the start's frames, but a little after the
    // first screen is up (or at the first coin asked for, whichever comes first).
    private const int BuildDelayFrames = 60;
    private int m_FramesSinceStart;

    protected override void Update()
    {
        if (m_FloatItemInstanceRoot is not null || ++m_FramesSinceStart < BuildDelayFrames) return;
        EnsureRoot();
    }

    public List<FlyWallet> FloatRangeAngle(int count, FlyWalletAttr arg, bool showSound) => Launch(count, arg, battle: false);

    public List<FlyWallet> FloatBattleRangeAngle(int count, FlyWalletAttr arg, bool showSound) => Launch(count, arg, battle: true);

    public FlyWallet CreatFloatItem()
    {
        Transform root = EnsureRoot();
        FlyWallet coin;
        if (m_Free.Count > 0)
        {
            coin = m_Free[^1];
            m_Free.RemoveAt(m_Free.Count - 1);
        }
        else
        {
            coin = Instantiate(m_FloatItemTemplate!, root, false);
            coin.GameObject.Name = "FlyCoin";
        }

        m_InFlight.Add(coin);
        return coin;
    }

    public void HideFloatItem(FlyWallet baseItem)
    {
        if (!m_InFlight.Remove(baseItem)) return;
        if (m_Free.Count < m_InstancePoolCapacity) m_Free.Add(baseItem);
        else Destroy(baseItem.GameObject);
    }

    /// <summary>Without a camera the interface's world is the screen, so a world point is already a screen point.</summary>
    public Vector3 UICameraWorldToScreenPoint(Vector3 pos) => pos;

    private List<FlyWallet> Launch(int count, FlyWalletAttr arg, bool battle)
    {
        var coins = new List<FlyWallet>(Math.Max(0, count));
        if (count <= 0) return coins;
        int start = Platform.Engine.Random.Range(0, 360);
        int step = 360 / count;
        for (int i = 0; i < count; i++)
        {
            FlyWallet coin = CreatFloatItem();
            coin.Trans.LocalScale = Vector3.One;
            if (coin.Trans is RectTransform rect) rect.SizeDelta = Vector2.One * (CoinSize * Screen.Width / ScreenLayout.ReferenceResolution.X);
            coin.GameObject.SetActive(true);
            if (battle) coin.FloatNoMediumMovingFunc(step * i + start, arg);
            else coin.DoPathForMove(step * i + start, arg);
            coins.Add(coin);
        }

        return coins;
    }

    private Transform EnsureRoot()
    {
        if (m_FloatItemInstanceRoot is not null && !m_FloatItemInstanceRoot.IsDestroyed) return m_FloatItemInstanceRoot;
        var canvasObject = new GameObject("Fly Coins");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.Transform.SetParent(Transform, false);
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = CoinSortingOrder;
        canvas.OverrideSorting = true;
        RectTransform layer = UIBuild.Rect("Coins", canvasObject.Transform, Vector2.Zero, Vector2.Zero);
        layer.Pivot = Vector2.Zero;
        m_FloatItemInstanceRoot = layer;
        m_FloatItemTemplate = BuildTemplate(canvasObject.Transform);
        return layer;
    }

    private static FlyWallet BuildTemplate(Transform parent)
    {
        RectTransform rect = UIBuild.Rect("FlyCoinTemplate", parent, Vector2.Zero, new Vector2(CoinSize, CoinSize));
        Image image = UIBuild.Image(rect, Color.White);
        image.Sprite = ScreenIcons.Coin;
        SpriteAniCpm spin = rect.GameObject.AddComponent<SpriteAniCpm>();
        spin.FramesSpriteArr = ScreenIcons.CoinSpinFrames();
        spin.m_Framerate = 16f;
        spin.Enabled = false;
        FlyWallet_Gold coin = rect.GameObject.AddComponent<FlyWallet_Gold>();
        coin.SpriteAnimationObj = spin;
        rect.GameObject.SetActive(false);
        return coin;
    }
}
