/*
 * Drives the battle HUD component through its show, get and recycle calls and checks where each
 * widget stands, what it displays and when it goes back to its pool. The constructor gives every
 * test a camera and a ready HUD on top of the host that HudWorld boots, and xUnit builds a new
 * instance per case, so no widget carries over. A typical test places an anchor object, shows a
 * widget for it, steps or runs frames, then reads the widget looked up by that same anchor. The
 * anchor is the key throughout, so a new anchor stands for a new enemy, part or missile.
 */
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Hud;

public sealed class HudOverlayTests : HudWorld
{
    private readonly Camera m_Camera;
    private readonly ShowHpComponent m_Hud;

    public HudOverlayTests()
    {
        m_Camera = CreateCamera();
        var go = new GameObject("CustomComponent");
        m_Hud = go.AddComponent<ShowHpComponent>();
        // The camera is supplied through a delegate, so a test can swap it later, as the one
        // without a battle camera does.
        m_Hud.MainCameraSource = () => m_Camera;
        Step();
        Assert.True(m_Hud.IsReady);
    }

    private static Transform Anchor(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.Transform;
    }

    /// <summary>
    /// Does more than look up: for an anchor that has no bar yet, the HUD hands one out. Tests use
    /// this to see which pooled bar comes next, and a bar obtained this way stays far away until it
    /// is shown.
    /// </summary>
    private ShowHpSliderComponent Bar(Transform anchor) => m_Hud.GetShowHpSlider(anchor)!;

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(2f, 1f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(2f, 1f, -0.5f, false)]
    public void A_bar_stands_at_the_projected_point_of_its_anchor_and_not_at_all_behind_the_camera(float x, float y, float z, bool shown)
    {
        Transform anchor = Anchor("Transform_SliderHp", new Vector3(x, y, z));
        m_Hud.ShowEnemySlider(anchor, 50, 100);
        Step();

        ShowHpSliderComponent bar = Bar(anchor);
        Assert.Equal(!shown, bar.IsFarAway);
        // Behind the camera only the hidden state matters, so the position is not read.
        if (!shown) return;
        Vector2 placed = bar.Rect!.AnchoredPosition;
        // Comparing signs avoids fixing the projection's scale: (2, 1, 10) must land right of and
        // above the centre. For x = 0 the sign is 0, so the bar must stand at exactly 0.
        Assert.Equal(MathF.Sign(x), MathF.Sign(placed.X));
        Assert.Equal(MathF.Sign(y), MathF.Sign(placed.Y));

        // Mirroring the anchor without another show call proves the bar is projected again on each
        // step and not just once when shown.
        anchor.Position = new Vector3(-x, -y, z);
        Step();
        Assert.Equal(-placed.X, bar.Rect!.AnchoredPosition.X, 2);
    }

    [Theory]
    [InlineData(0, 300, "0%")]
    [InlineData(1, 300, "1%")]
    [InlineData(299, 300, "100%")]
    [InlineData(-5, 300, "0%")]
    [InlineData(10, 0, "0%")]
    public void A_bar_reads_the_rounded_up_percentage_of_hit_points_left(int cur, int max, string expected)
    {
        Transform anchor = Anchor("a", new Vector3(0f, 0f, 5f));
        ShowHpSliderComponent bar = Bar(anchor);
        // The label is attached before the show call so that the call has somewhere to write, and
        // the text is read without a step in between. Rounding up makes 1 of 300 (0.33%) read 1%
        // and 299 of 300 (99.67%) read 100%, while negative hit points and a zero maximum both
        // give 0%.
        bar.m_Text_hp ??= new GameObject("t").AddComponent<Text>();
        m_Hud.ShowEnemySlider(anchor, cur, max);
        Assert.Equal(expected, bar.m_Text_hp.Content);
    }

