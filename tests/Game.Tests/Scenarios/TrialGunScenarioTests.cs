/*
 * Runs two whole-session tests that differ at one tap. Each starts a session on its own temporary
 * folder, reaches the main menu, waits for the tutorial, sets the level to 2, pins the random draw
 * and taps start, which brings up the offer. One test then taps the video button and the other the
 * close button, and both read the gun from the running battle. The random draw must be pinned
 * before the start tap, since that tap leads to the offer.
 */
using Game.Tests.Progress;
using Game.Tests.Startup;
using GamePlay;
using Korvane;

namespace Game.Tests.Scenarios;

/// <summary>The trial gun from the start button into the battle, through the offer's buttons.</summary>
[Collection(ProgressCollection.Name)]
public sealed class TrialGunScenarioTests
{
    [Fact]
    public void A_trial_gun_taken_by_video_is_the_players_gun_in_that_battle_only()
    {
        // Disposal runs in reverse order of declaration, so the session closes before its folder
        // goes.
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.ToMainMenu(session);
        BattleRoad.WaitForTutorial(session);
        LevelGFManager.Instance.SetNeweastLevelGM(2);
        // Every cadence draw says "offer".
        WeaponUseGFManager.Instance.RandomRange = (min, _) => min;
        ScreenTaps.Tap(session, BattleRoad.StartButtonShown());

        session.Until("until the offer", () => GameController.UI.GetUIForm(EnumUIForm.TryUseForm) is TryUseForm, 120);
        var offer = (TryUseForm)GameController.UI.GetUIForm(EnumUIForm.TryUseForm)!;
        int trialGun = offer.TrialGunId;
        Assert.True(trialGun > 0);
        Assert.False(offer.IsFreeTrialShown);
        Assert.True(offer.IsGiveUpActive);
        // The give-up button is already active but scaled to zero, so at this moment it has no
        // size on screen.
        Assert.Equal(Platform.Engine.Vector3.Zero, offer.GiveUpScale);
        int level = PlayerDataHelper.Instance.GetCurNearestLevel();
        var aimType = (ArmAimType)LevelDataContrll.Instance.GetSelectDRLevel(level)!.GFLevelOfAimType;
        Assert.Equal(aimType, (ArmAimType)GameController.GunShop.GetArmsData(trialGun)!.AimType);
        // The offered gun must differ from the one held for the same aim type, or the gun check in
        // the battle would pass without any trial.
        Assert.NotEqual(trialGun, PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(aimType));
        session.Frames(20);

        ScreenTaps.Tap(session, TryUseFormPrefab.VideoButtonName);
        session.Until("until the battle runs", () => session.Battle is { IsRunning: true }, BattleRoad.LoadFrames);
        Assert.Equal(trialGun, session.Battle!.ActorControl.GetPlayerData()!.Weapon_Oracle!.GunId);
        Assert.False(PlayerDataHelper.Instance.GamerData.GetIsUnlockWepaon(trialGun), "a trial gun is lent, not given");

        BattleRoad.Play(session, new ScriptedPlayer(session, new PointerRelay(session.Input)));
        ScreenRoad.ToMenu(session);
        // Zero after the return to the menu shows that the loan ended with the battle.
        Assert.Equal(0, BattleReports.TrialGunId);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void Declining_the_offer_still_starts_the_battle_with_the_equipped_gun()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        BattleRoad.ToMainMenu(session);
        BattleRoad.WaitForTutorial(session);
        LevelGFManager.Instance.SetNeweastLevelGM(2);
        WeaponUseGFManager.Instance.RandomRange = (min, _) => min;
        ScreenTaps.Tap(session, BattleRoad.StartButtonShown());
        session.Until("until the offer", () => GameController.UI.GetUIForm(EnumUIForm.TryUseForm) is TryUseForm, 120);
        session.Frames(20);

        ScreenTaps.Tap(session, TryUseFormPrefab.CloseButtonName);
        session.Until("until the battle runs", () => session.Battle is { IsRunning: true }, BattleRoad.LoadFrames);
        // The expected gun comes from the current role's own data, so the test holds whatever gun
        // a new record starts with.
        int equipped = PlayerDataHelper.Instance.GamerData.GetCurPlayerRoleData()!.GetPlayerGunId();
        Assert.Equal(equipped, session.Battle!.ActorControl.GetPlayerData()!.Weapon_Oracle!.GunId);
        Assert.Empty(session.Errors);
    }
}
