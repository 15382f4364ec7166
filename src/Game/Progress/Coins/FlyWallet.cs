/*
 * Moves a coin by chained tweens: a short spread along an angle, then a flight whose duration is
 * worked out from the distance left, or a single curved path. Each flight ends in Clean, which
 * stops the tweens, hides the object and calls the OnRecycle hook.
 */
using Platform.Engine;
using Platform.Tweening;

namespace Korvane;

/// <summary>A flying coin: spreads out from the start, then flies to the target. All its tweens run on unscaled time.</summary>
public class FlyWallet : FlyBaseWallet
{
    /// <summary>The up vector turned by <paramref name="angle"/> degrees about the view axis.</summary>
    public static Vector2 Direction(float angle)
    {
        // Angles run counterclockwise: 0 gives (0, 1), straight up, and 90 gives (-1, 0), left.
        float radians = angle * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
    }

    public override void Clean()
    {
        // Kills running tweens first, so a coin cleaned in mid-flight is not moved further once
        // hidden.
        Trans.DOKill();
        GameObject.SetActive(false);
        OnRecycle();
    }

    public virtual void DoPathForMove(Vector2 pos, float duration, Vector3[] path)
    {
        Trans.LocalPosition = new Vector3(pos.X, pos.Y, 0f);
        Trans.DOPath(path, duration, PathType.CatmullRom).SetUpdate(UpdateType.Unscaled).OnComplete(Clean);
    }

    public virtual void DoPathForMove(float angle, Vector2 target, float preMoveCircleRadius, float preMoveDuration)
    {
        Vector2 dir = Direction(angle);
        Vector3 spread = Trans.LocalPosition + new Vector3(dir.X, dir.Y, 0f) * preMoveCircleRadius;
        Trans.DOMove(spread, preMoveDuration).SetEase(Ease.OutQuad).SetUpdate(UpdateType.Unscaled).OnComplete(() =>
        {
            Vector3 end = new(target.X, target.Y, 0f);
            float distance = Vector2.Distance(new Vector2(Trans.Position.X, Trans.Position.Y), target);
            // Dividing by 20 keeps the speed constant at 20 units per second: 10 units take 0.5 s.
            Trans.DOMove(end, distance / 20f).SetUpdate(UpdateType.Unscaled).OnComplete(Clean);
        });
    }

    public virtual void DoPathForMove(float angle, FlyWalletAttr arg) => SpreadThenFly(angle, arg);

    public virtual void FloatNoMediumMovingFunc(float angle, FlyWalletAttr arg) => SpreadThenFly(angle, arg);

    public virtual void Moving(float angle, FlyWalletAttr arg, float scale)
    {
    }

    public virtual void OnRecycle()
    {
    }

    private void SpreadThenFly(float angle, FlyWalletAttr arg)
    {
        Vector2 dir = Direction(angle);
        // A random radius lets coins sent at the same angle stop at different distances; the
        // spread takes 0.2 s whatever the radius.
        float r = Platform.Engine.Random.Range(0f, arg.FloatCircleRadius);
        Trans.DOLocalMove(Trans.LocalPosition + new Vector3(dir.X, dir.Y, 0f) * r, 0.2f).SetEase(Ease.OutQuad).SetUpdate(UpdateType.Unscaled)
            .OnComplete(() =>
            {
                // Measured only once the spread has ended, because the spread changes the
                // distance; at 0.125 s per unit, 4 units take 0.5 s.
                float distance = Vector3.Distance(Trans.Position, arg.EndPosition);
                Trans.DOMove(arg.EndPosition, distance * 0.125f).SetUpdate(UpdateType.Unscaled).OnComplete(() =>
                {
                    // Runs before Clean, so the landing callback still finds the coin active.
                    arg.OnCompleteAction?.Invoke();
                    Clean();
                });
            });
    }
}
