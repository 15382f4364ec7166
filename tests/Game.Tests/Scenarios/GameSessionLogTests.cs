/*
 * Floods one session with log messages and checks that a repeated warning is kept once, while
 * errors are counted one by one.
 */
using Game.Tests.Startup;
using GamePlay;
using Platform.Framework.Logging;

namespace Game.Tests.Scenarios;

[Collection(Progress.ProgressCollection.Name)]
public sealed class GameSessionLogTests
{
    [Fact]
    public void A_long_session_counts_every_error_but_keeps_a_repeated_warning_once()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        int warningsBefore = session.Warnings.Count;

        for (int i = 0; i < 5000; i++) Log.Warning("Sound 'Whiz.wav' was ignored: every agent of group 'Enemy' plays a sound of higher priority.");
        for (int i = 0; i < 1500; i++) Log.Error("error {0}", i);

        // Measured against the count from before the loop, since starting the session may warn
        // too: 5000 equal warnings add 1.
        Assert.Equal(warningsBefore + 1, session.Warnings.Count);
        Assert.Equal(1500, session.ErrorCount);
        Assert.Equal("error 0", session.Errors[0]);
        Assert.EndsWith("last error: error 1499", session.DescribeState());
    }
}
