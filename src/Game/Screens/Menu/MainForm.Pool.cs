using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The coin pool's looks: the fill, the coins, a stage icon that grows with the fill (fading from one stage to
/// the next), a glint that rises through the pool once per 6 s cycle while it fills, and the glow over it.
/// </summary>
public sealed partial class MainForm
{
    /// <summary>Half the glint's rise through the pool.</summary>
    public const float moveDistance = 40f;

    private Image image_moveImgCpm = null!;
    private Image Img_collectIconCpm = null!;
    private Sprite[] spr_collectIconCpm = Array.Empty<Sprite>();
    private int m_collectStage_int;
    private int m_tempStage_int;
    private Image image_collectLightCpm = null!;
    private GameObject animator_collect = null!;

    public int PoolStage => m_collectStage_int;

    public string PoolCoinText => text_onlineCoinNum.Content;

    public float PoolFill => image_fullImgCpm.FillAmount;

    /// <summary>The stage of a fill with <paramref name="stages"/> icons: the fill times (stages − 1), truncated, at most the last.</summary>
    public static int StageOf(float fill, int stages) => stages < 2 ? 0 : Math.Min(stages - 1, (int)(fill * (stages - 1)));

    private void InitPool(Transform root)
    {
        image_moveImgCpm = ScreenWidgets.Get<Image>(root, "image_moveImgCpm");
        Img_collectIconCpm = ScreenWidgets.Get<Image>(root, "Img_collectIconCpm");
        image_collectLightCpm = ScreenWidgets.Get<Image>(root, "image_collectLightCpm");
        animator_collect = ScreenWidgets.Object(root, "animator_collect");
        spr_collectIconCpm = MenuArt.PoolStages();
        float fill = JackpotController.Instance.GetCyclesProgress();
        m_tempStage_int = StageOf(fill, spr_collectIconCpm.Length);
        m_collectStage_int = m_tempStage_int;
        Img_collectIconCpm.Sprite = spr_collectIconCpm[m_collectStage_int];
        animator_collect.SetActive(fill < 1f);
    }

    private void StartPoolGlow()
    {
        image_collectLightCpm.DOKill();
        SetAlpha(image_collectLightCpm, 0f);
        image_collectLightCpm.DOFade(1f, 1.2f).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPoolLooks()
    {
        image_collectLightCpm.DOKill();
        Img_collectIconCpm.DOKill();
        SetAlpha(Img_collectIconCpm, 1f);
        image_moveImgCpm.Transform.DOKill();
    }

    private void OnlineEarnings(bool isMax)
    {
        JackpotController pool = JackpotController.Instance;
        float fill = pool.GetCyclesProgress();
        image_fullImgCpm.FillAmount = fill;
        text_onlineCoinNum.Content = GameExtensions.FloatConverToUnit(pool.GetCurCacheCoin());
        Transform glint = image_moveImgCpm.Transform;
        glint.DOKill();
        image_moveImgCpm.GameObject.SetActive(!isMax);
        if (!isMax)
        {
            SetLocalY(glint, -moveDistance);
            glint.DOLocalMoveY(moveDistance, JackpotController.CycleSeconds).SetEase(Ease.Linear);
        }

        animator_collect.SetActive(!isMax);
        int last = spr_collectIconCpm.Length - 1;
        m_tempStage_int = StageOf(fill, spr_collectIconCpm.Length);
        m_collectStage_int = Math.Min(last, m_collectStage_int);
        if (m_tempStage_int == m_collectStage_int) return;
        Img_collectIconCpm.DOKill();
        if (m_tempStage_int != 0)
        {
            int next = Math.Min(last, m_tempStage_int);
            SetAlpha(Img_collectIconCpm, 1f);
            Img_collectIconCpm.DOFade(0f, 1f).SetEase(Ease.Linear).OnComplete(() =>
            {
                m_collectStage_int = next;
                Img_collectIconCpm.Sprite = spr_collectIconCpm[next];
                Img_collectIconCpm.DOFade(1f, 1f).SetEase(Ease.Linear);
            });
            return;
        }

        // Emptied: back to the first stage at once.
        m_collectStage_int = 0;
        SetAlpha(Img_collectIconCpm, 1f);
        Img_collectIconCpm.Sprite = spr_collectIconCpm[0];
    }

    private static void SetLocalY(Transform transform, float y)
    {
        Vector3 p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
