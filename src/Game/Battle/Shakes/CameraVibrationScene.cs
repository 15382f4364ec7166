using Platform.Engine;

namespace Korvane;

/// <summary>
/// Jitters the viewport rectangle of the camera on its own object for a short time: explosions near the player
/// and hits on the player. Counts game time, so a paused game holds the shake.
/// </summary>
public sealed class CameraVibrationScene : MonoBehaviour
{
    private const float FirstStepTime = 0.03f;
    private const float StepScale = 0.005f;

    public Camera? Vibration_Camera;
    public Rect VibrationChange_Rect = new(0f, 0f, 1f, 1f);

    public bool mIsCamVibration;
    public float mCamVibrationExtent = 3f;
    public float mCamVibrationTime = 0.2f;
    public float mCamVibrationFps = 45f;

    public float mVibrationCamFps;
    public float mVibrationCamTime;
    public float mFrameCamTime = FirstStepTime;
    public float mVibrationCamExtent = StepScale;

    protected override void Awake()
    {
        Vibration_Camera = GetComponent<Camera>();
        VibrationChange_Rect = new Rect(0f, 0f, 1f, 1f);
    }

    protected override void Start() => ResetRunState();

    /// <summary>Starts a jitter; a request during a running one replaces its strength and restarts its time.</summary>
    public void SetCamVibration(float extent, float time)
    {
        mCamVibrationExtent = extent;
        mCamVibrationTime = time;
        mVibrationCamTime = time;
        mIsCamVibration = true;
    }

    protected override void Update() => Step(Time.DeltaTime);

    internal void Step(float deltaTime)
    {
        if (!mIsCamVibration) return;

        mVibrationCamTime -= deltaTime;
        if (mVibrationCamTime <= 0f)
        {
            VibrationChange_Rect = new Rect(0f, 0f, 1f, 1f);
            ApplyRect();
            mIsCamVibration = false;
            ResetRunState();
            return;
        }

        mFrameCamTime += deltaTime;
        float rate = mVibrationCamFps > 0f ? mVibrationCamFps : mCamVibrationFps;
        if (rate <= 0f || mFrameCamTime <= 1f / rate) return;

        mFrameCamTime = 0f;
        float left = mVibrationCamExtent * (mCamVibrationExtent * Platform.Engine.Random.Value - 1f);
        float bottom = mVibrationCamExtent * (mCamVibrationExtent * Platform.Engine.Random.Value - 1f);
        // Only the left and bottom edges move; the right and top edges stay at the screen's edge.
        VibrationChange_Rect = Rect.MinMaxRect(left, bottom, 1f, 1f);
        ApplyRect();
    }

    private void ResetRunState()
    {
        mVibrationCamFps = mCamVibrationFps;
        mVibrationCamTime = mCamVibrationTime;
        mFrameCamTime = FirstStepTime;
        mVibrationCamExtent = StepScale;
    }

    private void ApplyRect()
    {
        if (Vibration_Camera is not null) Vibration_Camera.Rect = VibrationChange_Rect;
    }
}
