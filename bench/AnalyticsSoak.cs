/*
 * Drives the real collector from a 60 frames a second loop on the calling thread while a
 * hand-written HTTP server answers it from pool tasks in the same process. Schedule maps elapsed
 * time to a way of answering, and Serve reads one request per connection and answers it in that
 * way. The two sides share the delivered and timed-out bags, which are concurrent, and counters
 * raised with Interlocked. The loop keeps its own record of what was collected and what the limit
 * pushed out. After a drain phase the server stops, the host is disposed, and the two records are
 * compared to decide between success and FAILED.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Engine.Testing;
using Quarrion.Ads;

namespace Bench;

/// <summary>
/// Runs the analytics uploader for ten minutes of wall time against an endpoint on 127.0.0.1 that answers well,
/// fails, hangs, talks garbage, redirects elsewhere, redirects within itself with every redirect code (301, 302 and
/// 303, whose target answers 200 even to a bodiless request; 307 and 308, whose target takes the body), sends huge
/// bodies and recovers, while ad events arrive at about five a second. It reports the largest pending file and memory seen and checks that every event that was not
/// pushed out by the 1024 limit arrived, and that an event arrived twice only when a POST carrying it timed out.
/// `dotnet run -c Release --project bench analytics-soak [seconds]`.
/// </summary>
public static class AnalyticsSoak
{
    /// <summary>
    /// The names of the Moved modes are data: Serve takes the last three characters as the HTTP
    /// status code, so Moved307 answers 307. A renamed or added redirect mode has to end in its
    /// code.
    /// </summary>
    private enum Mode { Ok, Unavailable, Hang, Garbage, RedirectAway, Moved301, Moved302, Moved303, Moved307, Moved308, HugeBody, Refused }

    /// <summary>Where the endpoint's same-origin redirects lead.</summary>
    private const string MovedPath = "/moved";

    /// <summary>
    /// Each entry gives the second at which its mode ends, and ModeNow takes the first entry still
    /// ahead of the clock, so the entries must stay in ascending order. With a total of 600, Ok
    /// runs to 48 s, Unavailable to 96 s and Hang to 144 s. The last entry has no end, so First
    /// finds a match however late it is asked.
    /// </summary>
    private static (double until, Mode mode)[] Schedule(double total) =>
    [
        (total * 0.08, Mode.Ok),
        (total * 0.16, Mode.Unavailable),
        (total * 0.24, Mode.Hang),
        (total * 0.30, Mode.Ok),
        (total * 0.34, Mode.Garbage),
        (total * 0.38, Mode.RedirectAway),
        (total * 0.42, Mode.Moved301),
        (total * 0.46, Mode.Moved302),
        (total * 0.50, Mode.Moved303),
        (total * 0.55, Mode.Moved307),
        (total * 0.60, Mode.Moved308),
        (total * 0.67, Mode.Hang),
        (total * 0.74, Mode.Refused),
        (total * 0.81, Mode.Unavailable),
        (total * 0.88, Mode.Hang),
        (double.MaxValue, Mode.HugeBody),
    ];

    public static void Run() => Run(600);

    /// <summary>
    /// Collects for the given number of seconds, then allows up to 120 more for the pending list to
    /// drain, so a run may last longer than its argument.
    /// </summary>
    public static void Run(double seconds)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "quarrion-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        using var host = HeadlessHost.Start(dataDir: dataDir);
        var schedule = Schedule(seconds);
        var clock = Stopwatch.StartNew();
        // Called from the accept loop's tasks as well as from the main loop's report; it reads
        // just the clock and the finished schedule.
        Mode ModeNow() => schedule.First(s => clock.Elapsed.TotalSeconds < s.until).mode;
        // Set once by the main loop and read by the server's tasks. It overrides the schedule,
        // whose last entry would otherwise keep sending huge bodies through the drain.
        var draining = false;

        // A bag and not a set, because an event that arrives twice must stay in it twice for the
        // repeat check at the end.
        var delivered = new ConcurrentBag<string>();
        // Ids from requests left hanging; these are the ones allowed to show up as repeats.
        var timedOut = new ConcurrentBag<string>();
        var requests = 0;
        var bodilessFollows = 0;
        // Port 0 lets the system pick a free port. A different port makes this a different origin,
        // so any connection here means the client followed RedirectAway, and the run fails.
        using var elsewhere = new TcpListener(IPAddress.Loopback, 0);
        elsewhere.Start();
        var elsewherePort = ((IPEndPoint)elsewhere.LocalEndpoint).Port;
        var elsewhereHits = 0;
        _ = Task.Run(async () =>
        {
            while (true)
            {
                try
                {
                    // The connection is closed at once without an answer; being reached is the
                    // whole finding.
                    using var c = await elsewhere.AcceptTcpClientAsync();
                    Interlocked.Increment(ref elsewhereHits);
                }
                catch (Exception)
                {
                    // Stopping the listener at the end of the run makes the waiting accept throw,
                    // which is how this loop ends.
                    return;
                }
            }
        });

        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var stop = new CancellationTokenSource();
        _ = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync(stop.Token);
                }
                catch (Exception)
                {
                    return;
                }
                // A task per connection keeps a hanging or huge answer from blocking the next
                // accept. The mode is picked when that task starts and stays fixed for the
                // connection, even if the schedule moves on meanwhile.
                _ = Task.Run(() => Serve(client, draining ? Mode.Ok : ModeNow(), stop.Token));
            }
        });

        async Task Serve(TcpClient client, Mode mode, CancellationToken cancel)
        {
            using (client)
            {
                try
                {
                    var stream = client.GetStream();
                    var (method, path, body) = await ReadRequest(stream, cancel);
                    // Counted after the request was read in full. A followed redirect arrives as a
                    // request of its own, so one batch can count twice here.
                    Interlocked.Increment(ref requests);
                    // Checked before the mode, so a client that follows a redirect gets the same
                    // answer whatever the schedule says by then.
                    if (path == MovedPath)
                    {
                        // Whatever comes here is answered 200; only a POST that brought the batch delivers it.
                        if (method == "POST" && body.Length > 0)
                            foreach (var id in IdsIn(body)) delivered.Add(id);
                        else Interlocked.Increment(ref bodilessFollows);
                        // Serve reads a single request per connection, so the answers with a
                        // proper HTTP head announce that the connection closes.
                        await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{}", cancel);
                        return;
                    }
                    // A body without an events array throws here; the catch below swallows it and
                    // the connection closes without an answer.
                    var ids = IdsIn(body);
                    switch (mode)
                    {
                        case Mode.Ok:
                            foreach (var id in ids) delivered.Add(id);
                            await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{}", cancel);
                            break;
                        case Mode.HugeBody:
                            // The ids count as delivered before the body is sent, because the 200
                            // status already accepts the batch and the client may hang up during
                            // the 600 MB that follow.
                            foreach (var id in ids) delivered.Add(id);
                            await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 629145600\r\nConnection: close\r\n\r\n", cancel);
                            var chunk = new byte[64 * 1024];
                            // 629145600 bytes in chunks of 64 KB make 9600 writes. A client that
                            // hangs up makes a write throw, and cancelling ends a write that is
                            // stuck on a client no longer reading.
                            for (long sent = 0; sent < 629145600; sent += chunk.Length) await stream.WriteAsync(chunk, cancel);
                            break;
                        case Mode.Unavailable:
                            // Nothing is added to the delivered bag, so these events pass the
                            // final check only if a later request brings them.
                            await Write(stream, "HTTP/1.1 503 Busy\r\nContent-Length: 4\r\nConnection: close\r\n\r\nbusy", cancel);
                            break;
                        case Mode.Hang:
                            // The server keeps the batch but its answer never comes: the client's 10 s time-out
                            // fires and the batch is sent again, the one case where an event may arrive twice.
                            foreach (var id in ids)
                            {
                                delivered.Add(id);
                                timedOut.Add(id);
                            }
                            await Task.Delay(TimeSpan.FromSeconds(15), cancel);
                            break;
                        case Mode.Garbage:
                            // The bytes do not begin with an HTTP status line, so the client has
                            // no status to act on and the batch is not counted as delivered.
                            await Write(stream, "\u0001\u0002\u001b[2JSSH-2.0-garbage\r\n\r\n", cancel);
                            break;
                        case Mode.RedirectAway:
                            // The port differs from the endpoint's own, which makes the target
                            // another origin; the Moved modes use a bare path and stay on the same
                            // one.
                            await Write(stream, $"HTTP/1.1 307 Moved\r\nLocation: http://127.0.0.1:{elsewherePort}/\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", cancel);
                            break;
                        case Mode.Moved301 or Mode.Moved302 or Mode.Moved303 or Mode.Moved307 or Mode.Moved308:
                            var code = mode.ToString()[^3..];
                            await Write(stream, $"HTTP/1.1 {code} Moved\r\nLocation: {MovedPath}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n", cancel);
                            break;
                        case Mode.Refused:
                            // Lingering for zero seconds makes the close at the end of the using
                            // block reset the connection instead of ending it in order. The
                            // request was already read, so the client sees its POST break off
                            // after sending.
                            client.Client.LingerState = new LingerOption(true, 0);
                            break;
                    }
                }
                catch (Exception)
                {
                    // The client hung up (time-out, unread body) or the run ended.
                }
            }
        }

        // Set once the listener is accepting, so the first upload already finds a server.
        AppAnalyticsCollector.Url = $"http://127.0.0.1:{port}/";
        var collected = new List<string>();
        // Ids that were oldest in a full list when another event came in. They are excused if they
        // are missing at the end, though one may have been delivered all the same.
        var trimmed = new HashSet<string>();
        long maxFile = 0, maxHeap = 0, maxWorkingSet = 0;
        var maxPending = 0;
        // The fixed seed makes the same frames produce events in each run; the network's timing
        // still varies.
        var random = new System.Random(7);
        var pendingPath = Path.Combine(dataDir, AppAnalyticsCollector.PendingFileName);
        var frame = 0;
        var collectMs = new List<double>();
        var collectAtLimitMs = new List<double>();
        Console.WriteLine($"analytics soak: {seconds:0} s against 127.0.0.1:{port}");
        var nextReport = 30.0;
        while (true)
        {
            var t = clock.Elapsed.TotalSeconds;
            if (t >= seconds && !draining)
            {
                draining = true;
                Console.WriteLine($"  {t,6:0} s: collecting stops; the endpoint answers well while the rest drains");
            }
            // Ends on an empty list, or gives up 120 s after collecting stopped; what is still
            // pending then counts as lost.
            if (draining && (AppAnalyticsCollector.Pending.Count == 0 || t > seconds + 120)) break;
            // A chance of 5 in 60 on a frame gives about five events a second at 60 frames a
            // second.
            if (!draining && random.NextDouble() < 5.0 / 60.0)
            {
                var before = AppAnalyticsCollector.Pending.Count;
                // Read before Track, because a full list drops its first entry during the call and
                // the id could not be found afterwards.
                var oldest = before > 0 ? IdOf(AppAnalyticsCollector.Pending[0]) : null;
                var started = Stopwatch.GetTimestamp();
                AppAnalyticsCollector.Track("immersive_ad_impression", r => r["ad_name"] = "soak");
                var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                collectMs.Add(took);
                if (before == AppAnalyticsCollector.MaxPending) collectAtLimitMs.Add(took);
                // Relies on Track having put the new event at the end of the list by the time it
                // returns.
                collected.Add(IdOf(AppAnalyticsCollector.Pending[^1]));
                if (before == AppAnalyticsCollector.MaxPending && oldest is not null) trimmed.Add(oldest);
            }
            host.Step();
            frame++;
            maxPending = Math.Max(maxPending, AppAnalyticsCollector.Pending.Count);
            // Twice a second is often enough for the peaks and keeps file and memory queries out
            // of most frames.
            if (frame % 30 == 0)
            {
                if (File.Exists(pendingPath)) maxFile = Math.Max(maxFile, new FileInfo(pendingPath).Length);
                maxHeap = Math.Max(maxHeap, GC.GetTotalMemory(false));
                maxWorkingSet = Math.Max(maxWorkingSet, Environment.WorkingSet);
            }
            if (t >= nextReport)
            {
                nextReport += 30.0;
                Console.WriteLine($"  {t,6:0} s {(draining ? Mode.Ok : ModeNow()),-12} collected {collected.Count,5} pending {AppAnalyticsCollector.Pending.Count,4} delivered {delivered.Distinct().Count(),5} requests {requests,4} heap {GC.GetTotalMemory(false) / 1048576.0,5:0.0} MB working set {Environment.WorkingSet / 1048576.0,5:0} MB");
            }
            var due = frame / 60.0;
            // Due times count from the start of the run, not from the last frame: frame 600 is due
            // at 10 s. After a slow frame the loop runs without sleeping until it has caught up.
            var wait = due - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        // The server goes first: cancelling ends the hanging and huge answers, and stopping both
        // listeners ends their accept loops, so the totals below are taken after the endpoint has
        // closed.
        stop.Cancel();
        listener.Stop();
        elsewhere.Stop();
        // Ending the host lets the pending file's last changes land, so the size at the end is the one on disk.
        host.Dispose();

        var deliveredList = delivered.ToList();
        var deliveredSet = deliveredList.ToHashSet();
        var timedOutSet = timedOut.ToHashSet();
        var lost = collected.Where(id => !deliveredSet.Contains(id)).ToList();
        // An event may be missing only if the limit pushed it out; anything left in this list
        // fails the run.
        var lostNotTrimmed = lost.Where(id => !trimmed.Contains(id)).ToList();
        var repeats = deliveredList.GroupBy(id => id).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        var repeatsNotTimedOut = repeats.Where(id => !timedOutSet.Contains(id)).ToList();
        // Looked up before the sort below, which loses the order in which the events were
        // collected.
        var slowest = collectMs.Count > 0 ? collectMs.IndexOf(collectMs.Max()) : -1;
        collectMs.Sort();
        collectAtLimitMs.Sort();
        Console.WriteLine($"  wall time {clock.Elapsed.TotalSeconds:0} s, {frame} frames, {requests} requests, {elsewhereHits} reached the other origin, {bodilessFollows} followed a redirect without the body");
        Console.WriteLine($"  events collected {collected.Count}, pushed out by the limit {trimmed.Count}, delivered {deliveredSet.Count} distinct ({deliveredList.Count} with repeats)");
        Console.WriteLine($"  kept but never delivered: {lostNotTrimmed.Count}; repeated {repeats.Count}, of them without a timed-out POST: {repeatsNotTimedOut.Count}");
        Console.WriteLine($"  largest pending list {maxPending}, largest pending file {maxFile / 1024.0:0.0} KB, file at the end {(File.Exists(pendingPath) ? new FileInfo(pendingPath).Length : 0)} B");
        Console.WriteLine($"  largest managed heap {maxHeap / 1048576.0:0.0} MB, largest working set {maxWorkingSet / 1048576.0:0} MB");
        // Needs the sorted list. With 3000 events the p99 is index 2970; the factor below 1 keeps
        // the index inside the list, and a single event gives index 0.
        if (collectMs.Count > 0)
            Console.WriteLine($"  collect time: median {collectMs[collectMs.Count / 2]:0.000} ms, p99 {collectMs[(int)(collectMs.Count * 0.99)]:0.000} ms, max {collectMs[^1]:0.000} ms (event {slowest + 1})");
        if (collectAtLimitMs.Count > 0)
            Console.WriteLine($"  collect time at the 1024 limit ({collectAtLimitMs.Count} events): median {collectAtLimitMs[collectAtLimitMs.Count / 2]:0.000} ms, p99 {collectAtLimitMs[(int)(collectAtLimitMs.Count * 0.99)]:0.000} ms, max {collectAtLimitMs[^1]:0.000} ms");
        // Besides lost and repeated events, the run fails if a batch reached the other origin, if
        // a redirect was followed without its body, or if the list was seen above its limit after
        // a frame.
        var ok = lostNotTrimmed.Count == 0 && repeatsNotTimedOut.Count == 0 && elsewhereHits == 0 && bodilessFollows == 0 && maxPending <= AppAnalyticsCollector.MaxPending;
        Console.WriteLine(ok ? "  result: every kept event delivered; repeats only after a timed-out POST" : "  result: FAILED");
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Expects a pending line to be a JSON object with a string event_id, and throws otherwise,
    /// which ends the soak.
    /// </summary>
    private static string IdOf(string line) => JsonNode.Parse(line)!["event_id"]!.GetValue<string>();

    /// <summary>
    /// Takes the ids in batch order: {"events":[{"event_id":"a"},{"event_id":"b"}]} gives a and b.
    /// </summary>
    private static List<string> IdsIn(string body) => JsonNode.Parse(body)!["events"]!.AsArray().Select(e => e!["event_id"]!.GetValue<string>()).ToList();

    /// <summary>
    /// ASCII writes one byte per character, so the Content-Length figures in the answers can be
    /// counted from the text.
    /// </summary>
    private static Task Write(NetworkStream stream, string text, CancellationToken cancel) => stream.WriteAsync(Encoding.ASCII.GetBytes(text), cancel).AsTask();

    /// <summary>
    /// Reads the head up to its blank line, then as many body bytes as Content-Length announces. A
    /// request without that header comes back with an empty body.
    /// </summary>
    private static async Task<(string method, string path, string body)> ReadRequest(NetworkStream stream, CancellationToken cancel)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reading byte by byte stops exactly at the blank line, so no part of the body is
        // swallowed with the head.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, cancel) == 0) throw new IOException("closed");
            head.Append((char)one[0]);
        }
        var lines = head.ToString().Split("\r\n");
        var first = lines[0].Split(' ');
        // The header name with its colon is 15 characters long, so "Content-Length: 42" leaves 42
        // after the trim.
        var length = lines.Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)).Select(l => int.Parse(l[15..].Trim())).FirstOrDefault();
        var body = new byte[length];
        // One read may return just a part of the body, so this goes on until the announced length
        // is there or the client closes.
        for (var read = 0; read < length;)
        {
            var n = await stream.ReadAsync(body.AsMemory(read), cancel);
            if (n == 0) break;
            read += n;
        }
        return (first[0], first.Length > 1 ? first[1] : "", Encoding.UTF8.GetString(body));
    }
}
