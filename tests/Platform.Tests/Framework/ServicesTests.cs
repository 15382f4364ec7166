/*
 * Exercises web requests, localization, config text and data nodes through their public
 * components. The web tests swap in fake HTTP handlers, so no network is needed, and step the
 * harness until a success or failure event has been recorded. The config tests feed tab-separated
 * text to the parser and read it back through typed getters. Localization and data nodes are built
 * directly, without a harness.
 */
using System.Net;
using Platform.Framework.Config;
using Platform.Framework.DataNode;
using Platform.Framework.Localization;
using Platform.Framework.WebRequest;

namespace Platform.Tests.Framework;

public class ServicesTests
{
    /// <summary>
    /// Throws before any response exists, which imitates a server that can not be reached.
    /// </summary>
    private sealed class FailingHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new HttpRequestException("connection refused");
    }

    private sealed class OkHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("{\"ok\":1}") });
    }

    /// <summary>Answers 200 with a body that breaks while it is read, as a corrupt compressed body does.</summary>
    private sealed class BrokenBodyHandler : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(new BrokenStream()) });
    }

    /// <summary>
    /// Both synchronous and asynchronous reads are overridden, for arrays and for spans or memory.
    /// Whichever one the reader picks hits the exception, where the plain base class would report
    /// the end of an empty stream.
    /// </summary>
    private sealed class BrokenStream : MemoryStream
    {
        public override int Read(byte[] buffer, int offset, int count) => throw new InvalidDataException("the body is corrupt");

        public override int Read(Span<byte> buffer) => throw new InvalidDataException("the body is corrupt");

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            throw new InvalidDataException("the body is corrupt");

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            throw new InvalidDataException("the body is corrupt");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_web_request_to_a_local_file_answers_offline(bool asUri)
    {
        using var harness = new FrameworkHarness();
        string path = Path.Combine(harness.Root, "default.json");
        File.WriteAllText(path, "{\"a\":1}");
        var answers = harness.Record(WebRequestSuccessEventArgs.EventId, e => ((WebRequestSuccessEventArgs)e).ResponseText + "|" + ((WebRequestSuccessEventArgs)e).UserData);

        // The same file is requested once as a plain path and once as a file URI, and both forms
        // must give the same answer.
        harness.Entry.GetRequired<WebRequestComponent>().AddWebRequest(asUri ? new Uri(path).AbsoluteUri : path, "me");
        harness.Step();
        // The answer may not arrive in the first step after the request. The second step delivers
        // it, so callers can rely on the event coming later than their own call.
        Assert.Empty(answers);
        harness.Step();

        Assert.Equal(new[] { "{\"a\":1}|me" }, answers);
    }

    [Theory]
    [InlineData("missing", "does not exist")]
    [InlineData("relative/file.json", "is not an http(s) address")]
    [InlineData("http://localhost/check", "connection refused")]
    public void A_failed_web_request_reports_the_cause(string uri, string cause)
    {
        using var harness = new FrameworkHarness(new FailingHandler());
        // Attribute arguments must be constants and the harness root is known only at run time, so
        // the full path is built here.
        if (uri == "missing") uri = Path.Combine(harness.Root, "missing.json");
        var failures = harness.Record(WebRequestFailureEventArgs.EventId, e => ((WebRequestFailureEventArgs)e).ErrorMessage);
        var requests = harness.Entry.GetRequired<WebRequestComponent>();

        requests.AddWebRequest(uri);
        // HTTP work finishes on its own schedule, so the loop steps until a failure shows up. The
        // bound of 1000 steps turns a lost event into a failed assertion instead of a hang.
        for (int i = 0; i < 1000 && failures.Count == 0; i++)
        {
            harness.Step();
            // Sleeping gives a running request time to finish. With nothing running there is
            // nothing to wait for, and the loop goes straight to the next step.
            if (failures.Count == 0 && requests.RunningCount > 0) Thread.Sleep(1);
        }

        // Single also requires that the failure was reported exactly once by this point.
        Assert.Contains(cause, Assert.Single(failures));
    }

    [Fact]
    public void A_request_whose_body_breaks_while_read_still_reports_a_failure()
    {
        // The status is 200, so the request looks successful until its body is read. The error
        // must still come out as a failure event.
        using var harness = new FrameworkHarness(new BrokenBodyHandler());
        var failures = harness.Record(WebRequestFailureEventArgs.EventId, e => ((WebRequestFailureEventArgs)e).ErrorMessage);
        var requests = harness.Entry.GetRequired<WebRequestComponent>();

        requests.AddWebRequest("https://example.invalid/config");
        for (int i = 0; i < 1000 && failures.Count == 0; i++)
        {
            harness.Step();
            if (failures.Count == 0) Thread.Sleep(1);
        }

        Assert.Contains("the body is corrupt", Assert.Single(failures));
        // A request that broke halfway must also leave the running set, or it would stay counted
        // as active.
        Assert.Equal(0, requests.RunningCount);
    }

    /// <summary>
    /// Infinity and NaN can not be converted to a TimeSpan, so these cases show that such a timeout
    /// does not keep the answer from being delivered.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void An_http_answer_is_delivered_on_the_main_thread_update(float timeout)
    {
        using var harness = new FrameworkHarness(new OkHandler());
        var answers = harness.Record(WebRequestSuccessEventArgs.EventId, e => ((WebRequestSuccessEventArgs)e).ResponseText);
        var requests = harness.Entry.GetRequired<WebRequestComponent>();
        requests.Timeout = timeout;

        requests.AddWebRequest("https://example.invalid/version", new byte[] { 1 });
        for (int i = 0; i < 1000 && answers.Count == 0; i++)
        {
            // Answers are handed over from within a step, so sleeping alone would never fill the
            // list.
            harness.Step();
            if (answers.Count == 0) Thread.Sleep(1);
        }

        Assert.Equal(new[] { "{\"ok\":1}" }, answers);
    }

    [Fact]
    public void Localization_refuses_empty_and_duplicate_keys_and_marks_missing_ones()
    {
        var localization = new LocalizationComponent();

        Assert.True(localization.AddRawString("35", "No video, {0}!"));
        // The refused duplicate must not overwrite the first text, which the formatted lookup
        // below confirms.
        Assert.False(localization.AddRawString("35", "again"));
        Assert.False(localization.AddRawString("", "empty"));

        Assert.Equal("No video, 1.5!", localization.GetString("35", 1.5));
        // A missing key comes back with a visible marker and the key itself, not as an exception.
        Assert.Equal("<NoKey>99", localization.GetString("99"));
        Assert.True(localization.HasRawString("35"));
    }

    /// <summary>
    /// A valid line splits at its tabs into four cells: an empty one, the key, a comment and the
    /// value. "\tAnd_APPKEY\tno value" gives only three, hence the error text. The first case also
    /// shows that lines starting with # and blank lines are skipped and that quotes around a value
    /// are removed.
    /// </summary>
    [Theory]
    [InlineData("#\tName\tComment\tValue\n\tAnd_APPKEY\tkey\t\"abc\"\n\n\tAnd_SECRET\t\t\n", true, "abc")]
    [InlineData("\tAnd_APPKEY\tno value", false, "line 1 (key 'And_APPKEY') has 3 cells")]
    [InlineData("\tAnd_APPKEY\t\t1\n\tAnd_APPKEY\t\t2", false, "line 2 repeats the key 'And_APPKEY'")]
    public void Config_text_follows_the_line_format(string text, bool ok, string expected)
    {
        using var harness = new FrameworkHarness();
        var config = harness.Entry.GetRequired<ConfigComponent>();

        bool parsed = config.ParseData(text, out string error);

        Assert.Equal(ok, parsed);
        if (ok)
        {
            Assert.Equal(expected, config.GetString("And_APPKEY"));
            // The line for this key has nothing after its last tab, yet it still counts as an
            // entry.
            Assert.True(config.HasConfig("And_SECRET"));
        }
        else
        {
            Assert.Contains(expected, error);
            // A failed parse leaves no entries behind, even when an earlier line was valid, as in
            // the repeated key case.
            Assert.Equal(0, config.Count);
        }
    }

    [Fact]
    public void Config_getters_parse_en_us_and_fall_back_to_defaults()
    {
        using var harness = new FrameworkHarness();
        var config = harness.Entry.GetRequired<ConfigComponent>();
        config.ParseData("\tF\t\t1.5\n\tB\t\tTRUE\n\tI\t\tx", out _);

        Assert.Equal(1.5f, config.GetFloat("F"));
        Assert.True(config.GetBool("B"));
        // The key exists but "x" is not a number, so the getter returns the supplied default just
        // as it would for a missing key.
        Assert.Equal(7, config.GetInt("I", 7));
        Assert.Equal("d", config.GetString("Missing", "d"));
    }

    [Fact]
    public void Data_nodes_keep_creation_order_and_typed_values_under_dotted_paths()
    {
        var nodes = new DataNodeComponent();
        nodes.SetData("UserData.CoinCount", "120");
        nodes.SetData("UserData.LevelId", "3");
        nodes.SetData<short>("GameGlobalData.ReviveCount", 2);

        Assert.Equal(new[] { "CoinCount", "LevelId" }, nodes.GetNode("UserData")!.Children.Select(child => child.Name));
        Assert.Equal("UserData.LevelId", nodes.GetNode("UserData.LevelId")!.FullName);
        Assert.Equal((short)2, nodes.GetData<short>("GameGlobalData.ReviveCount"));
        // A lookup with GetNode does not create the node. GetOrAddNode in the next step does, and
        // a node without data returns the default passed to it.
        Assert.Null(nodes.GetNode("UserData.Missing"));
        Assert.Equal(string.Empty, nodes.GetOrAddNode("UserData.Missing").GetData(string.Empty));
        Assert.True(nodes.RemoveNode("UserData.CoinCount"));
        // Missing was created by the GetOrAddNode call above, so it comes after LevelId once
        // CoinCount is gone.
        Assert.Equal(new[] { "LevelId", "Missing" }, nodes.GetNode("UserData")!.Children.Select(child => child.Name));
    }
}
