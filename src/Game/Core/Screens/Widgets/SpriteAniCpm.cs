using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Plays a list of sprite frames on the sprite renderer (or interface image) of its object, on unscaled time
/// unless told otherwise. Its owner steps it with <see cref="OnUpdate"/>; a run that does not loop ends disabled
/// one frame interval after its last frame and calls its completion action once.
/// </summary>
public sealed class SpriteAniCpm : MonoBehaviour
{
    public Sprite[] FramesSpriteArr = Array.Empty<Sprite>();
    public int m_FrameIndex;
    public float m_Framerate = 20f;
    public bool m_Isloop = true;
    public bool m_IgnoreTimeScaleValue = true;

    private SpriteRenderer? m_Renderer;
    private Image? m_Image;
    private float m_NextFrameTime;
    private Action? m_OnComplete;

    public bool isPlaying => Enabled;

    public float framesPerSecond => m_Framerate;

    public Sprite? CurrentSprite => m_Renderer?.Sprite ?? m_Image?.Sprite;

    public void SetUpOnComplete(Action? action) => m_OnComplete = action;

    public float GetToAnimLengthFunc() => m_Framerate == 0f ? 0f : FramesSpriteArr.Length / m_Framerate;

    protected override void Start() => PlayFunc();

    public void PlayFunc()
    {
        if (FramesSpriteArr.Length == 0) return;
        int next = m_Framerate > 0f ? m_FrameIndex + 1 : m_FrameIndex - 1;
        if (!Enabled && !m_Isloop && (next < 0 || next >= FramesSpriteArr.Length))
        {
            m_FrameIndex = m_Framerate < 0f ? FramesSpriteArr.Length - 1 : 0;
        }

        Enabled = true;
        ShowFrame();
    }

    public void Pause() => Enabled = false;

    public void OnUpdate()
    {
        if (FramesSpriteArr.Length == 0)
        {
            Enabled = false;
            return;
        }

        // A finished run stays finished (and completes once) however often its owner keeps stepping it.
        if (!Enabled || m_Framerate == 0f || Now < m_NextFrameTime) return;
        m_FrameIndex += m_Framerate > 0f ? 1 : -1;
        if (m_Isloop)
        {
            m_FrameIndex = ((m_FrameIndex % FramesSpriteArr.Length) + FramesSpriteArr.Length) % FramesSpriteArr.Length;
            ShowFrame();
        }
        else if (m_FrameIndex >= 0 && m_FrameIndex < FramesSpriteArr.Length)
        {
            ShowFrame();
        }
        else
        {
            Enabled = false;
            m_OnComplete?.Invoke();
        }
    }

    private float Now => (float)(m_IgnoreTimeScaleValue ? Time.UnscaledTime : Time.GameTime);

    private void ShowFrame()
    {
        if (m_Renderer is null && m_Image is null)
        {
            m_Renderer = GameObject.GetComponent<SpriteRenderer>();
            if (m_Renderer is null) m_Image = GameObject.GetComponent<Image>();
            if (m_Renderer is null && m_Image is null)
            {
                Enabled = false;
                return;
            }
        }

        if (m_Framerate != 0f) m_NextFrameTime = Now + 1f / MathF.Abs(m_Framerate);
        Sprite frame = FramesSpriteArr[Math.Clamp(m_FrameIndex, 0, FramesSpriteArr.Length - 1)];
        if (m_Renderer is not null) m_Renderer.Sprite = frame;
        else if (m_Image is not null) m_Image.Sprite = frame;
    }
}
