/*
 * Boots a fresh game for every test, fires show and clear events at it, and reads the toast form
 * after stepping the game in fixed 0.05 s frames. The constructor has to boot first, because the
 * form is fetched from the running UI and kept for the whole test. RunTo advances a clock shared
 * through m_Time, so the times in a test are absolute points since its first frame, not durations.
 * Time scale is global, which is why Dispose puts it back to 1 before the game goes away.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;

namespace Game.Tests.Core;

/// <summary>The toast screen the main screen opens, driven by its events through the running game.</summary>
[Collection("Engine")]
public sealed class ToastTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly TestGame m_Game = new();
    private readonly TipForm m_Form;
    private float m_Time;

    public ToastTests()
    {
        m_Game.StartUp();
        Assert.True(m_Game.RunUntil(() => GameController.UI.GetUIForm(EnumUIForm.TipForm) is not null, 30));
        m_Form = Assert.IsType<TipForm>(GameController.UI.GetUIForm(EnumUIForm.TipForm));
        // Toasts run on unscaled time: the game stays paused throughout.
        Time.TimeScale = 0f;
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        m_Game.Dispose();
    }

    // Fired events arrive at the next frame's event update; the clock is counted from there.
    private void Show(string? text, float time = 2f) => GameController.Event.Fire(this, TipViewShowEventArgs.Create(text, time));

    private void RunTo(float seconds)
    {
        // Summing 0.05f drifts slightly, so the tolerance stops a total just short of the target
        // from costing an extra frame. A target already reached steps nothing.
        while (m_Time < seconds - 1e-4f)
        {
            m_Game.Step(Frame);
            m_Time += Frame;
        }
    }

    [Fact]
    public void The_toast_screen_sits_on_the_toast_canvas_above_every_screen()
    {
        Assert.Same(GameController.Tip.Trans_Tip, m_Form.CachedTransform.Parent);
        Assert.Equal(30100, m_Form.Canvas.SortingOrder);
        Assert.False(m_Form.IsPanelShown);
        Assert.Equal(Vector2.Zero, m_Form.ReminderPanel.AnchoredPosition);
    }

    [Fact]
    public void One_toast_fades_in_holds_and_fades_out_over_its_show_time()
    {
        Show("hello");
        RunTo(Frame);
        Assert.True(m_Form.IsPanelShown);
        Assert.Equal("hello", m_Form.ReminderText);

        RunTo(0.55f);
        Assert.Equal(1f, m_Form.PanelAlpha, 3);
        RunTo(1.5f);
        Assert.Equal(1f, m_Form.PanelAlpha, 3);
        // The fade-out lies inside the 2 s show time: at 1.8 s the panel is already partly
        // transparent.
        RunTo(1.8f);
        Assert.InRange(m_Form.PanelAlpha, 0.01f, 0.99f);
        RunTo(2.15f);
        Assert.False(m_Form.IsPanelShown);
        Assert.Equal(0, m_Form.QueuedCount);
    }

    [Fact]
    public void Toasts_fired_together_show_one_after_another_in_order()
    {
        Show("first");
        Show("second");
        Show("third");

        var shown = new List<(float Time, string Text)>();
        // Samples fall at 0.3, 0.8 and so on up to 6.3 s. Only visible moments are recorded, so
        // Single below also fails if the panel was hidden at that time.
        for (float t = 0.3f; t < 6.6f; t += 0.5f)
        {
            RunTo(t);
            if (m_Form.IsPanelShown) shown.Add((t, m_Form.ReminderText));
        }

        Assert.Equal("first", shown.Single(s => MathF.Abs(s.Time - 1.8f) < 0.01f).Text);
        Assert.Equal("second", shown.Single(s => MathF.Abs(s.Time - 2.3f) < 0.01f).Text);
        Assert.Equal("second", shown.Single(s => MathF.Abs(s.Time - 3.8f) < 0.01f).Text);
        Assert.Equal("third", shown.Single(s => MathF.Abs(s.Time - 5.8f) < 0.01f).Text);
        Assert.DoesNotContain(shown, s => s.Time > 6.2f);
    }

    [Fact]
    public void An_empty_message_does_nothing_even_during_a_toast()
    {
        Show(string.Empty);
        RunTo(0.2f);
        Assert.False(m_Form.IsPanelShown);

        Show("real");
        RunTo(1f);
        Show(null);
        Show(string.Empty);
        RunTo(1.1f);
        // The toast on display still counts as queued, so 1 means "real" alone; had the two blank
        // messages been accepted it would be 3.
        Assert.Equal(1, m_Form.QueuedCount);
        RunTo(2.3f);
        Assert.False(m_Form.IsPanelShown);
    }

    [Fact]
    public void A_clear_during_a_fade_hides_the_panel_and_drops_the_waiting_messages()
    {
        Show("first");
        Show("second");
        RunTo(0.2f);

        GameController.Event.Fire(this, TipViewClearEventArgs.Create());
        RunTo(0.25f);
        Assert.False(m_Form.IsPanelShown);
        Assert.Equal(0f, m_Form.PanelAlpha);
        // Long enough for "second" to have appeared had it survived the clear.
        RunTo(5f);
        Assert.False(m_Form.IsPanelShown);

        Show("after");
        RunTo(5.05f);
        Assert.True(m_Form.IsPanelShown);
        Assert.Equal("after", m_Form.ReminderText);
    }
}
