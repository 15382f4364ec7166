/*
 * Colours the chapter's path by progress and runs the light and the rings that move over it.
 * InitPathLine takes its own copy of the line's gradient and must run before the rest.
 * PassCheckpointLine works out the passed share, and SetStartKey and ApplyGradient put it on the
 * line, at once or step by step from a tween after a win. The light is moved by a looping timer
 * that measures the line's current points, so it follows whichever chapter is shown. The rings are
 * looping sequences that ShowRipAni starts and ClearRipAni stops.
 */
using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The chapter path's looks: the passed share blue and the rest white (a fixed gradient), a light sweeping along
/// the path, and two rings rippling round the current level's marker.
/// </summary>
public sealed partial class MainForm
{
    public const float SweepLoopSeconds = 4f;

    private static readonly Color main_passLineColor_Arr = MainMapLevelPoint.PassedColor;
    private static readonly Color main_nomalLineColor = Color.White;

    private Gradient m_gradient = new();
    private GradientColorKey main_startColorKey_Class;
    private GradientColorKey main_endColorKeyClass;
    private readonly GradientColorKey[] main_gradientColorKeysClass = new GradientColorKey[2];
    /// <summary>
    /// Opaque from end to end; only the colour keys change.
    /// </summary>
    private readonly GradientAlphaKey[] main_gradientAlphaKeysClass = { new(1f, 0f), new(1f, 1f) };
    private int m_prelinePositionNum;
    private int m_curlinePositionNum;
    private int m_totallinePositionNum;
    private Tween? m_LineShare;
    /// <summary>
    /// Lets the drawing of a new stretch run once; PassCheckpointLine clears it when the tween
    /// starts, so later refreshes set the share directly.
    /// </summary>
    private bool main_isCanShowLineAnimation;
    private Image rawImage_lineCpm = null!;
    private float main_transition_float;
    private Timer? main_lightLineTimer_timer;
    private Transform curLvRippleCpm = null!;
    private Image[] main_rippleImage = Array.Empty<Image>();
    private Sequence?[] m_rippleQuence = new Sequence?[2];
    private Timer? main_rippleTimer;

    /// <summary>The battle just left won the newest level: the next opening draws the newly passed stretch over 3 s.</summary>
    public static bool NewestLevelJustWon { get; set; }

    /// <summary>The passed share of the path, 0 to 1 (the time of the gradient's first key).</summary>
    public float PassedShare => main_gradientColorKeysClass[0].Time;

    /// <summary>Where the light stands along the path, 0 to 1.</summary>
    public float SweepPosition => main_transition_float;

    public bool IsRippleShown => curLvRippleCpm.GameObject.ActiveInHierarchy;

    public Transform Ripple => curLvRippleCpm;

    private void InitPathLine()
    {
        m_gradient = levellinebgCpm.ColorGradient.Copy();
        // Fixed mode does not blend between keys, which gives a hard edge where the passed share
        // ends.
        m_gradient.Mode = GradientMode.Fixed;
        main_startColorKey_Class = new GradientColorKey(main_passLineColor_Arr, 0f);
        main_endColorKeyClass = new GradientColorKey(main_nomalLineColor, 1f);
        main_gradientColorKeysClass[0] = main_startColorKey_Class;
        main_gradientColorKeysClass[1] = main_endColorKeyClass;
        curLvRippleCpm = ScreenWidgets.Object(CachedTransform, "curLvRippleCpm").Transform;
        main_rippleImage = curLvRippleCpm.GameObject.GetComponentsInChildren<Image>(true).ToArray();
        rawImage_lineCpm = ScreenWidgets.Get<Image>(CachedTransform, "rawImage_lineCpm");
    }

    /// <summary>Colours the shown chapter's path: blue up to the current level, white after it.</summary>
    public void PassCheckpointLine(int mapId)
    {
        LevelGFManager levels = LevelGFManager.Instance;
        int chapter = levels.CurShowChapterId;
        if (chapter < levels.CurUnlockChapterId())
        {
            // Every chapter before the newest unlocked one is complete, so the blue key goes to
            // the very end.
            SetStartKey(main_passLineColor_Arr, 1f);
            ApplyGradient();
            return;
        }

        // The progress level itself is not passed yet, hence the extra 1: level 14 in chapter 2
        // gives 14 - 11 - 1 = 2. With 10 lines of 5 points each, the counts are then 5, 10 and 50,
        // so the blue share ends at 0.2 and an animation starts from 0.1.
        int passed = Math.Clamp(PlayerDataHelper.Instance.GetCurNearestLevel() - ChapterLevels * (chapter - 1) - 1, 0, ChapterLevels);
        if (!m_chapterShowDictionnary.TryGetValue(mapId, out MapUIShowInfo info)) return;
        (m_prelinePositionNum, m_curlinePositionNum, m_totallinePositionNum) = ChapterMapPath.PassedCounts(info.LevelLinePos, passed);
        // A path without points has no share to show, and the divisions below need a total above
        // zero.
        if (m_totallinePositionNum <= 0) return;

        // A tween left running would overwrite the keys set below on its next step.
        StopLineShare();
        float endShare = m_curlinePositionNum / (float)m_totallinePositionNum;
        if ((levels.IsBattleWinNewLv() || NewestLevelJustWon) && main_isCanShowLineAnimation)
        {
            main_isCanShowLineAnimation = false;
            NewestLevelJustWon = false;
            float from = m_prelinePositionNum / (float)m_totallinePositionNum;
            m_LineShare = Tween.To(() => from, share =>
            {
                SetStartKey(main_passLineColor_Arr, share);
                ApplyGradient();
            }, endShare, 3f).SetEase(Ease.Linear);
            return;
        }

        // With nothing passed the share is 0 and the first key turns white too, so no blue shows
        // at the start of the path.
        SetStartKey(passed > 0 ? main_passLineColor_Arr : main_nomalLineColor, endShare);
        ApplyGradient();
    }

