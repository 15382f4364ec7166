using Platform.Engine;

namespace Korvane;

/// <summary>
/// Swings its transform on a sine wave, period by period, with an amplitude that falls linearly unless told to
/// stay the same. Shakes the camera while the mecha boss runs.
/// </summary>
public sealed class CameraVibrationCom : MonoBehaviour
{
    public Vector3 VibrationExtent = Vector3.Zero;
    public Vector3 VibrationAngle = Vector3.Zero;
    public float VibrationPeriod = 0.2f;
    public int VibrationTimes = 6;
    public float VibrationPeriodTimes;
    public bool IsVibrationExtentSame;
    public bool IsAffectedByUnscaleTime;
    public bool IsBothwayVibration = true;
    public bool AutoRecycle = true;

    public float mCurVibrationTime;
    public int mCurVibrationPeriod;
    public Vector3 mCurVibrationExtent;
    public Vector3 mCurVibrationAngle;
    public Vector3 mCurVibrationStartAngle;
    public Vector3 mVibrationStartAngle;
    public Transform? Camera_Trans;

    private bool m_RestCaptured;

    /// <summary>All periods are complete.</summary>
    public bool IsFinished => mCurVibrationPeriod >= VibrationTimes;

    protected override void OnEnable()
    {
        Camera_Trans = Transform;
        mCurVibrationStartAngle = Transform.LocalPosition;
        mVibrationStartAngle = Transform.LocalEulerAngles;
        m_RestCaptured = true;
        Restart();
    }

    protected override void OnDisable() => BackToRest();

    /// <summary>Starts the shake; a running one starts again from rest at full amplitude.</summary>
    public void PlayVibration()
    {
        if (!Enabled)
        {
            Enabled = true; // switching on restarts from the current rest
            return;
        }

        Restart();
        BackToRest();
    }

    protected override void Update()
    {
        if (IsFinished)
        {
            if (AutoRecycle) Enabled = false;
            return;
        }

        Step(IsAffectedByUnscaleTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    internal void Step(float deltaTime)
    {
        if (IsFinished || VibrationPeriod <= 0f) return;

        mCurVibrationTime += deltaTime;
        while (mCurVibrationTime >= VibrationPeriod)
        {
            mCurVibrationTime -= VibrationPeriod;
            mCurVibrationPeriod++;
            if (IsFinished)
            {
                BackToRest();
                return;
            }

            if (!IsVibrationExtentSame)
            {
                float factor = (VibrationTimes - mCurVibrationPeriod) / (float)VibrationTimes;
                mCurVibrationExtent = Decayed(VibrationExtent, factor);
                mCurVibrationAngle = Decayed(VibrationAngle, factor);
            }
        }

        float wave = IsBothwayVibration ? 2f * Mathf.PI : Mathf.PI;
        float a = Mathf.Sin(mCurVibrationTime * wave / VibrationPeriod);
        if (VibrationExtent != Vector3.Zero) Transform.LocalPosition = mCurVibrationStartAngle + mCurVibrationExtent * a;
        if (VibrationAngle != Vector3.Zero) Transform.LocalEulerAngles = mVibrationStartAngle + mCurVibrationAngle * a;
    }

    private void Restart()
    {
        mCurVibrationTime = 0f;
        mCurVibrationPeriod = 0;
        mCurVibrationExtent = VibrationExtent;
        mCurVibrationAngle = VibrationAngle;
        if (VibrationPeriodTimes > 0f) VibrationTimes = Mathf.RoundToInt(VibrationPeriodTimes);
    }

    // Axes whose setting is zero stay zero; the others scale with what is left of the shake.
    private static Vector3 Decayed(Vector3 setting, float factor) => new(
        setting.X != 0f ? setting.X * factor : 0f,
        setting.Y != 0f ? setting.Y * factor : 0f,
        setting.Z != 0f ? setting.Z * factor : 0f);

    private void BackToRest()
    {
        if (!m_RestCaptured) return;
        Transform.LocalPosition = mCurVibrationStartAngle;
        Transform.LocalEulerAngles = mVibrationStartAngle;
    }
}
