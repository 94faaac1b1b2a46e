/*
 * Checks how AppAnalyticsCollector queues event records, mirrors them in a pending file and posts
 * them in batches, with the network replaced by scripted, hanging or throwing transports. Collect
 * adds records and Run steps the fixed clock; results are read from the posted bodies, from
 * Pending, from the file and from the log. The numbers behind most timings are a full batch of
 * ten, which goes at once, and a five-second wait for smaller batches and after a failure. File
 * work and POSTs run beside the main thread, so a test calls waitForDisk before it trusts the file
 * and checks inFlight or a counter before it trusts a POST.
 */
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Engine.Testing;
using Fernwick.Ads.Immersive;
using MobileAdsSdk;
using Quarrion.Ads;
using Xunit;

namespace Game.Tests.Ads;

public class UploaderTests
{
    /// <summary>
    /// Worked out on each use, so it follows the data path of the host that is running now.
    /// </summary>
    internal static string PendingPath => Path.Combine(Application.persistentDataPath, AppAnalyticsCollector.PendingFileName);

    /// <summary>
    /// Puts a scripted transport in place and sets a usable Url, since without one nothing is
    /// posted. Posts succeed unless the test queues another status.
    /// </summary>
    private static ScriptedTransport Endpoint()
    {
        var transport = new ScriptedTransport();
        WebRequest.transport = transport;
        AppAnalyticsCollector.Url = "https://analytics.example.test/";
        return transport;
    }

    internal static void Collect(int count)
    {
        // The callback reads the loop's single shared variable, so records get 0, 1, 2 only
        // because Track runs it before returning. Numbering starts at 0 again with each call to
        // Collect.
        for (var i = 0; i < count; i++) AppAnalyticsCollector.Track("immersive_ad_click", r => r["n"] = i);
    }

    /// <summary>
    /// Steps the fixed clock, letting the pending file's worker and each POST's worker finish before the next frame:
    /// the fixed clock runs far ahead of real time, and the game's frames never would.
    /// </summary>
    internal static void Run(HeadlessHost host, float seconds)
    {
        // Rounded, not cut off: 5.2f - 4.4f is slightly under 0.8, and times 60 it would be cut to
        // 47 frames instead of 48. Zero seconds steps no frame.
        for (var frames = (int)System.MathF.Round(seconds * 60f); frames > 0; frames--)
        {
            AppAnalyticsCollector.waitForDisk();
            host.Step();
            // Waits in real time for the answer, which a later frame then picks up. The result of
            // the wait is ignored, so a POST that is never answered costs five seconds per frame;
            // tests with a hanging transport therefore step the host directly.
            if (AppAnalyticsCollector.inFlight is { } request) System.Threading.SpinWait.SpinUntil(() => request.isDone, System.TimeSpan.FromSeconds(5));
        }
    }

    internal static int EventsIn(string body) => JsonNode.Parse(body)!["events"]!.AsArray().Count;

    [Fact]
    public void The_1025th_record_drops_the_oldest_and_the_file_keeps_1024_lines()
    {
        using var host = HeadlessHost.Start();
        Collect(1025);
        AppAnalyticsCollector.waitForDisk();
        Assert.Equal(1024, AppAnalyticsCollector.Pending.Count);
        // Record 0 was pushed out, so the oldest one left carries 1.
        Assert.Equal(1, JsonNode.Parse(AppAnalyticsCollector.Pending[0])!["n"]!.GetValue<int>());
        var bytes = File.ReadAllBytes(PendingPath);
        Assert.Equal(Encoding.UTF8.GetPreamble(), bytes.Take(3).ToArray());
        Assert.Equal(1024, File.ReadAllLines(PendingPath).Length);
    }

