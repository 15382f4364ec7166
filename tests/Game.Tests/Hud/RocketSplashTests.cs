/*
 * Puts box bodies on the Monster layer around a rocket's aim ray, calls PlayerRocketHitHurt once
 * and counts the HostesBeHurt calls that reach the enemies. Body links a collider to its enemy
 * through ParentEnity, so a hit on the box can be credited to its owner. The ray points along
 * Vector3.Forward from x = 0, so a body's distance from the line is its x offset less half its 0.5
 * width.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Hud;

/// <summary>The rocket's arrival hurts every enemy within 3 units of the whole aim line, each once.</summary>
public sealed class RocketSplashTests : HudWorld
{
    private sealed class CountingEnemy : HostesEnityBase
    {
        public int Hits;

        public override void HostesBeHurt(double atk, bool isHead, RayHitInfoGF? rayhitInfo, int bodyType) => Hits++;
    }

    private static VyxHostesBody Body(HostesEnityBase? enemy, Vector3 position)
    {
        var go = new GameObject("Body") { Layer = LayerMask.NameToLayer("Monster") };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        VyxHostesBody body = go.AddComponent<VyxHostesBody>();
        body.ParentEnity = enemy;
        return body;
    }

    [Theory]
    [InlineData(3.2f, 1)] // its near face 2.95 from the line
    [InlineData(3.3f, 0)] // 3.05
    [InlineData(0f, 1)]
    public void An_enemy_is_hurt_when_its_body_comes_within_the_radius_of_the_aim_line(float offset, int hits)
    {
        var enemy = new CountingEnemy();
        Body(enemy, new Vector3(offset, 1f, 40f));
        var game = new RocketGame { rocketRay = new Ray(new Vector3(0f, 1f, 0f), Vector3.Forward) };

        game.PlayerRocketHitHurt();

        Assert.Equal(hits, enemy.Hits);
    }

    [Fact]
    public void Each_enemy_is_hurt_once_however_many_of_its_bodies_the_cast_meets()
    {
        // The two bodies at distance 10 share one enemy, so a count of 1 shows that hits are
        // merged by owner. The body at 20 has no owner: it must neither throw nor keep the cast
        // from reaching the enemy at 200.
        var near = new CountingEnemy();
        var far = new CountingEnemy();
        Body(near, new Vector3(0f, 1f, 10f));
        Body(near, new Vector3(0f, 1.6f, 10f));
        Body(far, new Vector3(-2f, 1f, 200f));
        Body(null, new Vector3(1f, 1f, 20f));
        var game = new RocketGame { rocketRay = new Ray(new Vector3(0f, 1f, 0f), Vector3.Forward) };

        game.PlayerRocketHitHurt();

        Assert.Equal(1, near.Hits);
        Assert.Equal(1, far.Hits);
    }
}
