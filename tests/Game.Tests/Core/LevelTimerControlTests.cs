/*
 * Drives a LevelTimerControl on a private TimerService, so time moves only when a test calls
 * Update, mostly through Run. The tests add named timers whose actions write to m_Fired, then read
 * that list to see what fired and in which order. xUnit makes a new instance of the class for each
 * test, so clock, names and list start empty.
 */
using Korvane;
using Platform.Timers;

namespace Game.Tests.Core;

public sealed class LevelTimerControlTests
{
    private readonly TimerService m_Timers = new();
    private readonly LevelTimerControl m_Control;
    private readonly List<string> m_Fired = new();

    public LevelTimerControlTests()
    {
        m_Control = new LevelTimerControl(m_Timers);
    }

    /// <summary>
    /// Game time and real time advance together. The 1e-4 margin keeps float rounding in the sum
    /// from adding a step: Run(0.3f) makes 3 updates of 0.1.
    /// </summary>
    private void Run(float seconds, float step = 0.1f)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += step) m_Timers.Update(step, step);
    }

    [Fact]
    public void Adding_a_name_twice_runs_only_the_second_action()
    {
        m_Control.AddLevelTimer("ProcessWave", 1f, () => m_Fired.Add("first"));
        m_Control.AddLevelTimer("ProcessWave", 1f, () => m_Fired.Add("second"));

        Run(2f);

        Assert.Equal(new[] { "second" }, m_Fired);
        // The name is still in the dictionary after its timer has fired; here there is one entry
        // because the second add replaced the first.
        Assert.Single(m_Control.LevelTimerDic);
    }

    [Fact]
    public void A_paused_timer_fires_after_its_remaining_time()
    {
        m_Control.AddLevelTimer("a", 1f, () => m_Fired.Add("a"));
        Run(0.6f);
        m_Control.PauseAllLevelTimer();
        // 0.6 of the 1 second is used up before the pause, and these 5 seconds must not count.
        // After the resume, 0.3 brings the total to 0.9, just short, and 0.2 more takes it past 1.
        Run(5f);
        Assert.Empty(m_Fired);

        m_Control.ResumeAllLevelTimer();
        Run(0.3f);
        Assert.Empty(m_Fired);
        Run(0.2f);
        Assert.Equal(new[] { "a" }, m_Fired);
    }

    [Fact]
    public void Game_time_standing_still_holds_the_timers()
    {
        m_Control.AddLevelTimer("a", 0.5f, () => m_Fired.Add("a"));
        // The first argument is game time, the second real time: 5 real seconds pass, ten times
        // the delay, while game time stays at 0.
        for (int i = 0; i < 50; i++) m_Timers.Update(0f, 0.1f);
        Assert.Empty(m_Fired);
    }

    [Fact]
    public void Cancel_all_stops_every_action_and_frees_the_names()
    {
        m_Control.AddLevelTimer("a", 0.5f, () => m_Fired.Add("a"));
        m_Control.AddLevelTimer("b", 0.5f, () => m_Fired.Add("b"));

        m_Control.CancelAllLevelTimer();
        Run(1f);
        Assert.Empty(m_Fired);
        // Cancelling drops the names as well, unlike firing, which leaves them in the dictionary.
        Assert.Empty(m_Control.LevelTimerDic);

        m_Control.AddLevelTimer("a", 0.5f, () => m_Fired.Add("a again"));
        Run(1f);
        Assert.Equal(new[] { "a again" }, m_Fired);
    }

    [Fact]
    public void Cancel_one_removes_only_that_name_and_ignores_unknown_names()
    {
        m_Control.AddLevelTimer("a", 0.5f, () => m_Fired.Add("a"));
        m_Control.AddLevelTimer("b", 0.5f, () => m_Fired.Add("b"));

        m_Control.CancelOneLevelTimer("a");
        m_Control.CancelOneLevelTimer("unknown");
        Run(1f);

        Assert.Equal(new[] { "b" }, m_Fired);
        Assert.False(m_Control.LevelTimerDic.ContainsKey("a"));
    }

    [Fact]
    public void Timers_of_two_enemies_of_one_kind_keep_their_own_names()
    {
        // Without the enemy number in the name, the second add would replace the first and only
        // "-4" would fire.
        m_Control.AddLevelTimer(LevelTimerStrConfig.ForEnemy(LevelTimerStrConfig.Level_Timer_RocketShoot_1, -3), 0.5f, () => m_Fired.Add("-3"));
        m_Control.AddLevelTimer(LevelTimerStrConfig.ForEnemy(LevelTimerStrConfig.Level_Timer_RocketShoot_1, -4), 0.5f, () => m_Fired.Add("-4"));
        Run(1f);
        Assert.Equal(new[] { "-3", "-4" }, m_Fired);
    }

    /// <summary>
    /// NaN is tried beside -1 because comparisons such as time &lt; 0 are false for it.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_time_below_zero_replaces_the_old_timer_and_fires_at_the_next_tick(float time)
    {
        m_Control.AddLevelTimer("a", 1f, () => m_Fired.Add("old"));

        m_Control.AddLevelTimer("a", time, () => m_Fired.Add("new"));
        Run(0.1f);

        Assert.Equal(new[] { "new" }, m_Fired);
    }
}
