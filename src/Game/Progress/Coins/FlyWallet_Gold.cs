using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// The flying coin: spins through its sprite frames while it flies, spreads out from the start for 0.5 s, then
/// flies to the target in about distance / speed seconds (±0.3 s), shrinking to 0.8. A menu coin buzzes the
/// phone on landing; a battle coin does not.
/// </summary>
public sealed class FlyWallet_Gold : FlyWallet
{
    public SpriteAniCpm? SpriteAnimationObj;
    private Timer? _timer;

    public override void Clean()
    {
        GameExtensions.CancelAndCallBack(_timer);
        _timer = null;
        SpriteAnimationObj?.Pause();
        base.Clean();
    }

    public override void DoPathForMove(Vector2 pos, float duration, Vector3[] path)
    {
        StartSpin();
        base.DoPathForMove(pos, duration, path);
    }

    public override void DoPathForMove(float angle, Vector2 target, float preMoveCircleRadius, float preMoveDuration)
    {
        StartSpin();
        base.DoPathForMove(angle, target, preMoveCircleRadius, preMoveDuration);
    }

    public override void DoPathForMove(float angle, FlyWalletAttr arg) => Fly(angle, arg, scaleOnUnscaledTime: false, buzz: true);

    public override void FloatNoMediumMovingFunc(float angle, FlyWalletAttr arg) => Fly(angle, arg, scaleOnUnscaledTime: true, buzz: false);

    public override void OnRecycle() => GameController.FloatItem?.HideFloatItem(this);

    private void Fly(float angle, FlyWalletAttr arg, bool scaleOnUnscaledTime, bool buzz)
    {
        StartSpin();
        Trans.LocalPosition = arg.StartPosition;
        Vector2 dir = Direction(angle);
        float r = Platform.Engine.Random.Range(2f, Math.Max(2f, arg.FloatCircleRadius));
        Trans.DOLocalMove(Trans.LocalPosition + new Vector3(dir.X, dir.Y, 0f) * r, 0.5f)
            .SetEase(Ease.OutQuad)
            .SetUpdate(UpdateType.Unscaled)
            .OnComplete(() =>
            {
                float speed = arg.FloatMoveSpeed > 0f ? arg.FloatMoveSpeed : 1f;
                // A coin that starts on the target still takes a moment to land, never a negative time.
                float time = MathF.Max(0.05f, Vector3.Distance(Trans.Position, arg.EndPosition) / speed + Platform.Engine.Random.Range(-0.3f, 0.3f));
                Trans.DOScale(0.8f, time).SetUpdate(scaleOnUnscaledTime ? UpdateType.Unscaled : UpdateType.Game);
                Trans.DOMove(arg.EndPosition, time).SetUpdate(UpdateType.Unscaled).OnComplete(() => Land(arg, buzz));
            });
    }

    private void Land(FlyWalletAttr arg, bool buzz)
    {
        try
        {
            arg.OnCompleteAction?.Invoke();
        }
        finally
        {
            Clean();
            if (buzz) VibHelper.MediumImpact();
        }
    }

    private void StartSpin()
    {
        if (SpriteAnimationObj is null) return;
        GameExtensions.CancelAndCallBack(_timer);
        float frame = Time.UnscaledDeltaTime > 0f ? Time.UnscaledDeltaTime : 1f / 60f;
        SpriteAniCpm spin = SpriteAnimationObj;
        _timer = TimerService.Default.Register(frame, () => { }, _ => spin.OnUpdate(), isLooped: true, owner: this);
        spin.PlayFunc();
    }
}
