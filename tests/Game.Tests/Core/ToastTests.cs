using Korvane;
using Platform.Engine;
using Platform.Tweening;

namespace Game.Tests.Core;

[Collection("Engine")]
public sealed class ToastTests
{
    private const float Step = 0.05f;
    private readonly TweenManager m_Tweens = new();
    private readonly TipForm m_Form;
    private float m_Time;

    public ToastTests()
    {
        EngineLoop.Reset();
        m_Form = new TipForm { Tweens = m_Tweens, ReminderPanel = new GameObject("Reminder") };
        m_Form.ReminderPanel.SetActive(false);
    }

    private void Show(string? text, float time = 2f) => m_Form.ShowHint(this, TipViewShowEventArgs.Create(text, time));

    // Toasts run on unscaled time: game time stays 0 throughout.
    private void RunTo(float seconds)
    {
        while (m_Time < seconds - 1e-4f)
        {
            m_Tweens.Update(0f, Step, Step);
            m_Time += Step;
        }
    }

    [Fact]
    public void One_toast_fades_in_holds_and_fades_out_over_its_show_time()
    {
        Show("hello");
        Assert.True(m_Form.IsPanelShown);
        Assert.Equal(0f, m_Form.PanelAlpha);

        RunTo(0.5f);
        Assert.Equal(1f, m_Form.PanelAlpha, 3);
        RunTo(1.5f);
        Assert.Equal(1f, m_Form.PanelAlpha, 3);
        RunTo(1.9f);
        Assert.InRange(m_Form.PanelAlpha, 0.01f, 0.99f);
        RunTo(2.1f);
        Assert.False(m_Form.IsPanelShown);
        Assert.Equal(0, m_Form.QueuedCount);
    }

    [Fact]
    public void Toasts_fired_together_show_one_after_another_in_order()
    {
        Show("first");
        Show("second");
        Show("third");

        var shown = new List<(float, string)>();
        for (float t = 0.25f; t < 6.5f; t += 0.5f)
        {
            RunTo(t);
            if (m_Form.IsPanelShown) shown.Add((t, m_Form.ReminderText));
        }

        Assert.Equal("first", shown.Single(s => s.Item1 == 1.75f).Item2);
        Assert.Equal("second", shown.Single(s => s.Item1 == 2.25f).Item2);
        Assert.Equal("second", shown.Single(s => s.Item1 == 3.75f).Item2);
        Assert.Equal("third", shown.Single(s => s.Item1 == 5.75f).Item2);
        Assert.DoesNotContain(shown, s => s.Item1 > 6.1f);
    }

    [Fact]
    public void An_empty_message_does_nothing_even_during_a_toast()
    {
        Show(string.Empty);
        Assert.False(m_Form.IsPanelShown);

        Show("real");
        RunTo(1f);
        Show(null);
        Show(string.Empty);
        Assert.Equal(1, m_Form.QueuedCount);
        RunTo(2.1f);
        Assert.False(m_Form.IsPanelShown);
    }

    [Fact]
    public void A_clear_during_a_fade_hides_the_panel_and_drops_the_waiting_messages()
    {
        Show("first");
        Show("second");
        RunTo(0.2f);

        m_Form.ClearHint(this, TipViewClearEventArgs.Create());
        Assert.False(m_Form.IsPanelShown);
        Assert.Equal(0f, m_Form.PanelAlpha);
        RunTo(5f);
        Assert.False(m_Form.IsPanelShown);

        Show("after");
        Assert.True(m_Form.IsPanelShown);
        Assert.Equal("after", m_Form.ReminderText);
    }
}
