using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Scenarios;

/// <summary>
/// What a press shows and a release hides, through the pointer. The sniper: a press opens the scope, a release fires,
/// and once the rifle's recoil time has passed the scope closes by itself (camera back to the cover view, overlay
/// hidden) until the next press opens it again; a release too soon after opening fires nothing and closes it as well.
/// The rocket launcher: a press shows the "release to fire" tip and the release hides it. Every mode: after a release
/// the reticle's colour still tells whether the crosshair is on an enemy.
/// </summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class ReleaseOverlayScenarioTests
{
    private const int SniperLevel = 3;
    private const int RocketLevel = 5;
    private const int HoldFrames = 30;

    [Fact]
    public void After_a_shot_the_scope_closes_and_the_next_press_opens_it_again()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        var (game, camera, form, pointer) = StartSniperLevel(session);
        ArmsEntityData gun = game.ActorData!.Weapon_Oracle!;
        float recoil = gun.DRGun!.GFRecoilTime;
        int bullets = gun.CurBulletNumber;

        pointer.Down(Centre);
        session.Frames(HoldFrames);
        AssertScope(true, camera, form, "held");
        pointer.Up();
        session.Until("the shot leaves", () => gun.CurBulletNumber == bullets - 1, 10);
        AssertScope(true, camera, form, "just after the shot");

        int lowerFrames = (int)MathF.Ceiling(recoil / GameSession.FrameDelta) + 5;
        session.Until("the scope closes", () => !camera.IsCameraShooting && !form.IsScopeShown, lowerFrames);
        session.Seconds(0.2f);
        Assert.Equal(camera.CameraEntity!.CamMaxFov, camera.CameraEntity.CamFov);
        session.Frames(60);
        AssertScope(false, camera, form, "a second after the shot, finger up");
        // Back in the cover view the reticle tells again what the crosshair is on.
        Color expected = game.ActorControl.GetToIsAimAtFoe() ? new Color(0f, 1f, 0f, 1f) : Color.White;
        Assert.Equal(expected, form.SniperReticleColor);

        float before = game.ActorData.firstShootTimeStamp;
        pointer.Down(Centre);
        session.Frames(3);
        AssertScope(true, camera, form, "pressed again");
        Assert.True(game.ActorData.firstShootTimeStamp > before);
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void A_tap_fires_nothing_and_closes_the_scope()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        var (game, camera, form, pointer) = StartSniperLevel(session);
        int bullets = game.ActorData!.Weapon_Oracle!.CurBulletNumber;

        pointer.Down(Centre);
        session.Frames(5);
        AssertScope(true, camera, form, "tapped");
        pointer.Up();
        session.Frames(5);

        AssertScope(false, camera, form, "after the tap");
        Assert.Equal(bullets, game.ActorData.Weapon_Oracle.CurBulletNumber);
        pointer.Down(Centre);
        session.Frames(3);
        AssertScope(true, camera, form, "pressed after the tap");
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void The_rocket_tip_shows_while_the_finger_is_down_and_hides_on_release()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        var (game, _, form, pointer) = StartLevel(session, RocketLevel, GameMode.RocketMode);
        session.Until("the walk to cover ends", () => game.ActorControl.GetPlayerEnity()?.Fsm?.CurrentState is RocketPTGState_StandIdle, BattleRoad.LoadFrames);

        pointer.Down(Centre);
        session.Frames(3);
        Assert.True(form.IsRocketTipShown, "pressed");
        pointer.Up();
        session.Frames(3);
        Assert.False(form.IsRocketTipShown, "released");
        Assert.Empty(session.Errors);
    }

    [Fact]
    public void After_a_release_in_cover_the_reticle_tells_what_the_crosshair_is_on()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        var (game, _, form, pointer) = StartLevel(session, 1, GameMode.TommyMode);

        // Up into the sky, then let go: the gun goes down and the view back to cover.
        pointer.Down(Centre);
        session.Frames(20);
        for (int i = 0; i < 20; i++)
        {
            pointer.MoveBy(new Vector2(0f, 12f));
            session.Step();
        }
        pointer.Up();
        session.Seconds(1f);
        Assert.False(game.ActorControl.GetToIsAimAtFoe());

        Assert.Equal(Color.White, form.TommyReticleColor);
        Assert.Empty(session.Errors);
    }

    private static (GameBase Game, GameCameraController Camera, BattleForm Form, PointerRelay Pointer) StartSniperLevel(GameSession session)
    {
        var level = StartLevel(session, SniperLevel, GameMode.SniperMode);
        AssertScope(false, level.Camera, level.Form, "before the first press");
        return level;
    }

    private static (GameBase Game, GameCameraController Camera, BattleForm Form, PointerRelay Pointer) StartLevel(GameSession session, int level, GameMode mode)
    {
        GameBase game = BattleRoad.StartLevel(session, level);
        Assert.Equal(mode, game.GameMode);
        GameCameraController camera = GameController.CameraMgr!.m_SceneCamera;
        // A press does nothing while the intro flight is armed or flying.
        session.Until("the intro flight ends", () => game.IsRunning && game.ActorControl.GetPlayerEnity() is not null
            && !camera.IsReadyDoPathAnim() && !camera.IsPlayDoPathMoveAnim(), BattleRoad.LoadFrames);
        var form = Assert.IsType<BattleForm>(GameController.UI.GetUIForm(EnumUIForm.BattleForm));
        return (game, camera, form, new PointerRelay(session.Input));
    }

    private static void AssertScope(bool open, GameCameraController camera, BattleForm form, string when)
    {
        Assert.True(open == camera.IsCameraShooting, $"{when}: camera aiming {camera.IsCameraShooting}");
        Assert.True(open == form.IsScopeShown, $"{when}: scope overlay shown {form.IsScopeShown}");
    }

    private static Vector2 Centre => new(Screen.Width * 0.5f, Screen.Height * 0.5f);
}
