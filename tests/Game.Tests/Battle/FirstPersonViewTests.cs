using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>What the aim view shows of the player's own gun: the hand gun held low and forward, its flash at its muzzle.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class FirstPersonViewTests
{
    [Fact]
    public void The_aim_view_holds_the_hand_gun_forward_below_right_of_the_reticle_and_flashes_at_its_muzzle()
    {
        using var battle = new RunningBattle();
        // The finger goes down (and stays) once the opening camera flight lets it aim.
        battle.Session.Until("the aim view opens", () =>
        {
            battle.Control.PlayerHandPointDownFunc();
            return GameController.CameraMgr!.m_SceneCamera.IsCameraShooting;
        }, 600);
        battle.Seconds(0.3f);

        Camera main = GameController.CameraMgr!.m_SceneCamera.MainCamera!;
        ProtagonistHand hand = battle.Data.CurPlayerHand!;
        ArmsEnity handGun = hand.FirstHandGunEnity!;
        Transform muzzle = handGun.TransformOpenFire!;
        Assert.True(hand.IsActive);

        // Held forward: the barrel runs along the view, and the muzzle sits in front, low and to the right (the
        // hand clips once dragged the arms to the eye, so the gun hung on the view axis).
        Assert.True(Vector3.Dot(handGun.GunTransform.Forward, main.Transform.Forward) > 0.95f);
        Vector3 muzzleOnView = main.WorldToViewportPoint(muzzle.Position);
        Assert.InRange(muzzleOnView.Z, 0.3f, 2f);
        Assert.InRange(muzzleOnView.X, 0.55f, 1f);
        Assert.InRange(muzzleOnView.Y, 0f, 0.45f);

        // The aim view looks past the character's head: its own gun is left out, the hand is drawn by a camera of its own.
        GameObject shownGun = battle.Data.CurGunEnity!.GameObject;
        Assert.Equal(0, main.CullingMask & (1 << shownGun.Layer));
        Camera[] cameras = GameController.CameraMgr.m_SceneCamera.CameraEntity!.CamGroup;
        Assert.Contains(cameras, c => c != main && (c.CullingMask & (1 << handGun.GunTransform.GameObject.Layer)) != 0);

        ProtagonistArmsSpark flash = battle.Data.CurGunEnity.PlayerMuzzleOpenFire!;
        flash.ShowToMuzzleFlashesFunc();
        battle.Frames(1);
        Assert.True(flash.obj!.ActiveInHierarchy);
        Assert.True(Vector3.Distance(flash.obj.Transform.Position, muzzle.Position) < 0.05f);
        battle.Seconds(0.5f);
        Assert.False(flash.obj.ActiveSelf);
    }
}
