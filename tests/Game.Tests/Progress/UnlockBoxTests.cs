/*
 * Checks which levels hold an unlock box, how far a level is from the next one and what a box's
 * content costs. BoxesAt turns short tuples into a LevelUnlockBox table and starts a world on it;
 * ThreeSixTen is the layout shared by the two tests that walk through levels. The manager is then
 * queried through its singleton while that world is alive.
 */
using Korvane;
using static Game.Tests.Progress.TableText;

namespace Game.Tests.Progress;

[Collection(ProgressCollection.Name)]
public sealed class UnlockBoxTests
{
    /// <summary>
    /// Columns not named here keep the values of the shipped table's first row, so a test that
    /// depends on costs has to set them itself, as the last one does.
    /// </summary>
    private static ProgressWorld BoxesAt(params (int Id, int Level, int Type, int Target)[] boxes) =>
        new(tables: ProgressWorld.With(levelUnlockBox: Rows<DRLevelUnlockBox>("LevelUnlockBox",
            boxes.Select(b => Row(("Id", b.Id), ("GFTargetLvId", b.Level), ("GFTargetType", b.Type), ("GFTargetId", b.Target))).ToArray())));

    private static ProgressWorld ThreeSixTen() => BoxesAt((1, 3, 2, 102), (2, 6, 1, 2), (3, 10, 2, 302));

    /// <summary>
    /// Next is the first box level strictly above the given one, or 0 when there is none. Last is
    /// the box level at or below it, or 1 before the first box: level 3 gives 6 and 3, level 2
    /// gives 3 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, true)]
    [InlineData(2, 3, 1, true)]
    [InlineData(3, 6, 3, true)]
    [InlineData(4, 6, 3, true)]
    [InlineData(7, 10, 6, true)]
    [InlineData(10, 0, 10, false)]
    [InlineData(12, 0, 10, false)]
    public void Next_and_last_box_levels_around_a_level(int level, int next, int last, bool hasNext)
    {
        using var world = ThreeSixTen();
        UnlockBoxGFManager boxes = UnlockBoxGFManager.Instance;

        Assert.Equal(next, boxes.GetNextUnlockLevel(level));
        Assert.Equal(last, boxes.GetLastUnlockLevel(level));
        Assert.Equal(hasNext, boxes.HasNextUnlockBox(level));
    }

    /// <summary>
    /// Progress is (level - last) / (next - last). Level 5 lies between 3 and 6, so (5 - 3) / (6 -
    /// 3) = 2/3; from level 10 on there is no next box and the result is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0)]
    [InlineData(2, 0.5)]
    [InlineData(3, 0.0)]
    [InlineData(4, 1.0 / 3.0)]
    [InlineData(5, 2.0 / 3.0)]
    [InlineData(6, 0.0)]
    [InlineData(9, 0.75)]
    [InlineData(10, 0.0)]
    [InlineData(11, 0.0)]
    public void Progress_toward_the_next_box_restarts_at_each_box(int level, double progress)
    {
        using var world = ThreeSixTen();

        Assert.Equal(progress, UnlockBoxGFManager.Instance.GetUnlockProg(level), 6);
    }

    [Fact]
    public void A_level_without_a_box_gives_the_box_with_the_smallest_id()
    {
        // Id 2 is neither in the first row nor at the lowest level, so the fallback cannot be
        // confused with either of those.
        using var world = BoxesAt((5, 3, 2, 102), (2, 6, 1, 2), (3, 10, 2, 302));
        UnlockBoxGFManager boxes = UnlockBoxGFManager.Instance;

        Assert.Equal(2, boxes.GetDRLevelUnlockBox(4)!.Id);
        Assert.Equal(5, boxes.GetDRLevelUnlockBox(3)!.Id);
        // IsUnlockBox does not use the fallback: level 7 has no box and answers false.
        Assert.True(boxes.IsUnlockBox(6));
        Assert.False(boxes.IsUnlockBox(7));
    }

    /// <summary>
    /// Both boxes sit at level 5 with different costs. Role 2 is in the second, priced 3000 of cost
    /// type 2, yet the role reports the first one's price: two ads.
    /// </summary>
    [Fact]
    public void A_role_behind_the_second_box_of_a_level_pays_what_the_first_box_asks()
    {
        using var world = new ProgressWorld(tables: ProgressWorld.With(levelUnlockBox: Rows<DRLevelUnlockBox>("LevelUnlockBox",
            Row(("Id", 1), ("GFTargetLvId", 5), ("GFTargetType", 2), ("GFTargetId", 103), ("GFTargetCostType", 1), ("GFTargetCostNum", 2)),
            Row(("Id", 2), ("GFTargetLvId", 5), ("GFTargetType", 1), ("GFTargetId", 2), ("GFTargetCostType", 2), ("GFTargetCostNum", 3000)))));
        // Game data is loaded once the world with this table exists and before the role is looked
        // up.
        GameDataHelper.Instance.LoadData();
        RoleData maya = PlayerDataHelper.Instance.GamerData.GetRoleData(2)!;

        Assert.Equal(5, UnlockBoxGFManager.Instance.GetUnlockLevelByBox(LevelUnlockBoxType.RoleBox, 2));
        // Role 3 is in neither box, which is reported as level 0.
        Assert.Equal(0, UnlockBoxGFManager.Instance.GetUnlockLevelByBox(LevelUnlockBoxType.RoleBox, 3));
        Assert.Equal(LevelUnlockBoxCostType.ShowAds, maya.GetRoleGetType());
        Assert.Equal(2, maya.GetRoleNeedCount());
    }
}
