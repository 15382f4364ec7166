/*
 * Checks the hit point bar on covers built by hand inside an enemy battle. Cover wires a bar to a
 * cover with 50 hit points, the tests hit it through HitHugoCallback, and stepping the battle then
 * moves the flash, the hide timer and the canvas on. The text, colour and visibility are read from
 * the same objects that the helper attached.
 */
using Game.Tests.Enemies;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The bar over a destructible cover: the share as "{0}%", a red flash on hits below 40 %, up for 1 s after the last hit.</summary>
[Collection("Engine")]
public sealed class CoverHpBarTests
{
    /// <summary>
    /// Builds the parts before InitHogu runs on them: a box collider, the fragments as children,
    /// and one anchor 0.8 up that serves both as hit point and as the bar's place.
    /// </summary>
    private static HoguHp Cover(HoguType type)
    {
        var root = new GameObject("BarCover");
        root.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 1f, 0.5f);
        for (int i = 0; i < HoguHp.FragmentCount; i++) new GameObject("Fragment" + i).Transform.SetParent(root.Transform, false);
        var anchor = new GameObject("HitPoint").Transform;
        anchor.SetParent(root.Transform, false);
        anchor.LocalPosition = new Vector3(0f, 0.8f, 0f);
        root.Transform.Position = new Vector3(0f, 0f, 26f);
        HoguHp cover = root.AddComponent<HoguHp>();
        cover.HoguType = type;
        cover.HitPoint_Trans = cover.HpPos_Trans = anchor;
        CoverHpBar bar = CoverHpBar.Build(anchor);
        cover.Hp_Obj = bar.GameObject;
        cover.Hp_Txt = bar.Share;
        cover.Hp_Img = bar.Fill;
        cover.InitHogu();
        // Full and current hit points are both set to 50 after the set-up, so each point lost
        // takes 2 % off the share.
        cover.HoguDefaultHp = 50f;
        cover.SetHoguHp(50f);
        return cover;
    }

    /// <summary>
    /// Alpha is left out; the margin of 0.01 forgives rounding at the end of the flash.
    /// </summary>
    private static bool IsWhite(Color c) => c.R > 0.99f && c.G > 0.99f && c.B > 0.99f;

    /// <summary>
    /// The share is what is left of 50: a hit of 30 leaves 20, or 40 %, and does not flash, while
    /// 30.5 leaves 19.5, or 39 %, and does. Hits add up, so 20 and 29 leave 1, or 2 %.
    /// </summary>
    public static TheoryData<HoguType, float[], string, bool, bool> Hits => new()
    {
        // kind, hits, share text, bar up, flashes
        { HoguType.eff_roadblock, new[] { 10f }, "80%", true, false },
        { HoguType.eff_roadblock, new[] { 30f }, "40%", true, false },
        { HoguType.eff_roadblock, new[] { 30.5f }, "39%", true, true },
        { HoguType.eff_wooden, new[] { 20f, 29f }, "2%", true, true },
        { HoguType.eff_pier, new[] { 11f }, "78%", true, false },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_shows_the_share_left_rounded_up_and_below_forty_percent_flashes_red_and_back(HoguType type, float[] hits, string share, bool up, bool flashes)
    {
        using var battle = new EnemyBattle();
        HoguHp cover = Cover(type);
        Assert.False(cover.IsBarShown);

        foreach (float hit in hits) cover.HitHugoCallback(hit);
        // 0.05 s falls in the middle of the flash, and the 0.1 s further down reaches past its
        // end.
        battle.RunSeconds(0.05f);

        Assert.Equal(share, cover.Hp_Txt!.Content);
        Assert.Equal(up, cover.IsBarShown);
        Color mid = cover.Hp_Img!.Color;
        Assert.Equal(flashes, !IsWhite(mid));
        // Red stays full while green falls, which tells a fade to red from mere darkening.
        if (flashes) Assert.True(mid.R > 0.99f && mid.G < 0.9f, $"on its way to red: {mid}");
        battle.RunSeconds(0.1f);
        Assert.True(IsWhite(cover.Hp_Img.Color), "white again after the flash");
    }

    [Fact]
    public void The_bar_stays_up_for_a_second_after_the_last_hit_and_a_destroyed_cover_shows_it_no_more()
    {
        using var battle = new EnemyBattle();
        HoguHp cover = Cover(HoguType.eff_pier);
        cover.HitHugoCallback(5f);
        // The hits come at 0 and 0.7 s. At 1.4 s the first is more than 1 s old but the second
        // only 0.7 s, so the bar is up; at 1.8 s the second is 1.1 s old and the bar is gone.
        battle.RunSeconds(0.7f);
        cover.HitHugoCallback(5f);
        battle.RunSeconds(0.7f);
        Assert.True(cover.IsBarShown, "a second hit within 1 s keeps the bar up");
        battle.RunSeconds(0.4f);
        Assert.False(cover.IsBarShown);

        // 100 is more than the 40 points left; the text must still stop at 0% and not go below.
        cover.HitHugoCallback(100f);
        battle.RunSeconds(0.05f);
        Assert.True(cover.IsHoguDeath);
        Assert.False(cover.IsBarShown);
        Assert.Equal("0%", cover.Hp_Txt!.Content);

        // A road block's bar goes with the hit that destroys it.
        HoguHp block = Cover(HoguType.eff_roadblock);
        // Leaves 1 point, so the bar is up when the last hit comes. No frame runs after that hit,
        // so the bar must go within the call.
        block.HitHugoCallback(49f);
        battle.RunSeconds(0.05f);
        Assert.True(block.IsBarShown);
        block.HitHugoCallback(5f);
        Assert.True(block.IsHoguDeath);
        Assert.False(block.IsBarShown);
    }

    [Fact]
    public void The_bar_stands_in_the_world_above_its_cover_and_a_cover_without_one_still_breaks()
    {
        using var battle = new EnemyBattle();
        HoguHp cover = Cover(HoguType.eff_wooden);
        // The battle camera is on while a battle is played.
        GameController.CameraMgr.m_SceneCamera.MainCamera!.GameObject.SetActive(true);
        cover.HitHugoCallback(10f);
        battle.RunSeconds(0.05f);
        Canvas canvas = cover.Hp_Obj!.GetComponent<Canvas>()!;
        Assert.Equal(RenderMode.WorldSpace, canvas.RenderMode);
        Assert.Same(GameController.CameraMgr.m_SceneCamera.MainCamera, canvas.WorldCamera);
        Assert.True(cover.Hp_Obj.Transform.Position.Y > cover.HpPos_Trans!.Position.Y);
        Assert.True(canvas.Enabled);
        // Not drawn through a camera that is off (the kill shot's view) nor from behind the camera.
        Camera main = canvas.WorldCamera!;
        main.GameObject.SetActive(false);
        // The canvas is switched during a frame, so each change to the camera needs a step before
        // it can be read.
        battle.Step();
        Assert.False(canvas.Enabled);
        main.GameObject.SetActive(true);
        Vector3 at = main.Transform.Position;
        // Puts the camera 5 units beyond the cover along its own view, which leaves the cover
        // behind it.
        main.Transform.Position = cover.Transform.Position + main.Transform.Forward * 5f;
        battle.Step();
        Assert.False(canvas.Enabled);
        main.Transform.Position = at;
        battle.Step();
        Assert.True(canvas.Enabled);
        main.GameObject.SetActive(false);

        HoguHp bare = Cover(HoguType.eff_roadblock);
        // Without a bar object the hit must still count: 60 against 50 points destroys the cover.
        bare.Hp_Obj = null;
        bare.HitHugoCallback(60f);
        Assert.True(bare.IsHoguDeath);
        Assert.False(bare.IsBarShown);
    }
}
