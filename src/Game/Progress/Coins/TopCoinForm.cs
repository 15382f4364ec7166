/*
 * Finds its item variants once in OnInit, then keeps a current item and a fly target that
 * SetShowCoinItem updates together. WalletAnimation reads FlyTarget when a menu burst starts, so
 * moving the bar later does not redirect coins already in the air. Each menu landing comes back as
 * an anim event, which pulses the current item, and a refresh event, which rewrites the balance.
 * The handlers are subscribed only between OnOpen and OnClose.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.UI;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The coin balance above the main menu, the shops and the result screen. One of its item variants shows at a
/// time, at the position the screen underneath asks for; that item's coin icon is where menu coin bursts land.
/// Driven entirely by its three events, so any code can show, move, hide, refresh or pulse it.
/// </summary>
public sealed class TopCoinForm : UGuiForm
{
    private Transform transform_coin = null!;
    /// <summary>
    /// Null until OnOpen first runs SetShowCoinItem; without a target WalletAnimation credits a
    /// menu burst at once instead of flying it.
    /// </summary>
    private Transform? transform_target;
    private TopViewItem[] topcoinItem_Array = Array.Empty<TopViewItem>();
    private RectTransform? Top_trans_Cpm;
    private TopViewItem? currentShowCoinItem_Class;

    /// <summary>Where flying coins land now.</summary>
    public Transform? FlyTarget => transform_target;

    public TopViewItem? ShownItem => currentShowCoinItem_Class;

    public IReadOnlyList<TopViewItem> Items => topcoinItem_Array;

    public bool IsBarShown => !UIExtension.isFarAway(transform_coin.GameObject);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        transform_coin = ScreenWidgets.Object(CachedTransform, TopCoinFormPrefab.ContainerName).Transform;
        Top_trans_Cpm = CachedTransform.FindDeep(TopCoinFormPrefab.TopAnchorName) as RectTransform;
        // Inactive items are included. The position in this array is the index the show event
        // selects by, so it depends on the prefab's build order.
        topcoinItem_Array = transform_coin.GameObject.GetComponentsInChildren<TopViewItem>(true);
        if (Top_trans_Cpm is not null) SafeArea.AdjustTop(Top_trans_Cpm);
        InitTopCoint();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameController.Event.Subscribe(TopCoinViewShowEventArgs.EventId, ShowCoin);
        GameController.Event.Subscribe(TopCoinViewRefreshEventArgs.EventId, RefreshMoney);
        GameController.Event.Subscribe(TopCoinViewAnimEventArgs.EventId, TrrigerAnim);
        // Refresh events fired while the form was closed were not heard, so the balance is read
        // afresh.
        WriteBalance();
        SetShowCoinItem(0, userData is Vector3 position ? position : Vector3.Zero);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameController.Event.Unsubscribe(TopCoinViewShowEventArgs.EventId, ShowCoin);
        GameController.Event.Unsubscribe(TopCoinViewRefreshEventArgs.EventId, RefreshMoney);
        GameController.Event.Unsubscribe(TopCoinViewAnimEventArgs.EventId, TrrigerAnim);
    }

    public void RefreshMoney(object sender, GameEventArgs e) => WriteBalance();

    private void WriteBalance()
    {
        double balance = PlayerDataHelper.Instance.GetCurCoinCount();
        // Hidden variants are written too, so switching items needs no rewrite.
        for (int i = 0; i < topcoinItem_Array.Length; i++) topcoinItem_Array[i].SetGlodTxt(balance);
    }

    public void ShowCoin(object sender, GameEventArgs e)
    {
        var ne = (TopCoinViewShowEventArgs)e;
        // The flag means shown: false moves the container away but leaves the current item and fly
        // target as they were.
        UIExtension.SetFarAway(transform_coin.GameObject, ne.IsShow);
        if (ne.IsShow) SetShowCoinItem(ne.CoinIdex, ne.Pos);
    }

    public void SetShowCoinItem(int index, Vector3 pos)
    {
        for (int i = 0; i < topcoinItem_Array.Length; i++) UIExtension.SetFarAway(topcoinItem_Array[i].GameObject, i == index);
        SetMoneytArray(index);
        if (currentShowCoinItem_Class is null) return;
        transform_target = currentShowCoinItem_Class.flyTarget_Transform ?? currentShowCoinItem_Class.Transform;
        currentShowCoinItem_Class.Transform.Position = pos;
    }

    /// <summary>
    /// An index outside the array, such as 2 with two items, logs an error and keeps the earlier
    /// item current, so SetShowCoinItem goes on to position that one.
    /// </summary>
    public void SetMoneytArray(int index)
    {
        if (index >= 0 && index < topcoinItem_Array.Length)
        {
            currentShowCoinItem_Class = topcoinItem_Array[index];
            return;
        }

        Log.Error("Error Not Money");
    }

    public void TrrigerAnim(object sender, GameEventArgs e)
    {
        // WalletAnimation sends type 1 for menu and battle landings alike; other types cause no
        // pulse here.
        if (((TopCoinViewAnimEventArgs)e).CoinType == 1) currentShowCoinItem_Class?.PlayGlodAni();
    }

    private void InitTopCoint()
    {
        for (int i = 0; i < topcoinItem_Array.Length; i++) topcoinItem_Array[i].Init();
        currentShowCoinItem_Class = topcoinItem_Array.Length > 0 ? topcoinItem_Array[0] : null;
    }
}
