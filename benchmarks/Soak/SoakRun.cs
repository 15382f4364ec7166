using System.Globalization;
using GamePlay;
using Korvane;

namespace Soak;

/// <summary>One soak: boots the game once, then for each battle taps Start, plays, and goes back to the menu.</summary>
public sealed class SoakRun
{

    private readonly SoakOptions m_Options;
    private readonly string m_DataDir;
    private SlowFrameProbe? m_Probe;

    public SoakRun(SoakOptions options, string dataDir)
    {
        m_Options = options;
        m_DataDir = dataDir;
    }

    public SoakResult Run(TextWriter output)
    {
        var result = new SoakResult();
        if (m_Options.SlowFrameMilliseconds is { } slow) m_Probe = new SlowFrameProbe(slow, output);
        // The ad stand-in in its scripted mode: every ad flow runs (videos watched, interstitials closed) and the
        // analytics events are written to the data folder's log, as in a played game.
        using var session = new GameSession(m_Options.ContentRoot, m_DataDir, new StandInScript());
        long heapAfterSecond = 0, heapBefore = 0;
        var levelsPlayed = new HashSet<int>();
        var levelsWon = new HashSet<int>();
        try
        {
            BattleRoad.ToMainMenu(session);
            for (int battle = 1; battle <= m_Options.Battles; battle++)
            {
                bool toWin = battle % 2 == 1;
                int level = m_Options.LevelOf(battle) ?? LevelGFManager.Instance.GetNeweastLevel();
                bool firstPlay = levelsPlayed.Add(level);
                int wonBefore = result.Won;
                string line = PlayOne(session, battle, toWin, result);
                bool firstWin = result.Won > wonBefore && levelsWon.Add(level);
                long heap = HeapAfterFullCollection();
                if (battle == 2) heapAfterSecond = heap;
                // Split what the heap gained from battle 2 on. A battle that brings something new (a level's first
                // play: its layout, enemy kinds and ground; a level's first win: the guns and roles it unlocks, shown
                // and painted once at the result and the menu) may fill a cache that is built once per kind. A
                // battle with nothing new only grows the heap when something is kept per battle: a leak.
                if (battle > 2) result.AddHeapChange(heap - heapBefore, firstPlay || firstWin);
                heapBefore = heap;
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}, heap {1:0.0} MB, process {2:0} MB", line, heap / 1048576d, ProcessMegabytes()));
                if (m_Options.Census) output.WriteLine(ObjectCensus.Take());
            }
        }
        catch (Exception exception)
        {
            result.Exceptions++;
            output.WriteLine("stopped: " + exception.Message);
        }
        output.WriteLine(AnalyticsLine());
        if (m_Probe is { } probe)
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "slow frames over {0} ms: {1}, {2} with methods compiled, {3} with a collection",
                m_Options.SlowFrameMilliseconds, probe.SlowFrames, probe.SlowWithCompiles, probe.SlowWithCollections));
        result.Exceptions += session.ErrorCount;
        foreach (string error in session.Errors.Take(10)) output.WriteLine("error: " + error);
        long heapAtEnd = HeapAfterFullCollection();
        result.MemoryGrowthPercent = heapAfterSecond > 0 ? (heapAtEnd - heapAfterSecond) * 100d / heapAfterSecond : 0d;
        return result;
    }

    private string PlayOne(GameSession session, int battle, bool toWin, SoakResult result)
    {
        if (m_Options.LevelOf(battle) is { } level) LevelGFManager.Instance.SetNeweastLevelGM(level);
        int levelPlayed = LevelGFManager.Instance.GetNeweastLevel();
        BattleRoad.TapStart(session);
        var finger = new PointerRelay(session.Input);
        var player = new ScriptedPlayer(session, finger) { PlaysToWin = toWin };
        GameBase game = session.Battle!;
        int frames = 0;
        while (!BattleRoad.HasResult(session))
        {
            if (++frames > BattleRoad.BattleFrames * 3)
            {
                // A battle that never ends is a fault (counted as one), but the soak goes on from the menu so the
                // later battles are still played and measured.
                result.Exceptions++;
                result.Battles++;
                string state = session.DescribeState();
                LeaveFromPause(session, finger);
                return string.Format(CultureInfo.InvariantCulture, "battle {0}: level {1} ({2}), no result after {3} frames, left from the pause screen; last seen: {4}",
                    battle, levelPlayed, game.GameMode, frames - 1, state);
            }
            player.Tick();
            m_Probe?.BeforeStep();
            long startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
            session.Step();
            result.AddFrame(session.LastStepMilliseconds);
            m_Probe?.AfterStep(session.LastStepMilliseconds, startedAt, battle, levelPlayed, frames, game);
        }
        bool won = GameController.DataNode.GetData(LevelGFManager.IsClearLevelPath, false);
        int kills = game.LevelEnemyControl.LevelData.KillEnemyCount;
        result.Battles++;
        result.Kills += kills;
        if (won) result.Won++;
        else result.Lost++;
        string road = BackToMenu(session);
        return string.Format(CultureInfo.InvariantCulture, "battle {0}: level {1} ({2}), {3}, kills {4}, {5} frames, back by {6}",
            battle, levelPlayed, game.GameMode, won ? "won" : "lost", kills, frames, road);
    }

    /// <summary>
    /// Back to the menu as a player goes: through the result screen, and any level-box screen it hands over to, by
    /// what each shows. A screen with no way on stops the run, naming it (a harness that steps around it would hide it).
    /// </summary>
    private static string BackToMenu(GameSession session)
    {
        ScreenRoadReport road = ScreenRoad.ToMenu(session);
        BattleRoad.ToMainMenu(session);
        return string.Format(CultureInfo.InvariantCulture, "{0}, {1:0.##} coins claimed", road, road.Claimed);
    }

    /// <summary>Lifts the finger, then leaves through the pause screen as a person would.</summary>
    private static void LeaveFromPause(GameSession session, PointerRelay finger)
    {
        finger.Up();
        session.Frames(2);
        ScreenTaps.Tap(session, "Pause_Btn");
        ScreenTaps.Tap(session, "BackMain_Btn");
        BattleRoad.ToMainMenu(session);
    }

    private string AnalyticsLine()
    {
        string? path = StandInSettings.AnalyticsPath(m_DataDir);
        int events = path is not null && File.Exists(path) ? File.ReadLines(path).Count() : 0;
        return string.Format(CultureInfo.InvariantCulture, "analytics: {0} events in {1}", events, path);
    }

    /// <summary>The whole process's resident memory (managed and unmanaged).</summary>
    private static double ProcessMegabytes()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.WorkingSet64 / 1048576d;
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
