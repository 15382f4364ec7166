/*
 * Checks what battle event arguments hold after Create and after Clear. Each test creates an
 * instance, reads its properties, calls Clear on it and reads them again while still holding it.
 * Most of the types return to default values, but two keep their fields, and text is empty rather
 * than null.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

public sealed class BattleEventArgsTests
{
    [Fact]
    public void Create_keeps_fields_in_order_and_clear_resets_them()
    {
        var bullets = BattleViewBulletCountEventArgs.Create(12, 1.5f, true);
        // Distinct values in one tuple reveal swapped arguments as well as lost ones.
        Assert.Equal((12, 1.5f, true), (bullets.Count, bullets.ReloadTime, bullets.IsReloadBullet));
        bullets.Clear();
        Assert.Equal((0, 0f, false), (bullets.Count, bullets.ReloadTime, bullets.IsReloadBullet));

        var combo = BattleViewComboEventArgs.Create(false, 3, 0.75f);
        Assert.Equal((false, 3, 0.75f), (combo.IsShutDown, combo.ComboCount, combo.KillTime));
        combo.Clear();
        Assert.Equal((false, 0, 0f), (combo.IsShutDown, combo.ComboCount, combo.KillTime));

        var tip = BattleViewChangeHideTipEventArgs.Create(true, false);
        Assert.Equal((true, false), (tip.IsRight, tip.IsIgnore));

        // The last argument is itself an event, carried along as a callback; Clear must let go of
        // that reference.
        var burst = GoldUpdateAnimEventArgs.Create(40d, new Vector3(1f, 2f, 3f), "goldpool", ResultViewCloseEventArgs.Create());
        Assert.Equal(40d, burst.GoldCount);
        Assert.Equal(new Vector3(1f, 2f, 3f), burst.GoldStartPos);
        Assert.Equal("goldpool", burst.GoldSource);
        Assert.IsType<ResultViewCloseEventArgs>(burst.CallBackEventArgs);
        burst.Clear();
        Assert.Null(burst.CallBackEventArgs);
        Assert.Equal(Vector3.Zero, burst.GoldStartPos);
    }

    [Fact]
    public void Text_fields_are_never_null()
    {
        // Null is passed on purpose: Create itself has to turn it into an empty string.
        var continued = GAME_CONTINUEEventArgs.Create(null!);
        Assert.Equal(string.Empty, continued.Continue);

        var result = GAME_RESULTEventArgs.Create("GAMESUCCESS");
        // Clear must also leave an empty string, so a reader can use the text without a null
        // check.
        result.Clear();
        Assert.Equal(string.Empty, result.ResultType);

        var load = BattleResLoadEventArgs.Create("ActorLoadRes", true);
        load.Clear();
        Assert.Equal((string.Empty, false), (load.ResName, load.IsLoadingFinish));
    }

    [Fact]
    public void Coin_burst_and_player_hp_keep_their_fields_on_clear()
    {
        var kill = BattleGoldUpdateAnimEventArgs.Create(new Vector3(5f, 6f, 0f), 12.5d, 14f);
        // Clear leaves these two types unchanged, unlike the ones above. A reused instance shows
        // its old values until Create sets new ones, so code must not take a zero here as the sign
        // of a cleared event.
        kill.Clear();
        Assert.Equal((new Vector3(5f, 6f, 0f), 12.5d, 14f), (kill.GoldPos, kill.GoldCount, kill.FlySpeed));

        var hp = BattleViewPlayerHpEventArgs.Create(40, 100);
        hp.Clear();
        Assert.Equal((40, 100), (hp.CurHp, hp.DefaultHp));
    }
}