    [Fact]
    public void A_bar_hit_again_stays_two_seconds_from_the_last_hit_then_returns_and_is_reused()
    {
        Transform anchor = Anchor("a", new Vector3(0f, 0f, 5f));
        m_Hud.ShowEnemySlider(anchor, 80, 100);
        ShowHpSliderComponent first = Bar(anchor);
        Run(1.5f);
        m_Hud.ShowEnemySlider(anchor, 60, 100);
        Assert.Same(first, Bar(anchor));
        // Now 3.0 s after the first hit but only 1.5 s after the second, so the bar is still up
        // only if the second hit restarted the two seconds. The next 0.6 s brings it to 2.1 s
        // after the last hit.
        Run(1.5f);
        Assert.False(first.IsFarAway);
        Run(0.6f);
        Assert.True(first.IsFarAway);

        Transform other = Anchor("b", new Vector3(1f, 0f, 5f));
        m_Hud.ShowEnemySlider(other, 10, 100);
        Assert.Same(first, Bar(other)); // the idle bar is taken again, no new one made
    }

    [Fact]
    public void A_widget_whose_owner_is_hidden_or_destroyed_goes_back_to_its_pool()
    {
        Transform hidden = Anchor("hidden", new Vector3(0f, 0f, 5f));
        Transform destroyed = Anchor("destroyed", new Vector3(1f, 0f, 5f));
        m_Hud.ShowEnemySlider(hidden, 10, 100);
        m_Hud.ShowAttackWanning(destroyed, 2f, (int)HurtWarnEnum.NormalType);
        ShowHpSliderComponent bar = Bar(hidden);
        ShowHurtWarnComponent warning = m_Hud.GetWarnningCommponent(destroyed)!;
        Step();

        // Two ways to lose an owner are covered: one is merely inactive, the other is destroyed at
        // once, so the HUD meets a dead key on the next step.
        hidden.GameObject.SetActive(false);
        Platform.Engine.Object.DestroyImmediate(destroyed.GameObject);
        Step();

        Assert.True(bar.IsFarAway);
        Assert.True(warning.IsFarAway);
        // The countdown has to be let go with the widget, or it would go on running for an owner
        // that no longer exists.
        Assert.Null(warning.TimerAttackCD);
        // Getting the same bar for a new anchor shows that it was really pooled and not only moved
        // out of sight.
        Transform fresh = Anchor("fresh", new Vector3(0f, 0f, 5f));
        Assert.Same(bar, Bar(fresh));
    }

    [Fact]
    public void Leaving_the_battle_returns_every_widget_in_use_and_no_returned_warning_keeps_blinking()
    {
        Transform enemy = Anchor("enemy", new Vector3(0f, 0f, 5f));
        m_Hud.ShowEnemySlider(enemy, 10, 100);
        m_Hud.ShowAttackWanning(enemy, 2f, (int)HurtWarnEnum.MissileRoketType);
        m_Hud.ShowHurtTip(enemy);
        m_Hud.ShowTxtHp(12, new Vector3(0f, 0f, 5f), false, false);
        ShowHurtWarnComponent warning = m_Hud.GetWarnningCommponent(enemy)!;
        Step();
        // The hurt tip is found by scanning the scene for its owner. This check makes sure a tip
        // was in use, otherwise the null-owner check at the end would prove nothing.
        Assert.Contains(Platform.Engine.Object.FindObjectsOfType<HurtTipCpm>(), t => t.m_Owner == enemy);
        Image[] blinks = { warning.ImageBombFade!, warning.ImageMissileFade!, warning.ImageRocketFade! };
        // Paused tweens are counted too, here and after the return, so a blink that was only
        // paused would still fail the later check.
        Assert.All(blinks, blink => Assert.True(Platform.Tweening.TweenManager.Default.IsTweening(blink, alsoPaused: true)));

        // The HUD is switched off with the battle camera, so it would never see its owners go.
        m_Hud.GameObject.SetActive(false);
        // No step follows before the checks, so this call alone must do all the returning; the
        // per-frame owner check plays no part.
        m_Hud.ReturnAllWidgets();

        Assert.True(warning.IsFarAway);
        Assert.Null(warning.m_Owner);
        Assert.All(blinks, blink => Assert.False(Platform.Tweening.TweenManager.Default.IsTweening(blink, alsoPaused: true)));
        Assert.True(Bar(Anchor("next battle's enemy", Vector3.Zero)).IsFarAway);
        // Inactive objects are included because a returned tip is switched off and an ordinary
        // search would miss it.
        Assert.All(Platform.Engine.Object.FindObjectsOfType<HurtTipCpm>(includeInactive: true), t => Assert.Null(t.m_Owner));
    }