    private void SetStartKey(Color color, float time)
    {
        main_startColorKey_Class = new GradientColorKey(color, time);
        main_gradientColorKeysClass[0] = main_startColorKey_Class;
    }

    private void ApplyGradient()
    {
        m_gradient.SetKeys(main_gradientColorKeysClass, main_gradientAlphaKeysClass);
        // The line gets a copy, so later changes to m_gradient reach it only through this method.
        levellinebgCpm.ColorGradient = m_gradient.Copy();
    }

    private void StopLineShare()
    {
        m_LineShare?.Kill();
        m_LineShare = null;
    }

    /// <summary>The light runs along the path once every 4 s, by the frame's time.</summary>
    public void SetLightLinePointAni()
    {
        // The timer from an earlier call is ended first, so two timers never move the light at
        // once.
        GameExtensions.CancelAndCallBack(main_lightLineTimer_timer);
        main_transition_float = 0f;
        main_lightLineTimer_timer = TimerService.Default.Register(SweepLoopSeconds, () => main_transition_float = 0f,
            elapsed => MoveSweep(elapsed / SweepLoopSeconds), isLooped: true, owner: this);
        // Places the light at the start right away instead of at the timer's first update.
        MoveSweep(0f);
    }

    /// <summary>
    /// Measures the whole line, then walks it until the wanted distance falls within a segment.
    /// With segments of 3 and 5 and a share of 0.5 the target is 4: the first segment leaves 1, and
    /// the light stands 1 / 5 of the way along the second.
    /// </summary>
    private void MoveSweep(float share)
    {
        main_transition_float = Math.Clamp(share, 0f, 1f);
        int count = levellinebgCpm.PositionCount;
        bool shown = count >= 2 && levellinebgCpm.GameObject.ActiveInHierarchy;
        rawImage_lineCpm.GameObject.SetActive(shown);
        if (!shown) return;

        float length = 0f;
        for (int i = 1; i < count; i++) length += Vector3.Distance(levellinebgCpm.GetPosition(i - 1), levellinebgCpm.GetPosition(i));
        float target = length * main_transition_float;
        for (int i = 1; i < count; i++)
        {
            Vector3 a = levellinebgCpm.GetPosition(i - 1), b = levellinebgCpm.GetPosition(i);
            float step = Vector3.Distance(a, b);
            // The last segment takes whatever is left, so a rounding error in the sums cannot
            // leave the light unplaced.
            if (step >= target || i == count - 1)
            {
                // Points that coincide give a step of 0, which must not be divided by.
                rawImage_lineCpm.Transform.Position = step <= 0f ? b : Vector3.Lerp(a, b, Math.Clamp(target / step, 0f, 1f));
                break;
            }

            target -= step;
        }

        // Brightest in the middle of the run.
        Color c = rawImage_lineCpm.Color;
        // The sine is 0 at both ends and 1 halfway, so the jump back to the start is not seen.
        rawImage_lineCpm.Color = new Color(c.R, c.G, c.B, MathF.Sin(main_transition_float * MathF.PI));
    }

    public void ShowRipAni()
    {
        ClearRipAni();
        m_rippleQuence = new Sequence?[2];
        if (main_rippleImage.Length > 0) StartRing(0);
        // One second is half of a ring's 2 s cycle, so the two rings alternate.
        main_rippleTimer = TimerService.Default.Register(1f, () => StartRing(1), owner: this);
    }

    /// <summary>
    /// A cycle grows for 1.83 s and shrinks back in 0.17 s. The fade starts at 1 s and ends with
    /// the growth, so the shrinking is invisible.
    /// </summary>
    private void StartRing(int index)
    {
        if (index >= main_rippleImage.Length) return;
        Image ring = main_rippleImage[index];
        ring.Color = Color.White;
        ring.Transform.LocalScale = Vector3.One * 0.35f;
        Sequence sequence = Tween.Sequence();
        sequence.Append(ring.Transform.DOScale(1.2f, 1.8333333f));
        sequence.Append(ring.Transform.DOScale(0.35f, 0.16666667f));
        sequence.Insert(1f, ring.DOFade(0f, 0.8333333f));
        // The fade leaves the ring transparent; white makes it visible for the next loop.
        sequence.OnStepComplete(() => ring.Color = Color.White);
        sequence.SetLoops(-1);
        m_rippleQuence[index] = sequence;
    }

    public void ClearRipAni()
    {
        // Handled before the rings, so a second ring started by the timer up to now is stopped by
        // the loop too.
        GameExtensions.CancelAndCallBack(main_rippleTimer);
        main_rippleTimer = null;
        for (int i = 0; i < main_rippleImage.Length; i++)
        {
            Image ring = main_rippleImage[i];
            ring.DOKill();
            ring.Transform.DOKill();
            ring.Transform.LocalScale = Vector3.One * 0.35f;
            // Stopped rings are left transparent, so none stays frozen on the map.
            ring.Color = new Color(1f, 1f, 1f, 0f);
            if (i < m_rippleQuence.Length) m_rippleQuence[i]?.Kill();
        }

        m_rippleQuence = new Sequence?[2];
    }
}
