/*
 * Covers what needs a live HTTP exchange: whether a redirect delivers a batch or loses it, and
 * whether one bad stored line spoils the lines around it. Each test points
 * AppAnalyticsCollector.Url at its own loopback server, fills the queue through Collect or the
 * pending file, and steps time with Run, both borrowed from UploaderTests. It then compares the
 * server's requests with Pending and with the file. A worker writes that file, so waitForDisk
 * comes before a look at it.
 */
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using Engine;
using Engine.Testing;
using Engine.Tests.Networking;
using Quarrion.Ads;
using Xunit;
using static Game.Tests.Ads.UploaderTests;

namespace Game.Tests.Ads;

/// <summary>The uploader through the real transport against a server on 127.0.0.1.</summary>
public class UploaderEndpointTests
{
    /// <summary>
    /// An event without an event_id yields its whole JSON text, so a failed comparison shows the
    /// odd event instead of throwing.
    /// </summary>
    private static string[] IdsIn(string body) =>
        JsonNode.Parse(body)!["events"]!.AsArray().Select(e => e!["event_id"]?.GetValue<string>() ?? e!.ToJsonString()).ToArray();

    /// <summary>"/" answers <paramref name="code"/> with a redirect to "/moved" on the same server; "/moved" answers 200 to anything.</summary>
    private static LoopbackServer Moving(int code) => new((r, s, c) => r.path == "/moved"
        ? LoopbackServer.Status(200)(r, s, c)
        : LoopbackServer.Status(code, "Location: /moved\r\n")(r, s, c));

    /// <summary>
    /// HTTP clients commonly follow these codes after a POST with a GET that has no body. "/moved"
    /// would answer that with 200, and the batch would count as delivered though nobody received
    /// it.
    /// </summary>
    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    public void A_redirect_that_would_drop_the_body_is_a_failed_post_and_the_batch_is_sent_again(int code)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        using var server = Moving(code);
        AppAnalyticsCollector.Url = server.url;
        Collect(10);
        var kept = AppAnalyticsCollector.Pending.ToList();
        Run(host, 1f);
        Assert.Equal(kept, AppAnalyticsCollector.Pending);
        Assert.Single(log.With("[AppAnalyticsCollector] batch POST failed: "), l => l.Contains(" code=" + code + " count=10 "));
        // Nothing went on to "/moved" without the body to be answered there.
        Assert.Equal([("POST", "/")], server.requests.Select(r => (r.method, r.path)));
        // Outlasts the five-second wait after a failure, so the same batch is posted a second
        // time.
        Run(host, 5f);
        Assert.Equal(2, server.requests.Count(r => r.method == "POST" && r.path == "/"));
        Assert.Equal(kept, AppAnalyticsCollector.Pending);
        AppAnalyticsCollector.waitForDisk();
        Assert.Equal(kept, File.ReadAllLines(PendingPath).Select(l => l.TrimStart('\uFEFF')));
    }

    [Theory]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_that_keeps_the_body_delivers_the_batch_where_it_leads(int code)
    {
        using var host = HeadlessHost.Start();
        using var server = Moving(code);
        AppAnalyticsCollector.Url = server.url;
        Collect(10);
        // Read before the run, because a delivered batch leaves Pending.
        var ids = AppAnalyticsCollector.Pending.Select(l => JsonNode.Parse(l)!["event_id"]!.GetValue<string>()).ToArray();
        Run(host, 1f);
        Assert.Empty(AppAnalyticsCollector.Pending);
        var moved = Assert.Single(server.requests, r => r.path == "/moved");
        Assert.Equal("POST", moved.method);
        Assert.Equal(ids, IdsIn(moved.body));
        AppAnalyticsCollector.waitForDisk();
        Assert.False(File.Exists(PendingPath));
    }

    [Fact]
    public void A_stored_line_with_a_lone_surrogate_is_dropped_and_the_good_ones_around_it_arrive()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        using var server = new LoopbackServer(LoopbackServer.Status(200));
        string Good(int i) => "{\"event_name\":\"immersive_ad_click\",\"event_id\":\"good" + i + "\"}";
        var lines = new[] { Good(1), Good(2), "{\"event_name\":\"immersive_ad_click\",\"event_id\":\"bad\",\"ad_name\":\"\\ud800\"}", Good(3) };
        File.WriteAllText(PendingPath, string.Join("\n", lines) + "\n");
        AppAnalyticsCollector.Url = server.url;
        // Nothing is collected here, so the flush request itself has to bring in the stored lines.
        // Three records are less than a full batch and wait five seconds, which the six-second run
        // covers.
        AppAnalyticsCollector.RequestFlush();
        Run(host, 6f);
        Assert.Equal(["good1", "good2", "good3"], IdsIn(Assert.Single(server.requests).body));
        Assert.Single(log.With("[AppAnalyticsCollector] load pending: dropped a line that cannot be sent: "));
        Assert.Empty(AppAnalyticsCollector.Pending);
        AppAnalyticsCollector.waitForDisk();
        Assert.False(File.Exists(PendingPath));
    }
}