    [Fact]
    public void Loading_keeps_the_newest_1024_non_blank_trimmed_lines_and_rewrites_the_file()
    {
        using var host = HeadlessHost.Start();
        // 1030 numbered records with a blank line before them and an empty one after. The padding
        // shows that lines are trimmed on loading.
        var lines = Enumerable.Range(0, 1030).Select(i => "  {\"n\":" + i + "}  ").Prepend("   ").Append("");
        File.WriteAllText(PendingPath, string.Join("\n", lines));
        AppAnalyticsCollector.Initialize();
        AppAnalyticsCollector.waitForDisk();
        Assert.Equal(1024, AppAnalyticsCollector.Pending.Count);
        // 1030 - 1024 = 6, so records 0 to 5 are gone. The blank lines did not use up places in
        // the 1024.
        Assert.Equal("{\"n\":6}", AppAnalyticsCollector.Pending[0]);
        Assert.Equal(1024, File.ReadAllLines(PendingPath).Length);
    }

    /// <summary>
    /// Three records must still be waiting at 4.4 seconds and be out by 5.2; ten must be out by
    /// 0.6. With notYet at 0 the first run steps no frame and the emptiness check is skipped.
    /// </summary>
    [Theory]
    [InlineData(3, 4.4f, 5.2f)]
    [InlineData(10, 0f, 0.6f)]
    public void Small_batches_wait_five_seconds_and_full_ones_go_at_once(int count, float notYet, float by)
    {
        using var host = HeadlessHost.Start();
        var endpoint = Endpoint();
        Collect(count);
        Run(host, notYet);
        if (notYet > 0f) Assert.Empty(endpoint.bodies);
        Run(host, by - notYet);
        Assert.Single(endpoint.bodies);
        Assert.Equal(count, EventsIn(endpoint.bodies[0]));
    }

    [Theory]
    [InlineData(14, new[] { 10, 4 })]
    [InlineData(22, new[] { 10, 10, 2 })]
    public void After_a_good_post_the_rest_follows_without_waiting(int count, int[] batches)
    {
        using var host = HeadlessHost.Start();
        var endpoint = Endpoint();
        Collect(count);
        // 48 frames, far less than the five-second wait, so the short remainder (4 of 14, or 2 of
        // 22) can only have gone because the post before it succeeded.
        Run(host, 0.8f);
        Assert.Equal(batches, endpoint.bodies.Select(EventsIn).ToArray());
        Assert.Empty(AppAnalyticsCollector.Pending);
        AppAnalyticsCollector.waitForDisk();
        // An empty queue leaves no file at all, not an empty one.
        Assert.False(File.Exists(PendingPath));
    }

    [Fact]
    public void After_a_failed_post_even_a_full_batch_waits_five_seconds()
    {
        using var host = HeadlessHost.Start();
        var endpoint = Endpoint();
        // Only the first answer is a failure; the posts after it succeed.
        endpoint.statuses.Enqueue(503);
        Collect(12);
        Run(host, 0.6f);
        Assert.Single(endpoint.bodies);
        Assert.Equal(12, AppAnalyticsCollector.Pending.Count);
        // 5.1 seconds since the start, but the wait counts from the failed post, so the retry is
        // not yet due.
        Run(host, 4.5f);
        Assert.Single(endpoint.bodies);
        Run(host, 1f);
        // The first two bodies are the same ten records, refused and then sent again. The last two
        // records follow at once after the success.
        Assert.Equal([10, 10, 2], endpoint.bodies.Select(EventsIn).ToArray());
    }

    [Fact]
    public void The_body_carries_the_records_in_stored_order()
    {
        using var host = HeadlessHost.Start();
        var body = AppAnalyticsCollector.BuildBatchBody(["{\"a\":1}", "{\"b\":2}"]);
        Assert.Equal("{\"events\":[{\"a\":1},{\"b\":2}]}", body);
    }