    [Fact]
    public void Nothing_is_projected_without_a_battle_camera_and_returning_an_unknown_key_does_nothing()
    {
        Camera? camera = null;
        // The delegate returns null, which stands for having no battle camera. Showing a bar or a
        // number must then neither throw nor place anything.
        m_Hud.MainCameraSource = () => camera;
        Transform anchor = Anchor("a", new Vector3(0f, 0f, 5f));
        m_Hud.ShowEnemySlider(anchor, 10, 100);
        m_Hud.ShowTxtHp(12, new Vector3(0f, 0f, 5f), false, false);
        Step();
        Assert.True(Bar(anchor).IsFarAway);

        // The first call uses an anchor the HUD has never seen; the keyed calls after it use one
        // that has a bar but none of these widgets. The test passes as long as none of them
        // throws.
        m_Hud.RecycleEnemySlider(Anchor("unknown", Vector3.Zero));
        m_Hud.RecycleAttackWarnning(anchor);
        m_Hud.RecycleWeak(anchor);
        m_Hud.RecyclePoint(anchor);
        m_Hud.RecycleMissileBulletTips(anchor);
        m_Hud.RecycleBossNoBodyTips(anchor);
        m_Hud.RecyclePlayerSlider();
    }

    [Fact]
    public void A_critical_head_number_is_yellow_peaks_at_its_head_scale_and_hops_near_its_hit_for_point_four_seconds_each_way()
    {
        m_Hud.ShowTxtHp(120, new Vector3(0f, 0f, 10f), isHead: true, isCrit: true);
        ShowHpAnimation number = m_Hud.GetShowAnimItem()!; // a second number: the first is in use
        m_Hud.Recycle(number);
        ShowHpAnimation first = FindNumber();

        // The hit is both a head shot and critical, so this also fixes the precedence: the head
        // colour wins.
        Assert.Equal(ShowHpAnimation.HeadColor, first.Text_HpValue!.Color);
        Assert.Equal("120", first.Text_HpValue.Content);
        Assert.Equal(2.1f, first.m_CurrentScale);
        Assert.Equal(0.4f, first.RiseTime);
        Vector2 start = first.Rect!.AnchoredPosition;
        Assert.Equal(0f, start.X, 1);

        Run(0.1f);
        Assert.Equal(2.1f, first.Transform.LocalScale.X, 1);
        // Together with the 0.1 s above this makes 0.4 s, the rise time, so the number is read at
        // its peak.
        Run(0.3f);
        // Up and a little aside, but it still reads as the hit's number (the flight is at most 2.3 base hops).
        Vector2 peak = first.Rect.AnchoredPosition;
        float farthest = 2.3f * HudWidgetTemplates.DamageNumberDistance;
        Assert.InRange(peak.Y - start.Y, 20f, farthest);
        // The hop may go to either side, hence the absolute value; at least 10 units keeps it from
        // rising straight up.
        Assert.InRange(MathF.Abs(peak.X - start.X), 10f, farthest);
        // 0.85 s in total, just past 0.4 s up and 0.4 s down.
        Run(0.45f);
        Assert.True(first.IsFarAway);

        m_Hud.ShowTxtHp(5, new Vector3(0f, 0f, -3f), false, false); // behind the camera: no number
        Assert.True(first.IsFarAway);
    }

