/*
 * Sends a rocket to the ground next to a living enemy and follows the root of his ragdoll to see
 * how the blast throws him. The visible rocket and the damage are driven separately:
 * ShowPlayerBullet launches the one, and PlayerRocketHitHurt, called by the test itself, deals the
 * other along rocketRay. That ray must therefore be set before the first call.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class RocketBlastTests
{
    [Fact]
    public void A_rocket_explodes_where_it_lands_and_throws_the_bodies_it_kills_outward_and_not_sky_high()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        var game = (RocketGame)BattleRoad.StartLevel(session, 5);
        GameCameraController camera = GameController.CameraMgr.m_SceneCamera;
        session.Until("the camera has landed", () => !camera.IsPlayDoPathMoveAnim(), 60 * 20);
        // Time for the first wave to reach its cover.
        session.Seconds(4f);
        HostesEnityBase enemy = RunningBattle.LivingEnemies().First();
        // The ragdoll's root is tracked because it moves with the thrown body; the enemy's own
        // transform serves below as the place where he stood.
        Transform root = enemy.RagdollComponent!.RootTransform!;
        Vector3 start = root.Position;

        // The rocket comes down on the ground a metre in front of the enemy, on the player's side.
        Vector3 eye = camera.MainCamera!.Transform.Position;
        Vector3 towardPlayer = eye - enemy.CachedTransform.Position;
        towardPlayer.Y = 0f;
        // The height was zeroed before normalizing, so the offset is one metre along the ground.
        // The extra 0.02 keeps the landing point just above it.
        Vector3 landing = enemy.CachedTransform.Position + towardPlayer.Normalized + new Vector3(0f, 0.02f, 0f);
        game.rocketRay = new Ray(eye, (landing - eye).Normalized);
        // Other explosions may already be showing, so the check below compares with this count and
        // not with zero.
        int explosions = CountExplosions();
        var data = new PelletData(GameController.Entity.GenerateSerialId(), (int)EnumEntity.PlayerBullet03, 0, CampType.Player, 0, 200f,
            eye, landing, null, game.ActorData!);
        GameController.Entity.ShowPlayerBullet(data);
        // One call may not be enough to kill, so it is repeated up to 30 times and stops at the
        // death. No frames run in between.
        for (int i = 0; i < 30 && !enemy.GetToIsDeath(); i++) game.PlayerRocketHitHurt();
        Assert.True(enemy.GetToIsDeath());
        session.Seconds(0.5f);
        Assert.True(CountExplosions() > explosions, "the explosion shows");

        float highest = start.Y;
        for (int frame = 0; frame < 120; frame++)
        {
            session.Step();
            highest = MathF.Max(highest, root.Position.Y);
        }
        // The lower bound proves that the body was lifted at all, the upper one that it did not
        // fly higher than about a man's height.
        Assert.InRange(highest - start.Y, 0.05f, 1.6f);
        Vector3 moved = root.Position - start;
        Vector3 away = enemy.CachedTransform.Position - landing;
        // A positive dot product on the ground plane means the body moved away from the blast;
        // height is left out because it was checked above.
        Assert.True(moved.X * away.X + moved.Z * away.Z > 0f, $"the body flew {moved} from a blast on its {away} side");
    }

    /// <summary>
    /// Inactive objects are not counted, so an explosion that is built but not showing does not
    /// pass for a visible one.
    /// </summary>
    private static int CountExplosions() => GameObject.FindObjectsOfType<ParticleSystem>().Count(static p => p.GameObject.Name.StartsWith("Explosion", StringComparison.Ordinal) && p.GameObject.ActiveInHierarchy);
}
