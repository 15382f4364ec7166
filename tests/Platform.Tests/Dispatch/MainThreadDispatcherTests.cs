/*
 * Checks a queue that takes actions from any thread and runs them when Drain is called. The tests
 * cover order, actions queued during a drain, failing actions, a failing log hook, concurrent
 * producers and null input. Drain returns how many actions it took, and the actions record their
 * effects in local variables that are inspected after it.
 */
using Platform.Dispatch;

namespace Platform.Tests.Dispatch;

public class MainThreadDispatcherTests
{
    [Fact]
    public void Actions_run_in_queue_order_on_drain_and_not_before()
    {
        var dispatcher = new MainThreadDispatcher();
        var ran = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy each action
            // would add 5, the value after the loop.
            int value = i;
            dispatcher.Enqueue(() => ran.Add(value));
        }
        Assert.Empty(ran);
        Assert.Equal(5, dispatcher.Drain());
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, ran);
        Assert.Equal(0, dispatcher.Drain());
    }

    [Fact]
    public void Actions_queued_while_draining_run_in_the_next_drain()
    {
        var dispatcher = new MainThreadDispatcher();
        var ran = new List<string>();
        dispatcher.Enqueue(() =>
        {
            ran.Add("first");
            // Queued from inside a running action, it must wait for the next drain, so an action
            // that keeps queuing itself cannot hold one drain forever.
            dispatcher.Enqueue(() => ran.Add("queued by first"));
        });
        dispatcher.Drain();
        Assert.Equal(new[] { "first" }, ran);
        dispatcher.Drain();
        Assert.Equal(new[] { "first", "queued by first" }, ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_others_still_run()
    {
        var logged = new List<string>();
        var dispatcher = new MainThreadDispatcher { Log = logged.Add };
        var ran = new List<int>();
        dispatcher.Enqueue(() => ran.Add(1));
        dispatcher.Enqueue(() => throw new InvalidOperationException("ad callback broke"));
        dispatcher.Enqueue(() => ran.Add(3));
        dispatcher.Drain();
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Single(logged);
        Assert.Contains("ad callback broke", logged[0]);
    }

    [Fact]
    public void A_broken_log_hook_does_not_stop_the_queue_or_replay_it()
    {
        // Here the hook that reports failures throws as well.
        var dispatcher = new MainThreadDispatcher { Log = _ => throw new IOException("log file gone") };
        int ran = 0;
        dispatcher.Enqueue(() => throw new InvalidOperationException());
        dispatcher.Enqueue(() => ran++);
        dispatcher.Drain();
        // The second drain would run the counting action again if the failed drain had left it
        // queued, and ran would be 2.
        dispatcher.Drain();
        Assert.Equal(1, ran);
    }

    [Fact]
    public async Task Enqueue_from_many_threads_loses_nothing_and_keeps_each_threads_order()
    {
        var dispatcher = new MainThreadDispatcher();
        const int threads = 8;
        const int perThread = 2000;
        // A plain list is enough: only actions write to it, and they run inside Drain, which only
        // this test calls, one call at a time.
        var seen = new List<(int Thread, int Index)>();
        // Holds the workers back until all have been created, so that their enqueues overlap.
        using var start = new ManualResetEventSlim(false);
        var workers = Enumerable.Range(0, threads).Select(t => Task.Run(() =>
        {
            start.Wait();
            for (int i = 0; i < perThread; i++)
            {
                int index = i;
                dispatcher.Enqueue(() => seen.Add((t, index)));
            }
        })).ToArray();

        start.Set();
        var all = Task.WhenAll(workers);
        while (!all.IsCompleted) dispatcher.Drain(); // the main thread keeps draining meanwhile
        await all;
        // Picks up actions queued after the loop's last drain but before it saw the workers
        // finish.
        dispatcher.Drain();

        Assert.Equal(threads * perThread, seen.Count);
        for (int t = 0; t < threads; t++)
        {
            // Order is promised within each thread only, so the entries are split by thread before
            // they are compared.
            int[] indices = seen.Where(s => s.Thread == t).Select(s => s.Index).ToArray();
            Assert.Equal(Enumerable.Range(0, perThread), indices);
        }
    }

    [Fact]
    public void Null_actions_are_rejected()
    {
        Assert.Throws<ArgumentNullException>(() => new MainThreadDispatcher().Enqueue(null!));
    }
}