    /// <summary>
    /// Picks the number by its text and skips those lying far away in the pool, since the test also
    /// takes and recycles a second one. Throwing makes a missing number fail the test here and not
    /// later as a null reference.
    /// </summary>
    private ShowHpAnimation FindNumber()
    {
        foreach (ShowHpAnimation candidate in Platform.Engine.Object.FindObjectsOfType<ShowHpAnimation>())
        {
            if (!candidate.IsFarAway && candidate.Text_HpValue?.Content == "120") return candidate;
        }
        throw new Xunit.Sdk.XunitException("no number shown");
    }

    [Fact]
    public void A_second_warning_restarts_the_countdown_in_its_new_kind_and_a_grenade_warning_follows_its_bomb()
    {
        Transform enemy = Anchor("enemy", new Vector3(-2f, 0f, 10f));
        m_Hud.ShowAttackWanning(enemy, 2f, (int)HurtWarnEnum.NormalType);
        ShowHurtWarnComponent warning = m_Hud.GetWarnningCommponent(enemy)!;
        Assert.True(warning.Object_AttackCD!.ActiveSelf);
        Run(1f);
        // One of two seconds has passed, so the fill is at one half.
        Assert.Equal(0.5f, warning.ImageAttackCD!.FillAmount, 1);

        m_Hud.ShowAttackWanning(enemy, 2f, (int)HurtWarnEnum.GrenaderType);
        Assert.Same(warning, m_Hud.GetWarnningCommponent(enemy));
        Assert.False(warning.Object_AttackCD.ActiveSelf);
        Assert.True(warning.ObjectBomb!.ActiveSelf);
        // Read without a step: switching the kind must clear the old progress immediately, and the
        // bomb's own two seconds start from here.
        Assert.Equal(0f, warning.ImageBombCDWarn!.FillAmount);

        Transform bomb = Anchor("bomb", new Vector3(3f, 0f, 10f));
        Run(1f);
        // Moves the warning from the thrower's key to the bomb's. The same widget is found under
        // the new key, and its countdown goes on from 1 s.
        m_Hud.BombWarning(enemy, bomb);
        Assert.Same(warning, m_Hud.GetWarnningCommponent(bomb));
        Assert.False(warning.m_IsBombDoMove);
        // Brings the grenade countdown to 2.1 s, just over its two seconds, which is when the
        // widget is due to start moving with the bomb.
        Run(1.1f);
        Assert.True(warning.m_IsBombDoMove);
        Assert.Equal(1f, warning.ImageBombCDWarn.FillAmount);
        Step();
        // The thrower is at x = -2 and the bomb at x = 3, so a place right of the centre can only
        // come from following the bomb.
        Assert.True(warning.Rect!.AnchoredPosition.X > 0f);
        Assert.True(warning.TransformBombArraw!.Up.X > 0.9f); // toward the bomb, right of centre
    }

