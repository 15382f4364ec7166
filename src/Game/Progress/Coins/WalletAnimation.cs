using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// Plays coin bursts. A menu burst flies at most ten coins to the top coin bar and credits the total in equal
/// shares as they land; the completion event, if any, fires with the last one. A battle burst flies coins to the
/// battle screen's counter, each adding its share to the battle tally (display only).
/// </summary>
public sealed class WalletAnimation
{
    public const int MaxMenuCoins = 10;
    public const float MenuCircleRadius = 450f;
    public const float MenuMoveSpeed = 1500f;
    public const float BattleCircleRadius = 300f;

    private static readonly Dictionary<string, List<WalletAnimArg>> m_CoinAimDictionary = new();

    /// <summary>Menu bursts in flight by source tag.</summary>
    public static IReadOnlyDictionary<string, List<WalletAnimArg>> InFlight => m_CoinAimDictionary;

    /// <summary>Coins a menu burst of this total flies: one per whole coin, at most ten.</summary>
    public static int MenuCoinCount(double total) => (int)Math.Min(total, MaxMenuCoins);

    public void StartFloatGoldFunc(double total, Vector3 start, string? path, GameEventArgs? eventArgs)
    {
        string tag = path ?? string.Empty;
        int count = MenuCoinCount(total);
        Transform? target = (GameController.UI.GetUIForm(EnumUIForm.TopCoinForm) as TopCoinForm)?.FlyTarget;
        if (count <= 0 || target is null || GameController.FloatItem is null)
        {
            // Nothing can fly (less than one coin, or no coin bar to fly to): the amount is still paid and the
            // caller still hears that it has landed.
            if (target is null && count > 0) Log.Warning("Coin burst '{0}' of {1} coins has no top coin bar to fly to; credited at once.", tag, total);
            CreditAtOnce(total, eventArgs);
            return;
        }

        var arg = new WalletAnimArg(total, new Vector2(start.X, start.Y));
        if (!m_CoinAimDictionary.TryGetValue(tag, out List<WalletAnimArg>? list))
        {
            list = new List<WalletAnimArg>();
            m_CoinAimDictionary[tag] = list;
        }

        if (!list.Contains(arg)) list.Add(arg);
        bool first = true;
        float scale = Screen.Width / ScreenLayout.ReferenceResolution.X;
        var flight = new FlyWalletAttr
        {
            StartPosition = start,
            FloatCircleRadius = MenuCircleRadius * scale,
            FloatMoveSpeed = MenuMoveSpeed * scale,
            EndPosition = GameController.FloatItem.UICameraWorldToScreenPoint(target.Position),
        };
        flight.OnCompleteAction = () =>
        {
            double share = arg.NextCredit(count);
            arg.ReduceRemainValueFunc(share);
            CoinFinish(tag, arg, share, eventArgs);
            if (first) GameController.Sound.PlayUISound(EnumUISound.ui_getcoins);
            first = false;
        };
        arg.FloatItemsList = GameController.FloatItem.FloatRangeAngle(count, flight, false);
    }

    public void StartFloatBattleGoldFunc(double total, int count, Vector3 start, float speed)
    {
        if (count <= 0) return;
        if (GameController.UI.GetUIForm(EnumUIForm.BattleForm) is not ICoinCounterScreen screen || GameController.FloatItem is null)
        {
            // The tally is display only; without the battle screen there is nothing to show it on.
            return;
        }

        double share = total / count;
        bool first = true;
        float scale = Screen.Width / ScreenLayout.ReferenceResolution.X;
        var flight = new FlyWalletAttr
        {
            FloatCircleRadius = BattleCircleRadius * scale,
            FloatMoveSpeed = speed * 150f * scale,
            StartPosition = screen.ScreenSpace.TransformPoint(start),
            EndPosition = GameController.FloatItem.UICameraWorldToScreenPoint(screen.CoinFlyTarget.Position),
        };
        flight.OnCompleteAction = () =>
        {
            ExpenseControl.Instance.SetUpBattleCoin(share);
            GameController.Event.Fire(this, TopCoinViewAnimEventArgs.Create(1));
            GameController.Event.Fire(this, BattleViewCoinEventArgs.Create());
            if (first) GameController.Sound.PlayUISound(EnumUISound.ui_getcoins);
            first = false;
        };
        GameController.FloatItem.FloatBattleRangeAngle(count, flight, false);
    }

    /// <summary>Forgets every burst in flight (a new game host starts over).</summary>
    internal static void ResetAll() => m_CoinAimDictionary.Clear();

    private void CoinFinish(string tag, WalletAnimArg arg, double share, GameEventArgs? eventArgs)
    {
        PlayerDataHelper.Instance.AddCoin((float)share);
        GameController.Event.Fire(this, TopCoinViewAnimEventArgs.Create(1));
        GameController.Event.Fire(this, TopCoinViewRefreshEventArgs.Create());
        if (!arg.GetToIsFinishAinmFunc()) return;
        if (m_CoinAimDictionary.TryGetValue(tag, out List<WalletAnimArg>? list))
        {
            list.Remove(arg);
            if (list.Count == 0) m_CoinAimDictionary.Remove(tag);
        }

        SaveLandedCoins();
        if (eventArgs is not null) GameController.Event.Fire(this, eventArgs);
    }

    // A landed reward is saved at once, so a kill before the next pause or quit does not take it back.
    private static void SaveLandedCoins() => GameDataHelper.Instance.SaveData();

    private void CreditAtOnce(double total, GameEventArgs? eventArgs)
    {
        if (total > 0d)
        {
            PlayerDataHelper.Instance.AddCoin((float)total);
            GameController.Event.Fire(this, TopCoinViewRefreshEventArgs.Create());
            SaveLandedCoins();
        }

        if (eventArgs is not null) GameController.Event.Fire(this, eventArgs);
    }
}