    /// <summary>
    /// Each row is a label and one line for the pending file. The array is valid JSON but is
    /// refused because a record has to be an object. The line over the limit is well formed too:
    /// its padding alone fills MaxRecordBytes, and the JSON around it adds ten more.
    /// </summary>
    public static TheoryData<string, string> DamagedLines => new()
    {
        { "torn record", "{\"event_name\":\"immersive_ad_cl" },
        { "not an object", "[1,2,3]" },
        { "plain text", "hello" },
        { "control bytes", "\u0001\u0002\u001b[2J" },
        { "line over the limit", "{\"pad\":\"" + new string('p', AppAnalyticsCollector.MaxRecordBytes) + "\"}" },
        // Parses, but its text cannot be written out again, so it could never go into a body.
        { "escaped lone high surrogate", "{\"event_name\":\"immersive_ad_click\",\"ad_name\":\"\\ud800\"}" },
        { "escaped lone low surrogate", "{\"ad_name\":\"x\\udc00y\"}" },
    };

    [Theory]
    [MemberData(nameof(DamagedLines))]
    public void A_damaged_pending_line_is_dropped_with_a_log_line_and_the_rest_upload(string kind, string damaged)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // The damaged line sits between two good ones, so the test also fails if reading stops at
        // the damage.
        File.WriteAllText(PendingPath, "{\"n\":1}\n" + damaged + "\n{\"n\":2}\n");
        var endpoint = Endpoint();
        AppAnalyticsCollector.RequestFlush();
        AppAnalyticsCollector.waitForDisk();
        Assert.Equal(["{\"n\":1}", "{\"n\":2}"], AppAnalyticsCollector.Pending);
        // The file has already been rewritten without the bad line, before any upload, so the line
        // is not met again at the next start.
        Assert.Equal(2, File.ReadAllLines(PendingPath).Length);
        Assert.Single(log.With("[AppAnalyticsCollector] load pending: dropped a line"));
        // A damaged line can hold control bytes, as the row with the escape sequence does; none of
        // them may reach the log.
        Assert.DoesNotContain(log.lines, l => l.message.Any(char.IsControl));
        Run(host, 6f);
        Assert.Equal("{\"events\":[{\"n\":1},{\"n\":2}]}", Assert.Single(endpoint.bodies));
        Assert.Empty(AppAnalyticsCollector.Pending);
        // The label only tells the cases apart in the test results; the discard counts as a use of
        // the parameter.
        _ = kind;
    }

    /// <summary>
    /// The last column says whether the line can go into a body. Two escaped surrogates that form a
    /// pair make one character and can be written out; half a pair cannot.
    /// </summary>
    public static TheoryData<string, string, bool> StoredLines => new()
    {
        { "a record", "{\"a\":1}", true },
        { "an escaped surrogate pair", "{\"ad_name\":\"\\ud83d\\ude00\"}", true },
        { "an escaped lone surrogate", "{\"ad_name\":\"\\ud800\"}", false },
        { "an array", "[{\"a\":1}]", false },
        { "a torn record", "{\"a\":", false },
    };

    [Theory]
    [MemberData(nameof(StoredLines))]
    public void A_line_is_kept_at_start_up_exactly_when_it_can_go_into_a_body_and_one_that_cannot_never_holds_back_the_rest(string kind, string line, bool sendable)
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        File.WriteAllText(PendingPath, "{\"n\":1}\n" + line + "\n{\"n\":2}\n");
        AppAnalyticsCollector.Initialize();
        AppAnalyticsCollector.waitForDisk();
        Assert.Equal(sendable, AppAnalyticsCollector.Pending.Contains(line));

        // The same line met in the list when its batch is built: it goes out, or it leaves with a log line and the rest go.
        AppAnalyticsCollector.Pending.Clear();
        // Puts the line straight into the list, past the filter that runs on loading, so that
        // building the batch has to catch it.
        AppAnalyticsCollector.Pending.AddRange(["{\"n\":1}", line, "{\"n\":2}"]);
        var endpoint = Endpoint();
        AppAnalyticsCollector.RequestFlush();
        Run(host, 6f);
        Assert.Equal(sendable ? 3 : 2, EventsIn(Assert.Single(endpoint.bodies)));
        Assert.Empty(AppAnalyticsCollector.Pending);
        // Two log lines for an unsendable record: one from loading the file, one from building the
        // batch.
        Assert.Equal(sendable ? 0 : 2, log.Count("cannot be sent"));
        _ = kind;
    }

    [Fact]
    public void At_the_limit_a_new_record_leaves_the_whole_rewrite_to_the_file_worker_and_nothing_kept_is_lost()
    {
        using var host = HeadlessHost.Start();
        // Fills the list exactly, so one more record pushes out the oldest and an append to the
        // file is no longer enough.
        Collect(AppAnalyticsCollector.MaxPending);
        AppAnalyticsCollector.waitForDisk();
        using var log = new LogCapture();
        // The rewrite cannot be put in place, so its failure line tells which thread did the rewrite.
        var pending = Path.GetFullPath(PendingPath);
        AtomicFile.beforeRename = temp =>
        {
            // Refuses only temporary files named after the pending file; other atomic writes pass
            // through the hook untouched.
            if (temp.StartsWith(pending + ".")) throw new IOException("the disk refused the rename");
        };
        try
        {
            Collect(1);
            // The wait belongs inside the try: the rewrite happens on the worker, and the hook
            // must still be set when it gets there.
            AppAnalyticsCollector.waitForDisk();
        }
        finally
        {
            // The hook is static, so if it stayed set it would also break the rewrite checked
            // below.
            AtomicFile.beforeRename = null;
        }
        var failure = Assert.Single(log.WithThread("[AppAnalyticsCollector] collect failed: "));
        Assert.NotEqual(System.Environment.CurrentManagedThreadId, failure.thread);
        // The failed rewrite left the file as it was; the next change writes it whole.
        Assert.Equal(AppAnalyticsCollector.MaxPending, File.ReadAllLines(PendingPath).Length);
        Collect(1);
        AppAnalyticsCollector.waitForDisk();
        Assert.Equal(AppAnalyticsCollector.MaxPending, AppAnalyticsCollector.Pending.Count);
        // Two records came in after the list was full, so 0 and 1 were pushed out and 2 is now the
        // oldest. The failed write cost nothing in memory.
        Assert.Equal(2, JsonNode.Parse(AppAnalyticsCollector.Pending[0])!["n"]!.GetValue<int>());
        Assert.Equal(AppAnalyticsCollector.Pending, File.ReadAllLines(PendingPath).Select(l => l.TrimStart('\uFEFF')));
    }

    [Fact]
    public void A_large_pending_file_is_read_off_the_main_thread_and_its_newest_records_go_before_those_collected_meanwhile()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var lines = new StringBuilder();
        var n = 0;
        while (lines.Length < AppAnalyticsCollector.MaxPendingFileBytes - 64) lines.Append("{\"n\":").Append(n++).Append("}\n");
        // The loop stops 64 characters short, which leaves room for its last line, the unsendable
        // line and the final record, so the file stays within its limit. The text is plain ASCII,
        // so characters equal bytes.
        lines.Append("{\"n\":\"\\ud800\"}\n{\"n\":").Append(n).Append("}\n");
        File.WriteAllText(PendingPath, lines.ToString());
        AppAnalyticsCollector.Initialize();
        // Start-up went on without the file; its records join the list at a later frame.
        Assert.Empty(AppAnalyticsCollector.Pending);
        Collect(1);
        // Each try steps a frame, because the loaded records join the list only in a frame while
        // the reading itself takes real time. The count has to pass 1, since the record just
        // collected is already there.
        var joined = SpinWait.SpinUntil(() =>
        {
            host.Step();
            return AppAnalyticsCollector.Pending.Count > 1;
        }, System.TimeSpan.FromSeconds(10));
        Assert.True(joined, "the records of the file never joined the list");
        Assert.Equal(AppAnalyticsCollector.MaxPending, AppAnalyticsCollector.Pending.Count);
        // The collected record takes one of the 1024 places, which leaves 1023 for the file: n -
        // 1022 up to n. The unsendable line takes none.
        Assert.Equal("{\"n\":" + (n - 1022) + "}", AppAnalyticsCollector.Pending[0]);
        Assert.Equal("{\"n\":" + n + "}", AppAnalyticsCollector.Pending[^2]);
        Assert.Equal(0, JsonNode.Parse(AppAnalyticsCollector.Pending[^1])!["n"]!.GetValue<int>());
        var dropped = Assert.Single(log.WithThread("load pending: dropped a line"));
        Assert.NotEqual(System.Environment.CurrentManagedThreadId, dropped.thread);
        AppAnalyticsCollector.waitForDisk();
        Assert.Equal(AppAnalyticsCollector.Pending, File.ReadAllLines(PendingPath).Select(l => l.TrimStart('\uFEFF')));
    }

    [Fact]
    public void A_pending_file_far_over_its_limit_without_line_breaks_is_read_only_from_its_end()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        using (var file = File.Create(PendingPath))
        {
            var chunk = Enumerable.Repeat((byte)'{', 1 << 20).ToArray();
            // Twelve mebibytes of braces with no line break, then one short record. A read that
            // starts near the end begins inside the braces, and that partial line has to be thrown
            // away.
            for (var i = 0; i < 12; i++) file.Write(chunk);
            file.Write(Encoding.UTF8.GetBytes("\n{\"n\":7}\n"));
        }
        AppAnalyticsCollector.Initialize();
        AppAnalyticsCollector.waitForDisk();
        Assert.Equal(["{\"n\":7}"], AppAnalyticsCollector.Pending);
        Assert.Equal(["{\"n\":7}"], File.ReadAllLines(PendingPath));
        Assert.Single(log.With("only its end is read"));
    }

    [Fact]
    public void A_torn_last_line_is_dropped_and_the_next_record_starts_a_line_of_its_own()
    {
        using var host = HeadlessHost.Start();
        // The file ends in the middle of a record with no line break. A plain append would join
        // the new record to the torn one and spoil both.
        File.WriteAllText(PendingPath, "{\"n\":1}\n{\"n\":");
        Collect(1);
        AppAnalyticsCollector.waitForDisk();
        var lines = File.ReadAllLines(PendingPath);
        // The torn line is gone, and the new record stands right after the intact one.
        Assert.Equal(2, lines.Length);
        Assert.Equal("{\"n\":1}", lines[0]);
        Assert.Equal(0, JsonNode.Parse(lines[1])!["n"]!.GetValue<int>());
    }

    [Fact]
    public void A_new_record_is_appended_and_the_file_is_rewritten_only_when_records_leave()
    {
        using var host = HeadlessHost.Start();
        Collect(2);
        AppAnalyticsCollector.waitForDisk();
        // A rewrite renames a new file over the old one; this handle keeps seeing the old one.
        using var handle = new FileStream(PendingPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        Collect(1);
        AppAnalyticsCollector.waitForDisk();
        // The old handle sees the third record, so it was appended to the same file. After a
        // rewrite the handle would still show two lines.
        Assert.Equal(3, new StreamReader(handle).ReadToEnd().Split('\n', System.StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(3, File.ReadAllLines(PendingPath).Length);
        var endpoint = Endpoint();
        AppAnalyticsCollector.RequestFlush();
        Run(host, 6f);
        Assert.Single(endpoint.bodies);
        AppAnalyticsCollector.waitForDisk();
        Assert.False(File.Exists(PendingPath));
    }

    [Fact]
    public void An_unwritable_pending_file_still_uploads_what_is_in_memory_and_is_written_whole_once_it_can_be()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // A directory at the file's path makes each attempt to write the file fail.
        Directory.CreateDirectory(PendingPath);
        Collect(5);
        AppAnalyticsCollector.waitForDisk();
        // The number of failure lines is left open; it depends on how the worker gets through the
        // five records.
        Assert.NotEqual(0, log.Count("[AppAnalyticsCollector] collect failed: "));
        Directory.Delete(PendingPath);
        Collect(1);
        AppAnalyticsCollector.waitForDisk();
        // All six records are in the file, not just the newest, so the failed writes were made
        // good by writing the whole list.
        Assert.Equal(AppAnalyticsCollector.Pending, File.ReadAllLines(PendingPath).Select(l => l.TrimStart('\uFEFF')));
        Assert.Equal(6, AppAnalyticsCollector.Pending.Count);

        // Unwritable again: what is in memory still goes out.
        File.Delete(PendingPath);
        Directory.CreateDirectory(PendingPath);
        var endpoint = Endpoint();
        // Six kept and four new make ten, a full batch, so one second is enough without the
        // five-second wait.
        Collect(4);
        Run(host, 1f);
        Assert.Equal(10, EventsIn(Assert.Single(endpoint.bodies)));
        Assert.Empty(AppAnalyticsCollector.Pending);
    }

    /// <summary>Takes a POST and never answers it, until released.</summary>
    private sealed class HangingTransport : IWebTransport
    {
        public int sent;
        /// <summary>
        /// Continuations run asynchronously, so releasing the answer does not run the uploader's
        /// code inside the test's own call.
        /// </summary>
        public readonly TaskCompletionSource<WebResponse> release = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel)
        {
            // Counted atomically, since the send may run on another thread while the test polls
            // the number.
            Interlocked.Increment(ref sent);
            // Cancelling still ends the wait, even if the answer is never released.
            return release.Task.WaitAsync(cancel);
        }
    }

    [Fact]
    public void A_runner_destroyed_during_a_post_does_not_stop_later_uploads()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var hanging = new HangingTransport();
        WebRequest.transport = hanging;
        AppAnalyticsCollector.Url = "https://analytics.example.test/";
        Collect(10);
        // Steps the host directly, because Run would wait five seconds in each frame for an answer
        // that does not come.
        host.Step(60);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref hanging.sent) == 1, System.TimeSpan.FromSeconds(5)));
        // The runner goes while its POST is still open, so it can never report the outcome.
        Object.DestroyImmediate(GameObject.Find(nameof(AppAnalyticsCollectorRunner)));
        var endpoint = Endpoint();
        Collect(1);
        Run(host, 1f);
        // The ten records were never acknowledged and are sent again. The single later one follows
        // at once after their success.
        Assert.Equal([10, 1], endpoint.bodies.Select(EventsIn).ToArray());
        Assert.Single(log.With("flush runner was destroyed during a POST"));
        // Completes the abandoned request, so that nothing is left waiting when the test ends.
        hanging.release.TrySetResult(new WebResponse(200, ""));
    }

    [Fact]
    public void Records_pushed_out_during_a_post_do_not_take_unsent_ones_with_the_acknowledgement()
    {
        using var host = HeadlessHost.Start();
        var hanging = new HangingTransport();
        WebRequest.transport = hanging;
        AppAnalyticsCollector.Url = "https://analytics.example.test/";
        Collect(AppAnalyticsCollector.MaxPending);
        // Enough frames for the first full batch, records 0 to 9, to go out and hang.
        host.Step(60);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref hanging.sent) == 1, System.TimeSpan.FromSeconds(5)));
        // Three more records push out the three oldest, which are in the POST under way.
        Collect(3);
        // Records 0 to 2 are gone, so the first seven in the list, 3 to 9, are the rest of the
        // batch under way. What follows them has not been sent.
        var unsent = AppAnalyticsCollector.Pending.Skip(7).ToList();
        // The next batch, which follows at once, never gets an answer, so only this acknowledgement counts.
        WebRequest.transport = new HangingTransport();
        hanging.release.SetResult(new WebResponse(200, ""));
        SpinWait.SpinUntil(() => AppAnalyticsCollector.inFlight is null or { isDone: true }, System.TimeSpan.FromSeconds(5));
        // The finished answer is taken in only when frames run.
        host.Step(2);
        // The acknowledgement removes the seven that are left, giving 1017. Taking ten from the
        // front would also remove 10, 11 and 12, which were never sent.
        Assert.Equal(AppAnalyticsCollector.MaxPending - 7, AppAnalyticsCollector.Pending.Count);
        Assert.Equal(unsent, AppAnalyticsCollector.Pending.Take(unsent.Count));
        AppAnalyticsCollector.waitForDisk();
        Assert.Equal(AppAnalyticsCollector.Pending, File.ReadAllLines(PendingPath).Select(l => l.TrimStart('\uFEFF')));
    }

    /// <summary>
    /// The limit is inclusive: 64 characters are kept and 65 are not.
    /// </summary>
    [Theory]
    [InlineData(65, false)]
    [InlineData(100000, false)]
    [InlineData(64, true)]
    public void A_stored_user_id_over_64_characters_is_replaced_by_a_new_one(int length, bool kept)
    {
        using var host = HeadlessHost.Start();
        var stored = new string('u', length);
        // Stored before the first record is collected, because the id is put into the record at
        // that point.
        PlayerPrefs.SetString(AppAnalyticsCollector.UserIdPrefsKey, stored);
        Collect(1);
        var id = JsonNode.Parse(AppAnalyticsCollector.Pending[0])!["user_id"]!.GetValue<string>();
        if (kept)
        {
            Assert.Equal(stored, id);
            return;
        }
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The new id is also written back, so the overlong one is not read again.
        Assert.Equal(id, PlayerPrefs.GetString(AppAnalyticsCollector.UserIdPrefsKey, ""));
    }

    [Fact]
    public void A_failure_line_carries_a_short_printable_error()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        // The error text has an escape sequence, 5000 letters and a line break that could pass for
        // an extra header; the log must stay one short line.
        WebRequest.transport = new ThrowingTransport("\u001b[31m" + new string('e', 5000) + "\r\nX-Injected: 1");
        AppAnalyticsCollector.Url = "https://analytics.example.test/";
        Collect(10);
        Run(host, 1f);
        var line = Assert.Single(log.With("[AppAnalyticsCollector] batch POST failed: "));
        Assert.DoesNotContain(line, char.IsControl);
        Assert.InRange(line.Length, 1, 300);
        // The end of the line survives, so the error text is what gets shortened. A code of 0 goes
        // with a send that got no HTTP answer.
        Assert.EndsWith(" code=0 count=10 retryAfter=5s", line);
        Assert.Equal(10, AppAnalyticsCollector.Pending.Count);
    }

    private sealed class ThrowingTransport(string message) : IWebTransport
    {
        /// <summary>
        /// Throws from the call itself instead of returning a failed task, so the uploader has to
        /// cope with an exception before there is anything to wait for.
        /// </summary>
        public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel) => throw new System.Net.Http.HttpRequestException(message);
    }

    /// <summary>
    /// An empty text, one that is no address, and a well-formed address with a scheme other than
    /// HTTP.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("ftp://analytics.example.test/")]
    public void Without_a_usable_endpoint_nothing_is_posted(string url)
    {
        using var host = HeadlessHost.Start();
        var endpoint = Endpoint();
        AppAnalyticsCollector.Url = url;
        Collect(12);
        // Twelve records would go at once and ten seconds outlast the retry wait, so an empty
        // result means the address alone stopped them.
        Run(host, 10f);
        Assert.Empty(endpoint.bodies);
        AppAnalyticsCollector.waitForDisk();
        // The records are not thrown away; they stay on disk until an endpoint is set.
        Assert.Equal(12, File.ReadAllLines(PendingPath).Length);
    }

    [Fact]
    public void The_endpoint_comes_from_the_preference_store_when_no_environment_value_is_set()
    {
        using var host = HeadlessHost.Start();
        // A value in the environment would hide the stored one, so on a machine that has it the
        // test ends early and passes without checking.
        if (!string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable(AppAnalyticsCollector.UrlEnvironmentVariable))) return;
        PlayerPrefs.SetString(AppAnalyticsCollector.UrlPrefsKey, " https://prefs.example.test/ ");
        // The spaces around the stored address are trimmed.
        Assert.Equal("https://prefs.example.test/", AppAnalyticsCollector.Url);
    }

    [Fact]
    public void The_user_id_survives_restarts_and_is_made_anew_when_deleted()
    {
        using var host = HeadlessHost.Start();
        var first = AppAnalyticsCollector.GetUserId();
        Assert.Matches("^[0-9a-f]{32}$", first);
        // Stands in for a restart by clearing what is held in memory, so the equal id must come
        // from the preference store.
        AppAnalyticsCollector.resetStatics();
        Assert.Equal(first, AppAnalyticsCollector.GetUserId());
        PlayerPrefs.DeleteKey(AppAnalyticsCollector.UserIdPrefsKey);
        // The deleted key alone is not enough for the test: an id still held in memory could hide
        // the deletion.
        AppAnalyticsCollector.resetStatics();
        Assert.NotEqual(first, AppAnalyticsCollector.GetUserId());
    }

    [Fact]
    public void Ad_events_become_records_with_common_fields()
    {
        using var host = HeadlessHost.Start();
        // Queued before the ads start, so the first load meets this error. The message is longer
        // than the record may hold.
        AdsFixture.sdk.scriptedResults.Enqueue(new LoadAdError(1, new string('x', 600)));
        // Added before AdsFixture.Start so that it is already listening when the first load is
        // requested.
        new GameObject("Analytics").AddComponent<ImmersiveAdAnalyticsCustom>();
        var inventory = AdsFixture.Start(host, null, AdsFixture.Config("world", aspects: [ImmersiveAdAspectRatioPreset.Ratio16x5, ImmersiveAdAspectRatioPreset.Ratio1x1]));
        Run(host, 6f);
        var ad = inventory.Take("world", null)!;
        ad.SimulatePaid(new AdValue("USD", 1500, AdPrecision.Estimated));
        ad.SimulateClick();
        var records = AppAnalyticsCollector.Pending.Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        var names = records.Select(r => r["event_name"]!.GetValue<string>()).ToList();
        Assert.Equal(["immersive_ad_load_fail", "immersive_ad_load_request", "immersive_ad_load_success", "immersive_ad_load_request", "immersive_ad_paid", "immersive_ad_click"],
            names.Skip(names.IndexOf("immersive_ad_load_fail")).ToList());
        var fail = records.First(r => r["event_name"]!.GetValue<string>() == "immersive_ad_load_fail");
        // 600 characters were cut to 512.
        Assert.Equal(512, fail["error_message"]!.GetValue<string>().Length);
        Assert.Equal(("16:5", "batch", "invalid_request"), (fail["aspect"]!.GetValue<string>(), fail["attempt"]!.GetValue<string>(), fail["error_type"]!.GetValue<string>()));
        var paid = records.First(r => r["event_name"]!.GetValue<string>() == "immersive_ad_paid");
        Assert.Equal(1500L, paid["value_micros"]!.GetValue<long>());
        var click = records.Last();
        // The field is absent from a click altogether, not present with a null value.
        Assert.False(click.ContainsKey("currency"));
        // The keys are compared in order: the event's own fields come first, then the common ones
        // from event_id on.
        Assert.Equal(["event_name", "ad_unit_id", "ad_name", "aspect", "event_id", "user_id", "timestamp", "app_id", "app_version", "api_level", "country", "is_test"],
            click.Select(p => p.Key).ToArray());
        Assert.Equal(("0", "XX"), (click["api_level"]!.GetValue<string>(), click["country"]!.GetValue<string>()));
    }
}
