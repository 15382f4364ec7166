using Platform.Engine;

namespace Korvane;

/// <summary>
/// A countdown ticked every frame while its object is active: once per interval (or every frame) it lowers the
/// seconds left and tells its listener. It runs on game time or on real time, as set.
/// </summary>
public sealed class CountDownMono : MonoBehaviour
{
    public float mDuration = 1f;
    public bool mIsPauseCountDown = true;
    public bool mIsTimeScale = true;
    public bool mIsTimeInterval = true;
    public double mDurationTime;
    private float mTime;
    private double mCurTime;
    private Action<double>? OnUpdateAction;

    public double CurTime => mCurTime;

    public float GatheredTime => mTime;

    public void SetCurTime(double seconds) => mCurTime = seconds;

    public void PlayCountDown(double time)
    {
        mDurationTime = time;
        mCurTime = time;
        mIsPauseCountDown = false;
    }

    public void StopCountDown()
    {
        mIsPauseCountDown = true;
        mTime = 0f;
    }

    public void PauseCountDown() => mIsPauseCountDown = true;

    public void ResumeCountDown() => mIsPauseCountDown = false;

    public void AddUpdateListener(Action<double>? onUpdate) => OnUpdateAction = onUpdate;

    protected override void Update() => Tick(mIsTimeScale ? Time.DeltaTime : Time.UnscaledDeltaTime);

    /// <summary>One frame of <paramref name="delta"/> seconds.</summary>
    public void Tick(float delta)
    {
        if (mIsPauseCountDown) return;
        if (mIsTimeInterval)
        {
            mTime += delta;
            if (mTime < mDuration || mCurTime < 0d) return;
            mTime = 0f;
            mCurTime -= mDuration;
            OnUpdateAction?.Invoke(mCurTime);
            return;
        }

        mCurTime -= delta;
        OnUpdateAction?.Invoke(mCurTime);
        if (mCurTime < 0d) mIsPauseCountDown = true;
    }
}
