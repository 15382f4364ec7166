/*
 * Checks how destructible covers lose fragments and stop protecting. Cover builds one with 50 hit
 * points, HitHugoCallback damages it, and Fallen reads back which fragments have broken off.
 * Damage, fragments and collider are checked right after the hits with no frame in between; only
 * the set-up test steps the battle, to let the pieces move.
 */
using Game.Tests.Enemies;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>Destructible covers: a pier loses a fragment per fifth of its hit points; other covers go at once at 0.</summary>
[Collection("Engine")]
public sealed class CrumblingCoverTests
{
    private static HoguHp Cover(HoguType type, bool fallFromTop = true)
    {
        var root = new GameObject("Cover") { Layer = PhysicsLayers.Barrier };
        root.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 1f, 0.5f);
        // Slabs are stacked upwards, 0.2 apart from 0.1, so the highest index is the top one; the
        // fall direction is judged by these indices.
        for (int i = 0; i < HoguHp.FragmentCount; i++)
        {
            var slab = new GameObject("Fragment" + i);
            slab.Transform.SetParent(root.Transform, false);
            slab.Transform.LocalPosition = new Vector3(0f, 0.1f + 0.2f * i, 0f);
        }
        HoguHp cover = root.AddComponent<HoguHp>();
        cover.HoguType = type;
        cover.mFragment_FallDir = fallFromTop;
        cover.InitHogu();
        // Fifty hit points make the fifths easy to read.
        cover.HoguDefaultHp = 50f;
        // Set after InitHogu, together with the full value above, so that a fifth is 10 points.
        cover.SetHoguHp(50f);
        return cover;
    }

    /// <summary>
    /// Gives the indices in rising order whatever order the pieces fell in, so the expected lists
    /// are written that way.
    /// </summary>
    private static int[] Fallen(HoguHp cover) =>
        cover.mFragmentList.Select((f, i) => (f, i)).Where(p => p.f.GetComponent<ObsFragment>()!.isDoneFall).Select(p => p.i).ToArray();

    /// <summary>
    /// One fragment goes per full 10 points lost: 11 takes one, 35 takes three, 3 and 3 none. From
    /// the top the first to go is 4, from the bottom 0. A road block at exactly 0 is destroyed
    /// without dropping any.
    /// </summary>
    public static TheoryData<HoguType, bool, float[], int[], bool> Hits => new()
    {
        // kind, fall from the top, hits, fragments fallen, destroyed
        { HoguType.eff_pier, true, new[] { 11f }, new[] { 4 }, false },
        { HoguType.eff_pier, false, new[] { 11f }, new[] { 0 }, false },
        { HoguType.eff_pier, true, new[] { 35f }, new[] { 2, 3, 4 }, false },
        { HoguType.eff_pier, true, new[] { 11f, 50f }, new[] { 0, 1, 2, 3, 4 }, true },
        { HoguType.eff_pier, true, new[] { 3f, 3f }, Array.Empty<int>(), false },
        { HoguType.eff_wooden, true, new[] { 49f }, Array.Empty<int>(), false },
        { HoguType.eff_roadblock, true, new[] { 49f, 1f }, Array.Empty<int>(), true },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_breaks_off_the_fragments_of_each_fifth_lost_and_the_last_one_ends_the_protection(
        HoguType type, bool fallFromTop, float[] hits, int[] fallen, bool destroyed)
    {
        using var battle = new EnemyBattle();
        HoguHp cover = Cover(type, fallFromTop);
        Assert.Equal(type == HoguType.eff_pier, cover.mIsFragment);

        foreach (float hit in hits) cover.HitHugoCallback(hit);

        Assert.Equal(fallen, Fallen(cover));
        Assert.Equal(destroyed, cover.IsHoguDeath);
        // The collider is what gives protection, so it must stay on until the cover is destroyed
        // and be off from then on.
        Assert.Equal(!destroyed, cover.Hogu_Collider!.Enabled);
        // 11 and 50 take 61 from 50 points; the share must stay within bounds even then.
        Assert.InRange(cover.SharePercent, 0, 100);
    }

    [Fact]
    public void A_fallen_pier_is_whole_again_at_the_next_set_up()
    {
        using var battle = new EnemyBattle();
        HoguHp cover = Cover(HoguType.eff_pier);
        Vector3 top = cover.mFragmentList[4].Transform.Position;
        cover.HitHugoCallback(100f);
        // The second gives the fallen slab time to leave its place, so that the last check proves
        // a return.
        battle.RunSeconds(1f);
        Assert.NotEqual(top, cover.mFragmentList[4].Transform.Position);

        // The same call that sets up a new cover must also undo a destroyed one, without a frame
        // in between.
        cover.InitHogu();

        Assert.False(cover.IsHoguDeath);
        Assert.True(cover.Hogu_Collider!.Enabled);
        Assert.Empty(Fallen(cover));
        Assert.Equal(top, cover.mFragmentList[4].Transform.Position);
    }
}