    [Fact]
    public void A_bomb_that_already_has_a_warning_leaves_the_throwers_warning_returned_not_stranded()
    {
        Transform first = Anchor("first", new Vector3(0f, 0f, 10f));
        Transform second = Anchor("second", new Vector3(1f, 0f, 10f));
        Transform bomb = Anchor("bomb", new Vector3(2f, 0f, 10f));
        m_Hud.ShowAttackWanning(first, 1f, (int)HurtWarnEnum.GrenaderType);
        m_Hud.ShowAttackWanning(second, 1f, (int)HurtWarnEnum.GrenaderType);
        ShowHurtWarnComponent secondWarning = m_Hud.GetWarnningCommponent(second)!;
        m_Hud.BombWarning(first, bomb);

        // The bomb's key is already held by the first thrower's warning. The second warning cannot
        // be stored under it and must go back to the pool, together with its timer.
        m_Hud.BombWarning(second, bomb);
        Step();
        Assert.True(secondWarning.IsFarAway);
        Assert.Null(secondWarning.TimerAttackCD);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(-30f, false)]
    [InlineData(150f, true)]
    [InlineData(-150f, false)]
    public void A_pointer_stands_inside_the_edge_on_the_enemys_side_also_behind_the_camera(float bearing, bool right)
    {
        // Turns a point 20 units ahead around the vertical axis. Bearings 30 and 150 both give x =
        // 10, but z is about 17.3 and -17.3, so the last two rows lie behind the camera, where a
        // plain perspective projection would swap left and right.
        Vector3 position = Quaternion.Euler(0f, bearing, 0f) * new Vector3(0f, 0f, 20f);
        Transform enemy = Anchor("enemy", position);
        m_Hud.ShowPoint(enemy);
        UIPointEntity pointer = m_Hud.GetUIPonitComponent(enemy)!;
        // The pointer stays hidden until a step has placed it, so it is not seen at a stale
        // position.
        Assert.False(pointer.GameObject.ActiveSelf);
        Step();

        Assert.True(pointer.GameObject.ActiveSelf);
        Assert.Equal(right ? pointer.rightPos : pointer.leftPos, pointer.recttransform!.AnchorMin);
        // The offset is measured from the anchored edge, so it is negative on the right and
        // positive on the left: 100 units inward either way.
        Assert.Equal(right ? -100f : 100f, pointer.recttransform.AnchoredPosition.X);
    }

    [Fact]
    public void Pointers_wait_while_the_camera_path_flies()
    {
        bool flying = true;
        // The lambda reads the local on each call, so changing the variable below is enough to end
        // the flight.
        m_Hud.IsCameraPathActive = () => flying;
        Transform enemy = Anchor("enemy", new Vector3(50f, 0f, 1f));
        m_Hud.ShowPoint(enemy);
        UIPointEntity pointer = m_Hud.GetUIPonitComponent(enemy)!;
        Run(0.5f);
        Assert.False(pointer.GameObject.ActiveSelf);
        flying = false;
        Step();
        Assert.True(pointer.GameObject.ActiveSelf);
    }

    [Fact]
    public void Missile_rings_are_kept_per_missile_at_the_root_origin_and_shrink_over_the_flight()
    {
        Transform missileA = Anchor("a", new Vector3(0f, 5f, 20f));
        Transform missileB = Anchor("b", new Vector3(0f, 5f, 30f));
        m_Hud.ShowMissileBulletTips(missileA, 2f);
        m_Hud.ShowMissileBulletTips(missileB, 1f);
        MissileTipMono ringA = m_Hud.GetMissileBulletTipsCommponent(missileA)!;
        MissileTipMono ringB = m_Hud.GetMissileBulletTipsCommponent(missileB)!;
        Assert.NotSame(ringA, ringB);
        Assert.Equal(Vector2.Zero, ringA.Rect!.AnchoredPosition);
        Run(1f);
        // After 1 s ring B has finished its 1 s flight at half size, while ring A is halfway
        // through 2 s and must lie strictly between 1 and 0.5. The wide range leaves the easing
        // open.
        Assert.InRange(ringA.Transform.LocalScale.X, 0.55f, 0.95f);
        Assert.Equal(0.5f, ringB.Transform.LocalScale.X, 2);

        m_Hud.RecycleMissileBulletTips(missileA);
        Assert.True(ringA.IsFarAway);
        Transform missileC = Anchor("c", new Vector3(0f, 5f, 20f));
        m_Hud.ShowMissileBulletTips(missileC, 2f);
        Assert.Same(ringA, m_Hud.GetMissileBulletTipsCommponent(missileC));
        Assert.Equal(Vector2.Zero, ringA.Rect.AnchoredPosition);
        // A reused ring has to start at full size again, or it would begin with the shrunken scale
        // of its last missile.
        Assert.Equal(1f, ringA.Transform.LocalScale.X);
    }

