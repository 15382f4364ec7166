/*
 * Exercises three moving shop parts over simulated frames: the card list that reuses its cards,
 * the pager that glides between pages, and the turntable that spins a model. NewList builds the
 * scroll view and card template for the first two, and ScrollTo moves the content and runs a frame
 * so that the list can react. Callbacks record fills and drag ends, which lets the tests check
 * when work happens as well as the final state. Pointer input and time scale are shared state, so
 * the test that changes them puts them back.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Backend;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Shops;

/// <summary>The looping list's recycling, the pager's glide and swipe, and the showcase turntable, on real scroll views and frames.</summary>
[Collection("Engine")]
public sealed class ShopListAndTurntableTests
{
    private const float CardWidth = 100f;

    /// <summary>
    /// Builds a horizontal view and a card template. The template is switched off, so only the
    /// cards the list makes from it are meant to be seen.
    /// </summary>
    private static (ScrollRect Scroll, GameObject Template) NewList(float viewWidth)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        ScrollRect scroll = ShopLayout.CardScroll("List", canvas.Transform, new Vector2(viewWidth, 300f), Vector2.Zero, new Vector2(0f, 1f));
        scroll.Content!.SizeDelta = new Vector2(viewWidth, 0f);
        RectTransform template = ScreenKit.Node("Card", canvas.Transform, new Vector2(CardWidth, 300f), Vector2.Zero);
        template.GameObject.SetActive(false);
        return (scroll, template.GameObject);
    }

    /// <summary>
    /// Scrolling to the right moves the content to the left, hence the minus sign. The step is
    /// needed because the list is checked after a frame has run.
    /// </summary>
    private static void ScrollTo(TestGame game, ScrollRect scroll, float offset)
    {
        RectTransform content = scroll.Content!;
        content.AnchoredPosition = new Vector2(-offset, content.AnchoredPosition.Y);
        game.Step();
    }

    [Fact]
    public void A_list_shorter_than_its_view_shows_every_entry_and_never_makes_more_cards()
    {
        using var game = new TestGame();
        (ScrollRect scroll, GameObject template) = NewList(500f);
        var list = scroll.GameObject.AddComponent<LoopSlidingCompoment>();
        var filled = new List<int>();
        // Three cards of 100 need 300 in a view of 500, so scrolling must bring in nothing new and
        // the content is sized to 300.
        list.EstablishLoopSliding(3, template, (_, i) => filled.Add(i), 0f, 0);
        Assert.Equal(new[] { 0, 1, 2 }, list.ShownIndices.OrderBy(i => i));
        ScrollTo(game, scroll, 150f);
        ScrollTo(game, scroll, 0f);
        Assert.Equal(3, list.CreatedCount);
        Assert.Equal(300f, scroll.Content!.SizeDelta.X);
    }

    [Fact]
    public void Scrolling_recycles_the_cards_that_leave_at_either_end_for_the_entries_coming_in()
    {
        using var game = new TestGame();
        (ScrollRect scroll, GameObject template) = NewList(500f);
        var list = scroll.GameObject.AddComponent<LoopSlidingCompoment>();
        var fills = new List<(GameObject Card, int Index)>();
        list.EstablishLoopSliding(12, template, (card, i) => fills.Add((card, i)), 0f, 0);
        int show = list.ShowCount;
        Assert.Equal(7, show); // five cards fit, two more in reserve
        // Nine cards are laid out at the start, entries 0 to 8, two more than ShowCount.
        Assert.Equal(Enumerable.Range(0, show + 2), list.ShownIndices.OrderBy(i => i));
        // The number of cards made so far is the ceiling: later scrolling and refilling must be
        // served from these.
        int made = list.CreatedCount;
        Assert.Equal(CardWidth * 3, ((RectTransform)list.CardOf(3)!.Transform).AnchoredPosition.X);

        fills.Clear();
        // One card's width of scrolling stays within the reserve, so no card is filled again.
        ScrollTo(game, scroll, CardWidth);
        Assert.Empty(fills);

        GameObject first = list.CardOf(0)!;
        // At two widths entry 0's card is let go and comes back as entry 9, placed at 100 × 9 =
        // 900. Comparing the object itself proves reuse.
        ScrollTo(game, scroll, 2 * CardWidth);
        Assert.Null(list.CardOf(0));
        Assert.Equal((first, show + 2), Assert.Single(fills));
        Assert.Equal(CardWidth * (show + 2), ((RectTransform)first.Transform).AnchoredPosition.X);

        // Back to the start: the far end's cards are freed and reused for entry 0.
        fills.Clear();
        ScrollTo(game, scroll, 0f);
        Assert.Equal(new[] { 0 }, fills.Select(f => f.Index));
        Assert.Equal(Enumerable.Range(0, show + 1), list.ShownIndices.OrderBy(i => i));
        Assert.Equal(made, list.CreatedCount);

        // Refilling for another count reuses the cards made so far.
        list.ResetItemData(4, 0);
        Assert.Equal(Enumerable.Range(0, 4), list.ShownIndices.OrderBy(i => i));
        Assert.Equal(made, list.CreatedCount);
    }

    [Fact]
    public void The_pager_glides_to_its_page_steps_pages_and_snaps_a_swipe_to_the_page_it_points_at()
    {
        using var game = new TestGame();
        (ScrollRect scroll, _) = NewList(100f);
        // Content of 500 in a view of 100 matches the five pages set below, one view's width each.
        scroll.Content!.SizeDelta = new Vector2(500f, 0f);
        var pager = scroll.GameObject.AddComponent<UIChildInterpose>();
        int ends = 0;
        pager.mDragEndAction = () => ends++;
        pager.InitPageItem(5);
        Assert.Equal(5, pager.GetTotalPagesCount());

        // Page 2 of 0 to 4 lies at 2 / 4 = 0.5 of the scroll range; the 1.5 seconds leave the
        // glide time to settle.
        pager.SetCurPageIndex(2);
        game.RunSeconds(1.5f);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 2);

        // A swipe ending at 0.3 with the finger last moving left lands on page 2.
        pager.SetCurPageIndex(0);
        scroll.HorizontalNormalizedPosition = 0.3f;
        var drag = new PointerEventData(null) { Position = new Vector2(500f, 400f) };
        pager.OnBeginDrag(drag);
        // The finger goes from x 500 to 440 with y unchanged, which makes the last movement a left
        // drag.
        drag.Position = new Vector2(440f, 400f);
        pager.OnDrag(drag);
        Assert.Equal(DragDirection.LeftDrag, pager.LastDirection);
        // Pins the release point to 0.3 again after the drag call. Half a page, 0.125, is added to
        // give 0.425, which is nearer to 0.5 than to 0.25.
        scroll.HorizontalNormalizedPosition = 0.3f;
        pager.OnEndDrag(drag);
        Assert.Equal(2, pager.GetCurPageIndex());
        Assert.Equal(1, ends);
        Assert.Equal(DragDirection.None, pager.LastDirection);

        // Stepping: right stops at the last page; the automatic step wraps round and runs the end action.
        pager.SetCurPageIndex(4);
        pager.ToRightCallback();
        Assert.Equal(4, pager.GetCurPageIndex());
        // From the last page the automatic step returns to 0 and brings the end count from 1 to 2;
        // the plain right step before it did not count.
        pager.AutoToRightCallback();
        Assert.Equal(0, pager.GetCurPageIndex());
        Assert.Equal(2, ends);
        pager.ToLeftCallback();
        Assert.Equal(0, pager.GetCurPageIndex());
    }

    [Fact]
    public void The_turntable_spins_a_degree_a_frame_follows_the_finger_and_spins_again_half_a_second_after_the_last_lift()
    {
        using var game = new TestGame();
        var model = new GameObject("Model");
        var spin = model.AddComponent<AutoDragSpin>();
        // One degree per frame, so ten frames give ten degrees; the speed is checked by frames and
        // not by seconds.
        game.RunFrames(10);
        Assert.Equal(10f, model.Transform.LocalEulerAngles.Y, 1);

        spin.OnDrageCallback();
        float held = model.Transform.LocalEulerAngles.Y;
        game.RunSeconds(0.3f);
        // This second drag call and lift restart the wait. The next 0.45 seconds end 0.75 after
        // the first call but still under 0.5 after the lift, so the model must hold still.
        spin.OnDrageCallback();
        spin.ExitDrageCallback();
        Assert.Equal(held, model.Transform.LocalEulerAngles.Y, 3);
        game.RunSeconds(0.45f);
        Assert.True(spin.IsDragging);
        Assert.Equal(held, model.Transform.LocalEulerAngles.Y, 3);
        // Brings the wait to 0.55 seconds, past the half second; the hold is then over, and a
        // further step shows the spin moving again.
        game.RunSeconds(0.1f);
        Assert.False(spin.IsDragging);
        game.Step();
        Assert.NotEqual(held, model.Transform.LocalEulerAngles.Y);

        // Pausing also resets the rotation, so after resuming, five frames give exactly five
        // degrees from zero.
        spin.PauseSpinCallback();
        Assert.Equal(Quaternion.Identity, model.Transform.LocalRotation);
        game.RunFrames(5);
        Assert.Equal(Quaternion.Identity, model.Transform.LocalRotation);
        spin.ResumeSpinCallback();
        game.RunFrames(5);
        Assert.Equal(5f, model.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void Dragging_right_turns_the_model_against_the_finger_s_movement_and_a_frozen_game_turns_nothing()
    {
        using var game = new TestGame();
        var model = new GameObject("Model");
        var spin = model.AddComponent<AutoDragSpin>();
        // Pausing and resuming at once starts the model from the identity rotation with the spin
        // enabled.
        spin.PauseSpinCallback();
        spin.ResumeSpinCallback();
        var input = Assert.IsType<ScriptedInput>(Backends.Input);
        input.PointerDown(new Vector2(300f, 300f));
        game.Step();
        // This call takes the first pointer position, so the later call measures only the move
        // from 300 to 340.
        spin.OnDrageCallback();
        input.PointerMove(new Vector2(340f, 300f));
        game.Step();
        float before = model.Transform.LocalEulerAngles.Y;
        spin.OnDrageCallback();
        // DeltaAngle gives the signed shortest turn, so passing from 0 to just under 360 reads as
        // a small negative angle.
        float turned = Mathf.DeltaAngle(before, model.Transform.LocalEulerAngles.Y);
        Assert.True(turned < -1f, $"turned {turned}");
        Assert.Equal(-spin.LastDragAmount * spin.mDrageTempo, turned, 2);

        // With time frozen the pointer still moves 40 pixels, yet the drag must amount to 0 and
        // the angle must stay a finite number.
        Time.TimeScale = 0f;
        try
        {
            input.PointerMove(new Vector2(380f, 300f));
            game.Step();
            spin.OnDrageCallback();
            Assert.Equal(0f, spin.LastDragAmount);
            Assert.True(float.IsFinite(model.Transform.LocalEulerAngles.Y));
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        // Lifts the scripted pointer and runs a frame, so that the press is over before the game
        // is disposed.
        input.PointerUp(new Vector2(380f, 300f));
        game.Step();
    }
}
