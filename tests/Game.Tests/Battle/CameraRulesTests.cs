/*
 * Checks single rules of the battle camera, its culling masks, death view and drag speed, by
 * calling the controller directly inside a running battle. Each test builds its own RunningBattle
 * first, because the camera is reached through the static GameController.
 */
using Korvane;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class CameraRulesTests
{
    [Fact]
    public void The_sub_machine_gun_aim_mask_switches_after_0_12_s_and_not_at_all_when_cover_comes_first()
    {
        using var battle = new RunningBattle();
        GameCameraController camera = GameController.CameraMgr.m_SceneCamera;
        // Only events that show the hand are counted; those that hide it are passed over.
        int handShown = 0;
        GameController.Event.Subscribe(ShowHandCameraEventArgs.EventId, (_, e) => { if (((ShowHandCameraEventArgs)e).IsShow) handShown++; });

        camera.GameCameraAtShoot();
        battle.Seconds(0.05f);
        // Cover comes at 0.05 s, before the 0.12 s are up; the 0.3 s that follow would let a
        // switch that was not cancelled show itself.
        camera.GameCameraAtHide();
        battle.Seconds(0.3f);
        Assert.Equal(GameCameraController.NormalCameraLayerMask, camera.MainCamera!.CullingMask);
        Assert.Equal(0, handShown);

        camera.GameCameraAtShoot();
        battle.Seconds(0.2f);
        Assert.Equal(GameCameraController.ShootCameraLayerMask, camera.MainCamera.CullingMask);
        Assert.Equal(1, handShown);
    }

    [Fact]
    public void The_death_view_pitches_down_15_degrees_at_its_offset_even_from_the_aim_view()
    {
        using var battle = new RunningBattle();
        GameCameraController camera = GameController.CameraMgr.m_SceneCamera;
        camera.GameCameraAtShoot();
        camera.GameCameraAtDeath();

        GameCameraEntity rig = camera.CameraEntity!;
        // No frame is stepped after the call, so offset, pitch and mask must be set by
        // GameCameraAtDeath itself.
        Assert.Equal(15f, rig.mDragY);
        Assert.Equal(rig.DeathCamOffset, rig.CamOffset1);
        Assert.False(camera.IsCameraShooting);
        Assert.Equal(GameCameraController.NormalCameraLayerMask, camera.MainCamera!.CullingMask);
    }

    /// <summary>
    /// The rows fit 21 + 42 x setting with the setting capped at 1: 0.5 gives 42, and both 1 and 3
    /// give 63.
    /// </summary>
    [Theory]
    [InlineData(0f, 21f)]
    [InlineData(0.5f, 42f)]
    [InlineData(1f, 63f)]
    [InlineData(3f, 63f)]
    public void The_drag_speed_outside_the_scope_follows_the_sensitivity_setting(float setting, float speed)
    {
        using var battle = new RunningBattle();
        GameCameraController camera = GameController.CameraMgr.m_SceneCamera;

        camera.SetGunSen(setting);

        Assert.Equal(speed, camera.CurrentDragSpeed(), 3);
        // The cap applies to the speed alone; the setting is read back as it was given, 3
        // included.
        Assert.Equal(setting, camera.GetGunSen().SettingFormSenValue);
    }
}
