/*
 * Plays one whole fight with a single enemy, from its spawn to the first bullet that hurts the
 * player. Each RunUntil both advances the battle and checks that a state comes within its time
 * limit, so every step starts from where the one before left the enemy and their order matters.
 */
using Korvane;
using Platform.Engine;

namespace Game.Tests.Enemies;

[Collection("Engine")]
public sealed class EnemyRoadTests
{
    [Fact]
    public void A_spawned_enemy_runs_to_cover_waits_stands_up_and_fires_a_volley_that_reaches_the_player()
    {
        using var battle = new EnemyBattle();
        battle.Scene.AddSpawn(1, new Vector3(4f, 0f, 0f));
        battle.Scene.AddCover(1, new Vector3(0f, 0f, 0f));
        // Set before Show, so that the draws of the spawn and of the later waits are the lowest
        // ones and the time limits below hold.
        Platform.Engine.Random.Source = new FixedRandom(0);
        battle.AddPlayerBody();
        HostesEnityBase enemy = battle.Show();

        Assert.True((enemy.CachedTransform.Position - new Vector3(4f, 0f, 0f)).Magnitude < 0.01f, enemy.CachedTransform.Position.ToString() + " " + enemy.CurrentFsmState + " " + (enemy.HostesBornLocation is null));
        battle.Step();
        Assert.IsType<HostesState_Run>(battle.StateOf(enemy));
        Assert.True(battle.RunUntil(() => battle.StateOf(enemy) is HostesState_HideIdle, 5f), "never reached cover");
        Assert.True((enemy.CachedTransform.Position - Vector3.Zero).Magnitude < 1f);

        Assert.True(battle.RunUntil(() => battle.StateOf(enemy) is HostesState_Attack, enemy.m_WaitTimeToAttack + 3f), "never attacked");
        battle.Step();
        Assert.Contains(enemy, battle.Player.Attackers);
        Assert.True(battle.RunUntil(() => battle.StateOf(enemy) is HostesState_HideIdle, 4f), "never went back into cover");
        // The enemy is registered with the player only while it attacks; going back into cover
        // must take it off the list.
        Assert.DoesNotContain(enemy, battle.Player.Attackers);
        // The bullet flies on by itself, so the hit may land after the shooter is already back in
        // cover.
        Assert.True(battle.RunUntil(() => battle.Player.Hurts.Count > 0, 2f), "the true bullet never arrived");
        Assert.Equal(enemy.m_HostesEntityData!.GetToHostesCareRate(), Assert.Single(battle.Player.Hurts));
    }
}