    [Fact]
    public void A_hurt_tip_points_toward_its_attacker_fades_in_point_eight_seconds_and_one_without_an_attacker_returns_at_once()
    {
        Transform attacker = Anchor("attacker", new Vector3(10f, 0f, 10f));
        m_Hud.ShowHurtTip(attacker);
        HurtTipCpm? tip = null;
        foreach (HurtTipCpm candidate in Platform.Engine.Object.FindObjectsOfType<HurtTipCpm>())
        {
            if (candidate.m_Owner == attacker) tip = candidate;
        }
        Assert.NotNull(tip);
        // The tip sits on a circle of radius 200 around the centre, on the right because the
        // attacker stands front right.
        Assert.Equal(200f, tip.Rect!.AnchoredPosition.Magnitude, 1);
        Assert.True(tip.Rect.AnchoredPosition.X > 0f);
        Run(0.85f);
        Assert.False(tip.GameObject.ActiveSelf);

        m_Hud.ShowHurtTip(null!);
        Assert.False(tip.GameObject.ActiveSelf); // taken again and returned at once
    }

    [Fact]
    public void A_weak_point_marker_shows_two_seconds_then_fades_out_and_returns()
    {
        Transform part = Anchor("part", new Vector3(0f, 1f, 8f));
        m_Hud.ShowWeak(part);
        MosterBossWeaknessUI marker = m_Hud.GetWeakTran(part)!;
        Run(0.25f);
        Assert.Equal(1f, marker.m_Img_Weak!.Color.A, 2);
        Run(1.9f);
        // At 2.15 s the two seconds are over but the fade is still running, so the marker is not
        // back yet; by 2.35 s it must be.
        Assert.False(marker.IsFarAway);
        Run(0.2f);
        Assert.True(marker.IsFarAway);

        m_Hud.ShowNoBodyTips(part);
        HpComponentEnity tip = m_Hud.GetBossNoBodyTips(part)!;
        // Showing the tip again for the same part must keep the one in use and not take a second
        // from the pool.
        m_Hud.ShowNoBodyTips(part);
        Assert.Same(tip, m_Hud.GetBossNoBodyTips(part));
    }

    /// <summary>Four marks sit on one boss: each is a small open reticle of one size, near or far, not a block over the hull.</summary>
    [Theory]
    [InlineData(3f)]
    [InlineData(40f)]
    public void A_weak_point_marker_is_a_small_open_reticle_at_any_distance(float distance)
    {
        Transform part = Anchor("part", new Vector3(0.5f, 1f, distance));
        m_Hud.ShowWeak(part);
        Run(0.3f);
        MosterBossWeaknessUI marker = m_Hud.GetWeakTran(part)!;

        RectTransform rect = marker.m_RectTransform!;
        Assert.InRange(rect.Rect.Width, 40f, 80f);
        Assert.Equal(rect.Rect.Width, rect.Rect.Height);
        // Dividing by the HUD's own scale removes what the marker inherits from the root. Exactly
        // one means that distance adds no scaling of its own.
        Assert.Equal(Vector3.One, rect.LossyScale / m_Hud.Transform.LossyScale.X);

        Texture2D picture = marker.m_Img_Weak!.Sprite!.Texture!;
        int opaque = 0;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
                if (picture.GetPixel(x, y).A > 0.5f) opaque++;
        // Between 10% and 35% of the pixels may be mostly opaque: enough to be seen, too few to be
        // a filled block.
        Assert.InRange(opaque / (float)(picture.Width * picture.Height), 0.1f, 0.35f);
        Assert.True(picture.GetPixel(picture.Width / 2 + picture.Width / 6, picture.Height / 2 + picture.Height / 6).A < 0.5f, "the reticle is see-through inside its ring");
    }
}
