/*
 * Drives the gun and role shops of a running game session through simulated pointer and key input,
 * then checks the coins, ownership, equipped ids and showcase that result. Each test builds a
 * session on its own temporary folder and calls OpenMenuAt to set level and coins, then opens a
 * shop with TapWidget and waits for its form with Wait. Time passes only when the session is
 * stepped, so a check placed straight after a tap sees the state before any loading or animation
 * that needs more frames. Player data, forms and showcase are read through static instances such
 * as PlayerDataHelper.Instance, so a value belongs to the session currently running. The two tests
 * about the saved record dispose the first session and open a second on the same folder.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Scenarios;

/// <summary>The shops through their buttons: a gun bought, equipped and fought with; a role unlocked by videos and equipped; the record after a restart.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class ShopScenarioTests
{
    /// <summary>
    /// Frame limit given to every session.Until wait in this class, whether it waits for a form to
    /// open or close, a model to load or a page to change.
    /// </summary>
    private const int LoadFrames = 240;

    /// <summary>
    /// Follows one gun from purchase to restart: the price leaves the balance once, the gun becomes
    /// the equipped one, a swap away and back works, a battle is fought with it, and a second
    /// session reads the same gun and balance.
    /// </summary>
    [Fact]
    public void A_gun_bought_for_coins_is_charged_once_unlocked_equipped_fought_with_and_kept_in_the_record()
    {
        using var folder = new TempFolder();
        // These three are declared outside the first session's block because values from it are
        // needed later: the equipped gun to swap back to, and the bought id and final balance for
        // the comparison after the restart.
        int bought;
        int equippedBefore;
        float coinsAfter;
        // The block ends the first session before the second one opens the same folder, so what
        // the second one shows has come through the saved record.
        using (var session = new GameSession(RepositoryRoot.Path, folder.Path))
        {
            MainForm main = OpenMenuAt(session, level: 2, coins: 20000);
            equippedBefore = PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm);
            TapWidget(session, main.CachedTransform.FindDeep("button_weaponShopCpm")!);
            GunShopForm shop = Wait<GunShopForm>(session, EnumUIForm.GunShopForm);
            var page = (WeaponShopPage)((ProcedureMainUI)session.Procedure!).CurrentPage!;
            Assert.Equal(ArmAimType.TommyArm, shop.CurrentGunType);

            // Takes the first gun that is both for sale and covered by the 20000 coins; First
            // throws if the gun table offers none, so the test depends on such a gun being on
            // offer at level 2.
            GunUIItem card = shop.Panel.CardsOf(ArmAimType.TommyArm).First(c =>
                GunShopOffer.For(c.gunData_varClass!) is { Buy: true, HasCoin: true });
            bought = card.weaponId_varInt;
            int price = card.gunData_varClass!.GetUnlockGunCostCount();
            // A price of zero would let the balance checks below pass without any charge being
            // made.
            Assert.True(price > 0);
            Assert.True(card.object_lock!.ActiveSelf);

            // The card has to be on screen first, because TapWidget asserts that the centre of its
            // target lies within the screen.
            SwipeUntilShown(session, shop, card);
            TapWidget(session, card.button_select!.Transform);
            // Selecting only starts the change of gun; the purchase waits for the showcase, since
            // a gun still loading is not sold.
            session.Until("the chosen gun in the showcase", () => page.IsShowing(bought), LoadFrames);
            Assert.Equal(bought, shop.CurrentGunId);
            Assert.True(card.IsShown);

            // Read just before the purchase, so the expected balance is this value less the price,
            // whatever the balance was before.
            float coins = PlayerDataHelper.Instance.GetCurCoinCount();
            TopViewItem bar = ((TopCoinForm)GameController.UI.GetUIForm(EnumUIForm.TopCoinForm)!).ShownItem!;
            TapWidget(session, Find(shop, GunShopFormPrefab.BuyButtonName));
            Assert.Equal(coins - price, PlayerDataHelper.Instance.GetCurCoinCount());
            string spent = GameExtensions.CoverFloatToUnit(coins - price);
            // The balance drops at once but the bar counts down to it, so its text still differs
            // right after the tap. With 20000 coins and a price of 500 the data already says 19500
            // while the bar does not.
            Assert.NotEqual(spent, bar.coinText_Var!.Content);
            // Waits the full countdown plus a tenth of a second, so the last step of the count is
            // surely past.
            session.Seconds(TopViewItem.CountDownTime + 0.1f);
            Assert.Equal(spent, bar.coinText_Var.Content);
            Assert.True(card.gunData_varClass.IsUnlockWeapon());
            Assert.False(card.object_lock.ActiveSelf);
            // No equip tap came before this check: buying the gun also equips it.
            Assert.Equal(bought, PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm));
            session.Until("the unlock screen", () => GameController.UI.HasUIForm(EnumUIForm.UnlockForm), LoadFrames);
            CloseUnlockScreen(session);
            // The unlock form closing and the page leaving its unlock state are separate
            // conditions, and the shop's buttons are used again only after both.
            session.Until("back in the shop view", () => !page.IsUnlocking, LoadFrames);

            // A second tap of the buy button charges nothing: the gun is owned.
            Assert.False(Find(shop, GunShopFormPrefab.BuyButtonName).GameObject.ActiveInHierarchy);
            Assert.Equal(coins - price, PlayerDataHelper.Instance.GetCurCoinCount());

            // Equip the old gun, then the bought one again, through the equip button.
            GunUIItem old = shop.Panel.GetWeaponViewItemFunction(ArmAimType.TommyArm, equippedBefore)!;
            SwipeUntilShown(session, shop, old);
            TapWidget(session, old.button_select!.Transform);
            session.Until("the old gun shown", () => page.IsShowing(equippedBefore), LoadFrames);
            TapWidget(session, Find(shop, GunShopFormPrefab.EquipButtonName));
            Assert.Equal(equippedBefore, PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm));
            SwipeUntilShown(session, shop, card);
            TapWidget(session, card.button_select!.Transform);
            session.Until("the bought gun shown", () => page.IsShowing(bought), LoadFrames);
            TapWidget(session, Find(shop, GunShopFormPrefab.EquipButtonName));
            Assert.Equal(bought, PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm));
            Assert.True(Find(shop, "object_equipped_gunshop").GameObject.ActiveInHierarchy);

            TapWidget(session, Find(shop, GunShopFormPrefab.CloseButtonName));
            BattleRoad.ToMainMenu(session);
            BattleRoad.TapStart(session);
            // The id is read from the battle's own weapon data, which shows that the equipped gun
            // reached the fight and not only the player's record.
            Assert.Equal(bought, session.Battle!.ActorData!.Weapon_Oracle!.DRGun!.GFGunID);
            var player = new ScriptedPlayer(session, new PointerRelay(session.Input));
            BattleRoad.Play(session, player);
            Assert.True(session.Battle!.LevelEnemyControl.LevelData.KillEnemyCount > 0, "the bought gun fired and killed");
            // Taken after the battle and not worked out from the price, because playing a level
            // may change the balance as well.
            coinsAfter = PlayerDataHelper.Instance.GetCurCoinCount();
            // Saves explicitly before the session is disposed, so the restart below does not
            // depend on when the game would save by itself.
            GameDataHelper.Instance.SaveData();
            Assert.Empty(session.Errors);
        }

        using (var again = new GameSession(RepositoryRoot.Path, folder.Path))
        {
            BattleRoad.ToMainMenu(again);
            GamerData gamer = PlayerDataHelper.Instance.GamerData;
            Assert.True(gamer.GetIsUnlockWepaon(bought));
            Assert.Equal(bought, gamer.GetPlayerWeaponId(ArmAimType.TommyArm));
            Assert.Equal(coinsAfter, PlayerDataHelper.Instance.GetCurCoinCount());
        }
    }

    /// <summary>
    /// Checks the three phases of the turntable: it follows the finger while held, rests for a
    /// moment after the lift, then spins by itself again.
    /// </summary>
    [Fact]
    public void Dragging_over_the_gun_showcase_turns_the_gun_with_the_finger_and_it_spins_again_after_the_lift()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        MainForm main = OpenMenuAt(session, level: 2, coins: 0);
        TapWidget(session, main.CachedTransform.FindDeep("button_weaponShopCpm")!);
        GunShopForm shop = Wait<GunShopForm>(session, EnumUIForm.GunShopForm);
        AutoDragSpin spin = GameController.GunShop!.GetMeshArmsRotate(ArmAimType.TommyArm)!;
        Assert.False(spin.IsPaused);

        Vector2 from = CentreOf(Find(shop, GunShopFormPrefab.DragAreaName));
        session.Input.PointerDown(from);
        session.Step();
        // Taken one step after the press and before any movement, so the difference measured later
        // comes from the drag alone.
        float atPress = spin.Transform.LocalEulerAngles.Y;
        // Twenty moves of 12 units take the finger 240 to the right, one move per step, and the
        // gun must count as dragged after each of them.
        for (int i = 1; i <= 20; i++)
        {
            session.Input.PointerMove(from + new Vector2(12f * i, 0f));
            session.Step();
            Assert.True(spin.IsDragging, "the finger holds the gun");
        }

        float held = spin.Transform.LocalEulerAngles.Y;
        // Spinning alone turns it the other way: the finger moving right turned it against the spin.
        Assert.True(Mathf.DeltaAngle(atPress, held) < -5f, $"turned {Mathf.DeltaAngle(atPress, held)}");
        // Lifts at the position of the last move (12 x 20 = 240), so the release adds no movement
        // of its own.
        session.Input.PointerUp(from + new Vector2(240f, 0f));
        // 0.3 s after the lift the angle must still match to two decimals; after another 0.4 s,
        // 0.7 s in all, the spin must have resumed. The pause before spinning again therefore has
        // to end between those two moments.
        session.Seconds(0.3f);
        Assert.Equal(held, spin.Transform.LocalEulerAngles.Y, 2);
        session.Seconds(0.4f);
        Assert.False(spin.IsDragging);
        Assert.NotEqual(held, spin.Transform.LocalEulerAngles.Y);

        // Leaving the shop stops the turntables at their rest.
        TapWidget(session, Find(shop, GunShopFormPrefab.CloseButtonName));
        Assert.True(spin.IsPaused);
    }

    /// <summary>
    /// Runs once for the role shop and once for the gun shop; each row pairs the main screen's
    /// button with the form it opens, which must be gone after Esc.
    /// </summary>
    [Theory]
    [InlineData("button_actorShopCpm", EnumUIForm.ActorShopForm)]
    [InlineData("button_weaponShopCpm", EnumUIForm.GunShopForm)]
    public void Esc_leaves_a_shop_for_the_main_screen(string button, EnumUIForm form)
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        MainForm main = OpenMenuAt(session, level: 2, coins: 0);
        TapWidget(session, main.CachedTransform.FindDeep(button)!);
        // Waits on the base form type because the two rows open different form classes.
        Wait<UGuiForm>(session, form);
        session.Input.KeyDown(KeyCode.Escape);
        // A step between key down and key up gives the game a frame in which the key is held;
        // without it both events would fall into the same frame.
        session.Step();
        session.Input.KeyUp(KeyCode.Escape);
        session.Step();
        var menu = (ProcedureMainUI)session.Procedure!;
        // The page type and the main form are both required, since the page can change before its
        // form is there.
        session.Until("the main screen", () => menu.CurrentPageType == MainUIShowPage.MainPage && GameController.UI.HasUIForm(EnumUIForm.MainForm), LoadFrames);
        Assert.False(GameController.UI.HasUIForm(form));
    }

    /// <summary>
    /// With a balance of zero the buy button stays usable but leads to the coin offer: no charge,
    /// no unlock and no unlock screen.
    /// </summary>
    [Fact]
    public void With_too_few_coins_the_buy_button_opens_the_coin_offer_and_charges_nothing()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        MainForm main = OpenMenuAt(session, level: 2, coins: 0);
        TapWidget(session, main.CachedTransform.FindDeep("button_weaponShopCpm")!);
        GunShopForm shop = Wait<GunShopForm>(session, EnumUIForm.GunShopForm);
        var page = (WeaponShopPage)((ProcedureMainUI)session.Procedure!).CurrentPage!;
        // Picks a gun that is for sale but not covered by the balance; with zero coins that is any
        // coin gun whose offer reports NoCoin.
        GunUIItem card = shop.Panel.CardsOf(ArmAimType.TommyArm).First(c => GunShopOffer.For(c.gunData_varClass!) is { Buy: true, NoCoin: true });
        SwipeUntilShown(session, shop, card);
        TapWidget(session, card.button_select!.Transform);
        session.Until("the chosen gun in the showcase", () => page.IsShowing(card.weaponId_varInt), LoadFrames);

        TapWidget(session, Find(shop, GunShopFormPrefab.BuyButtonName));
        session.Until("the coin offer", () => GameController.UI.HasUIForm(EnumUIForm.GetCoinForm), LoadFrames);
        Assert.Equal(0f, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.False(card.gunData_varClass!.IsUnlockWeapon());
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.UnlockForm));
    }

    /// <summary>
    /// Covers two rules in one session: a single video unlocks and equips a gun without touching
    /// the 50000 coins, and a coin gun can be bought only once the showcase shows it.
    /// </summary>
    [Fact]
    public void A_video_gun_is_unlocked_by_one_watched_video_and_a_gun_still_loading_is_not_sold()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        MainForm main = OpenMenuAt(session, level: 2, coins: 50000);
        TapWidget(session, main.CachedTransform.FindDeep("button_weaponShopCpm")!);
        GunShopForm shop = Wait<GunShopForm>(session, EnumUIForm.GunShopForm);
        var page = (WeaponShopPage)((ProcedureMainUI)session.Procedure!).CurrentPage!;
        IReadOnlyList<GunUIItem> cards = shop.Panel.CardsOf(ArmAimType.TommyArm);

        GunUIItem video = cards.First(c => GunShopOffer.For(c.gunData_varClass!).Video);
        SwipeUntilShown(session, shop, video);
        TapWidget(session, video.button_select!.Transform);
        session.Until("the video gun shown", () => page.IsShowing(video.weaponId_varInt), LoadFrames);
        TapWidget(session, Find(shop, GunShopFormPrefab.VideoButtonName));
        Assert.True(video.gunData_varClass!.IsUnlockWeapon());
        Assert.Equal(video.weaponId_varInt, PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(ArmAimType.TommyArm));
        // The balance is compared in full to show that the video path took no coins, though there
        // were plenty to take.
        Assert.Equal(50000f, PlayerDataHelper.Instance.GetCurCoinCount());
        session.Until("the unlock screen", () => GameController.UI.HasUIForm(EnumUIForm.UnlockForm), LoadFrames);
        CloseUnlockScreen(session);

        // A coin gun chosen but not yet in the showcase: its buy is refused and nothing is charged.
        GunUIItem coin = cards.First(c => GunShopOffer.For(c.gunData_varClass!) is { Buy: true, HasCoin: true }
            && !GameController.GunShop!.LoadedArms.ContainsKey(c.weaponId_varInt));
        // Selected by a direct call because swiping to the card runs at least a second per swipe,
        // in which the gun could finish loading and the case under test would be lost.
        coin.ClickSelectFunction();
        session.Step();
        Assert.Equal(coin.weaponId_varInt, shop.CurrentGunId);
        Assert.False(page.IsShowing(coin.weaponId_varInt));
        // Pressed on the component for the same reason: TapWidget runs two frames and insists that
        // the button is active, while this press happens within the current frame.
        Find(shop, GunShopFormPrefab.BuyButtonName).GameObject.GetComponent<Button>()!.Press();
        Assert.Equal(50000f, PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.False(coin.gunData_varClass!.IsUnlockWeapon());
        session.Until("the coin gun shown", () => page.IsShowing(coin.weaponId_varInt), LoadFrames);
        // The same press that was refused above now goes through, so the only thing that changed
        // between the two is that the gun is shown.
        Find(shop, GunShopFormPrefab.BuyButtonName).GameObject.GetComponent<Button>()!.Press();
        Assert.Equal(50000f - coin.gunData_varClass.GetUnlockGunCostCount(), PlayerDataHelper.Instance.GetCurCoinCount());
        Assert.True(coin.gunData_varClass.IsUnlockWeapon());
    }

    /// <summary>
    /// Follows one role from locked to worn: several videos unlock and equip it, the showcase, main
    /// screen seat and battle model all take it over, and a second session finds it in the record.
    /// </summary>
    [Fact]
    public void A_role_collected_by_videos_is_unlocked_equipped_shown_in_the_next_battle_and_kept_in_the_record()
    {
        using var folder = new TempFolder();
        int roleId;
        using (var session = new GameSession(RepositoryRoot.Path, folder.Path))
        {
            MainForm main = OpenMenuAt(session, level: 7, coins: 0);
            GamerData gamer = PlayerDataHelper.Instance.GamerData;
            // The role must be a video role whose level is reached, still locked, and needing more
            // than one video, so that the loop below really counts and does not finish on its
            // first tap.
            RoleData role = gamer.GetActorTypeRoleList(ArmAimType.TommyArm).Select(id => gamer.GetRoleData(id)!)
                .First(r => r.GetRoleGetType() == LevelUnlockBoxCostType.ShowAds && r.IsCanUnlockRole() && !r.IsUnlockRole() && r.GetRoleNeedCount() > 1);
            roleId = role.GetRoleId();

            TapWidget(session, main.CachedTransform.FindDeep("button_actorShopCpm")!);
            RoleShopForm shop = Wait<RoleShopForm>(session, EnumUIForm.ActorShopForm);
            var page = (ActorShopPage)((ProcedureMainUI)session.Procedure!).CurrentPage!;
            Assert.Equal(ArmAimType.TommyArm, shop.Cards.ShownType);
            // The list always shows at least four places: three roles still give 4 shown indices,
            // six roles give 6.
            Assert.Equal(Math.Max(4, shop.Cards.RolesOf(ArmAimType.TommyArm).Count), shop.Cards.loopSV_varClass!.ShownIndices.Count());
            Assert.NotNull(page.ShownRoleModel);
            Assert.NotNull(page.HeldGun);
            // Lets the board's opening scale finish, so that it stands at full size when it is
            // measured.
            session.Seconds(1.2f);
            Assert.Equal(1f, shop.BoardTransform.LocalScale.X, 2);

            RoleShopActorItem card = shop.Cards.RoleCards.Single(c => c.GetActorId() == roleId);
            Assert.Equal(RoleState.RoleCanUnlock, card.State);

            // Shown before it is got: the lock tip, without a level (the level is reached), and its board.
            TapWidget(session, card.button_showActor!.Transform);
            Assert.True(shop.LockTip.ActiveSelf);
            Assert.False(shop.LockTipText.GameObject.ActiveSelf);
            // Compares by reference: the board must hold the very RoleData object of the player's
            // record, or later changes to the role would not be seen there.
            Assert.Same(role, shop.Board.ShownRole);
            // One tap per video, with the counter checked after each. For a role that needs 3
            // videos the counter must read 1, 2, 3, so neither a skipped nor a doubled count
            // passes.
            for (int watched = 1; watched <= role.GetRoleNeedCount(); watched++)
            {
                TapWidget(session, card.button_adsToGet!.Transform);
                session.Frames(2);
                Assert.Equal(watched, role.GetWatchAdsTimes());
            }

            Assert.True(role.IsUnlockRole());
            // The last video also equips the role; no separate equip tap is made.
            Assert.Equal(roleId, gamer.GetPlayerRoleId(ArmAimType.TommyArm));
            Assert.Equal(RoleState.RolePlayed, card.State);
            Assert.True(card.IsSealOn);

            // Showing it puts its model in the showcase, in its own figure, holding the class's gun.
            TapWidget(session, card.button_showActor!.Transform);
            // The model id alone is not enough: IsOpenForm must hold too before the gun's parent
            // is examined.
            session.Until("the role's model", () => page.ShownRoleModel?.RoleId == roleId && page.IsOpenForm, LoadFrames);
            Assert.Equal(roleId, page.CurShowRoleId);
            Assert.Same(page.ShownRoleModel!.trans_Role, page.HeldGun!.Transform.Parent);

            TapWidget(session, Find(shop, RoleShopFormPrefab.CloseButtonName));
            BattleRoad.ToMainMenu(session);
            MainForm back = Wait<MainForm>(session, EnumUIForm.MainForm);
            MainRoleSeat seat = back.GetRoleSeat(ArmAimType.TommyArm)!;
            Assert.Equal(roleId, seat.Role!.GetRoleId());
            Assert.Equal(role.GetDRRole().GFActorRes, seat.Portrait!.Name);
            BattleRoad.TapStart(session);
            // The row id in the battle's actor data shows that the equipped role was carried into
            // the level, before the look of the figure is checked.
            Assert.Equal(roleId, session.Battle!.ActorData!.DRPlayer!.Id);
            // The class's battle model wears the role's colours.
            GameObject figure = session.Battle.ActorControl.GetPlayerEnity()!.GameObject;
            Assert.Equal(roleId, figure.GetComponent<RoleLookDresser>()!.DressedAs);
            Color uniform = SoldierLooks.ForRole(roleId).Uniform;
            // One renderer in the uniform colour is enough; inactive children are searched too,
            // and renderers without a shared material are passed over by the null check.
            Assert.Contains(figure.GetComponentsInChildren<MeshRenderer>(true), r => r.SharedMaterial?.Color == uniform);
            GameDataHelper.Instance.SaveData();
            Assert.Empty(session.Errors);
        }

        using (var again = new GameSession(RepositoryRoot.Path, folder.Path))
        {
            BattleRoad.ToMainMenu(again);
            RoleData role = PlayerDataHelper.Instance.GamerData.GetRoleData(roleId)!;
            Assert.True(role.IsUnlockRole());
            Assert.Equal(roleId, PlayerDataHelper.Instance.GamerData.GetPlayerRoleId(ArmAimType.TommyArm));
        }
    }

    /// <summary>
    /// Tries the same buy button on both sides of the price: one coin short opens the coin offer,
    /// the exact price buys and equips the role and leaves zero.
    /// </summary>
    [Fact]
    public void A_role_sold_for_coins_is_bought_once_the_balance_covers_it_and_otherwise_opens_the_coin_offer()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        // The menu is reached once before OpenMenuAt because the role's data and the level table
        // are needed to work out which level and balance to ask for.
        BattleRoad.ToMainMenu(session);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        RoleData role = gamer.RoleDataDic.Values.First(r => r.GetRoleGetType() == LevelUnlockBoxCostType.CostCoin && r.GetRoleNeedCount() > 0);
        ArmAimType type = role.GetRoleType();
        // Finds the lowest level that opens the role and belongs to its class. A role opened by
        // level 5 is searched for in levels 5 to 204, one opened by level 0 or 1 from level 2 on;
        // a missing row or no match throws.
        int level = Enumerable.Range(Math.Max(role.GetPassLevelToUnlockRole(), 2), 200)
            .First(l => (ArmAimType)GameController.DataTable.GetDataTable<DRLevel>()!.GetDataRow(l)!.GFLevelOfAimType == type);
        int price = role.GetRoleNeedCount();
        // One coin below the price, the closest balance that must still be refused.
        MainForm main = OpenMenuAt(session, level, coins: price - 1);
        TapWidget(session, main.CachedTransform.FindDeep("button_actorShopCpm")!);
        RoleShopForm shop = Wait<RoleShopForm>(session, EnumUIForm.ActorShopForm);
        RoleShopActorItem card = shop.Cards.RoleCards.Single(c => c.GetActorId() == role.GetRoleId());
        Assert.Equal(RoleState.RoleCanUnlock, card.State);
        SwipeUntilShown(session, Find(shop, RoleShopFormPrefab.ScrollName), card.Transform, RoleShopFormPrefab.CardWidth);

        TapWidget(session, card.button_buy!.Transform);
        session.Until("the coin offer", () => GameController.UI.HasUIForm(EnumUIForm.GetCoinForm), LoadFrames);
        Assert.False(role.IsUnlockRole());
        Assert.Equal(price - 1, PlayerDataHelper.Instance.GetCurCoinCount());
        // The coin offer is closed so that the next tap is made in the shop again and not with
        // that form open.
        GameController.UI.CloseUIForm(GameController.UI.GetUIForm(EnumUIForm.GetCoinForm)!);

        // Brings the balance to exactly the price: for a price of 300, 299 + 1 = 300, which must
        // be enough and leaves 0.
        PlayerDataHelper.Instance.AddCoin(1);
        TapWidget(session, card.button_buy.Transform);
        Assert.True(role.IsUnlockRole());
        Assert.Equal(role.GetRoleId(), gamer.GetPlayerRoleId(type));
        Assert.Equal(0f, PlayerDataHelper.Instance.GetCurCoinCount());
        session.Until("the reveal", () => GameController.UI.HasUIForm(EnumUIForm.UnlockForm), LoadFrames);
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// Checks the swap between shop view and unlock stage: while the role is revealed the stage is
    /// on and the shop camera off, and closing the unlock screen reverses both and refreshes the
    /// role's card.
    /// </summary>
    [Fact]
    public void A_role_revealed_in_the_shop_stands_on_the_unlock_stage_until_the_unlock_screen_closes_then_the_cards_are_rebuilt()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        MainForm main = OpenMenuAt(session, level: 7, coins: 0);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        RoleData role = gamer.GetActorTypeRoleList(ArmAimType.TommyArm).Select(id => gamer.GetRoleData(id)!)
            .First(r => r.IsCanUnlockRole() && !r.IsUnlockRole());
        TapWidget(session, main.CachedTransform.FindDeep("button_actorShopCpm")!);
        RoleShopForm shop = Wait<RoleShopForm>(session, EnumUIForm.ActorShopForm);
        var page = (ActorShopPage)((ProcedureMainUI)session.Procedure!).CurrentPage!;
        ShowActorGFScene scene = page.ShowcaseScene!;
        Assert.Equal(ShowActorGFScene.ShowcaseOrigin, scene.CachedTransform.Position);

        // What the card's one-video unlock does once the video was watched.
        role.SetUnlockRole();
        // The role is marked unlocked first and then revealed, so the page presents a role that is
        // already owned.
        page.ShowShopUnlockRole(role.GetRoleId());
        session.Until("the revealed role's model", () => page.ShownRoleModel?.RoleId == role.GetRoleId(), LoadFrames);
        ActorShowGFEnity model = page.ShownRoleModel!;
        Assert.True(model.IsAnimEnd);
        // The stage is moved to the camera mark carried by the model, so it can only be placed
        // once the role's model is there; hence the wait above.
        Assert.Equal(model.trans_cameraPos!.Position, scene.obj_roleUnlcok!.Transform.Position);
        Assert.True(scene.ps_unlockRoleEffect!.ActiveSelf);
        Assert.True(scene.obj_roleUnlcok!.ActiveSelf);
        Assert.False(scene.cam_shop!.GameObject.ActiveSelf);
        Assert.True(page.IsUnlocking);
        session.Until("the unlock screen", () => GameController.UI.HasUIForm(EnumUIForm.UnlockForm), LoadFrames);

        CloseUnlockScreen(session);
        session.Until("the shop's view again", () => !page.IsUnlocking, LoadFrames);
        // Leaves two frames for the view to switch back and the cards to be rebuilt before they
        // are read.
        session.Frames(2);
        Assert.False(scene.obj_roleUnlcok.ActiveSelf);
        Assert.True(scene.cam_shop.GameObject.ActiveSelf);
        // Looked up only now because the cards are rebuilt after the reveal; a card kept from
        // before could be a stale object.
        RoleShopActorItem card = shop.Cards.RoleCards.Single(c => c.GetActorId() == role.GetRoleId());
        Assert.Equal(RoleState.RolePlayed, card.State);
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// A showcase that cannot load must not strand the player: the error is recorded, the role shop
    /// does not stay open and the main screen is active again.
    /// </summary>
    [Fact]
    public void A_role_showcase_that_fails_to_load_is_reported_and_leads_back_to_the_main_screen()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        MainForm main = OpenMenuAt(session, level: 1, coins: 0);
        // The failing loader is registered before the shop is opened, so the scene request made by
        // the tap runs into the exception.
        GameController.Resource.RegisterLoader(RoleShowcaseAssets.ScenePath, (_, _) => throw new IOException("the disk is gone"));

        TapWidget(session, main.CachedTransform.FindDeep("button_actorShopCpm")!);
        var menu = (ProcedureMainUI)session.Procedure!;
        session.Until("back on the main page", () => menu.CurrentPageType == MainUIShowPage.MainPage && GameController.UI.HasUIForm(EnumUIForm.MainForm), LoadFrames);
        Assert.False(GameController.UI.HasUIForm(EnumUIForm.ActorShopForm));
        Assert.Contains(session.Errors, e => e.Contains("role showcase could not be built", StringComparison.Ordinal));
        Assert.True(Wait<MainForm>(session, EnumUIForm.MainForm).GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Brings a session to a main screen that reflects the given level and balance. The order
    /// matters: the player data exists once the menu is reached, and level and coins are set before
    /// the page is opened again, because it shows them at opening.
    /// </summary>
    private static MainForm OpenMenuAt(GameSession session, int level, float coins)
    {
        BattleRoad.ToMainMenu(session);
        LevelGFManager.Instance.SetNeweastLevelGM(level);
        PlayerDataHelper.Instance.RefreshCoin(coins);
        var menu = (ProcedureMainUI)session.Procedure!;
        // The main screen shows what the new level opens at its next opening.
        menu.ChangeMainShowType(MainUIShowPage.MainPage, new object[] { menu });
        MainForm main = Wait<MainForm>(session, EnumUIForm.MainForm);
        // A new player's main screen opens the tutorial over itself: put away, as with the back key.
        BattleRoad.DismissTutorial(session);
        session.Seconds(0.5f);
        return main;
    }

    /// <summary>
    /// Returns the form once it exists, has the type T and is available. The pattern is false for
    /// null, for another form class and for a form not yet available, so the cast at the end holds;
    /// the extra 0.4 s lets the opening settle before anything is tapped.
    /// </summary>
    private static T Wait<T>(GameSession session, EnumUIForm id) where T : UGuiForm
    {
        session.Until("the " + id, () => GameController.UI.GetUIForm(id) is T { Available: true }, LoadFrames);
        session.Seconds(0.4f);
        return (T)GameController.UI.GetUIForm(id)!;
    }

    /// <summary>
    /// Searches the form's whole subtree and throws with both names, so a renamed widget is
    /// reported here and not as a null reference later.
    /// </summary>
    private static Transform Find(UGuiForm form, string name) =>
        form.CachedTransform.FindDeep(name) ?? throw new InvalidOperationException($"'{form.GameObject.Name}' has no '{name}'.");

    /// <summary>
    /// Taps by position, as a finger does, so the input system decides what is hit. The widget must
    /// be active and its centre on the screen; each tap costs two steps, one with the pointer down
    /// and one after the lift.
    /// </summary>
    private static void TapWidget(GameSession session, Transform widget)
    {
        Assert.True(widget.GameObject.ActiveInHierarchy, widget.GameObject.Name + " is not shown");
        Vector2 at = CentreOf(widget);
        Assert.InRange(at.X, 0f, Screen.Width);
        Assert.InRange(at.Y, 0f, Screen.Height);
        session.Input.PointerDown(at);
        session.Step();
        session.Input.PointerUp(at);
        session.Step();
    }

    /// <summary>
    /// Averages two opposite corners, which gives the centre wherever the pivot lies: corners (100,
    /// 200) and (300, 260) give (200, 230). The result is used directly as a pointer position, and
    /// the cast throws for a transform that is not a RectTransform.
    /// </summary>
    private static Vector2 CentreOf(Transform widget)
    {
        var rect = (RectTransform)widget;
        rect.GetWorldCorners(out Vector3 bottomLeft, out _, out Vector3 topRight, out _);
        return new Vector2((bottomLeft.X + topRight.X) * 0.5f, (bottomLeft.Y + topRight.Y) * 0.5f);
    }

    // Swipes the card row a card at a time towards the card until it sits in the middle of the screen.
    private static void SwipeUntilShown(GameSession session, GunShopForm shop, GunUIItem card) =>
        SwipeUntilShown(session, Find(shop, GunShopFormPrefab.ScrollName), card.Transform, GunShopFormPrefab.CardWidth);

    /// <summary>
    /// Measures where the card is before each swipe, so the direction follows its present position
    /// and a swipe that went too far is answered by one the other way. It throws when the card has
    /// not been found in place within the limit of 12 rounds.
    /// </summary>
    private static void SwipeUntilShown(GameSession session, Transform list, Transform card, float cardWidth)
    {
        for (int swipes = 0; swipes < 12; swipes++)
        {
            float x = CentreOf(card).X;
            // Near enough means less than half a card from the middle: with a screen 1080 wide and
            // cards of 300, any centre between 390 and 690 ends the search.
            if (MathF.Abs(x - Screen.Width / 2f) < cardWidth / 2f) return;
            Vector2 from = CentreOf(list);
            // A card right of the middle needs the finger to move left, and the other way round,
            // because the row follows the finger.
            float step = x > Screen.Width / 2f ? -1f : 1f;
            session.Input.PointerDown(from);
            session.Step();
            // The drag is spread over eight steps of 40 so that the list sees a moving finger,
            // ending at 320, the same offset at which the pointer is lifted.
            for (int i = 1; i <= 8; i++)
            {
                session.Input.PointerMove(from + new Vector2(step * 40f * i, 0f));
                session.Step();
            }

            session.Input.PointerUp(from + new Vector2(step * 320f, 0f));
            session.Step();
            // Gives the row a second to come to rest; measuring it while still moving would choose
            // the next direction from a passing position.
            session.Seconds(1f);
        }

        throw new InvalidOperationException($"The card '{card.GameObject.Name}' never came into view.");
    }

    /// <summary>
    /// Closes the unlock form whichever kind is registered: a placeholder has a close button to
    /// tap, any other form is left with Esc. The form must already be open, so callers wait for it
    /// first, and the method returns only when it is gone.
    /// </summary>
    private static void CloseUnlockScreen(GameSession session)
    {
        UGuiForm unlock = GameController.UI.GetUIForm(EnumUIForm.UnlockForm)!;
        if (unlock is PlaceholderForm)
        {
            TapWidget(session, Find(unlock, ScreenPlaceholders.CloseButtonName));
        }
        else
        {
            session.Input.KeyDown(KeyCode.Escape);
            session.Step();
            session.Input.KeyUp(KeyCode.Escape);
            session.Step();
        }

        session.Until("the unlock screen closed", () => !GameController.UI.HasUIForm(EnumUIForm.UnlockForm), LoadFrames);
    }
}
