using System.IO;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Quarrion.Ads;

/// <summary>
/// The analytics pending file, kept on one worker so a frame never waits for the disk: the start-up read, appends
/// and whole rewrites run one at a time in the order they were asked. A rewrite carries the whole list as it stood
/// when it was asked, so the appends and older rewrites still queued before it are skipped. A write that fails
/// marks the file stale; the collector then asks for a whole rewrite at its next change.
/// </summary>
internal sealed class AppAnalyticsPendingFile(string path)
{
    /// <summary>Damaged lines logged one by one at start-up; beyond this they are counted in one line.</summary>
    public const int MaxLoggedDrops = 16;

    private abstract record Op;
    private sealed record AppendOp(string line) : Op;
    private sealed record RewriteOp(string[] lines) : Op;
    private sealed record LoadOp(Action<List<string>> done) : Op;

    private readonly object _gate = new();
    private readonly List<Op> _queue = new();
    private readonly ManualResetEventSlim _idle = new(true);

    /// <summary>Held while the file is written, so two writers can never interleave.</summary>
    private readonly object FileLock = new();

    private bool _running;
    private volatile bool _stale;

    public string path { get; } = path;

    /// <summary>The file does not hold exactly the list (a write failed): the next change must rewrite it whole.</summary>
    public bool stale => _stale;

    public void Append(string line) => Enqueue(new AppendOp(line));

    /// <summary>Makes <paramref name="lines"/> the file's whole content; none deletes the file.</summary>
    public void Rewrite(string[] lines) => Enqueue(new RewriteOp(lines));

    /// <summary>Reads the records kept from earlier runs and hands them, oldest first, to <paramref name="done"/> on the worker.</summary>
    public void Load(Action<List<string>> done) => Enqueue(new LoadOp(done));

    /// <summary>Waits until every change asked so far is on the disk (or has failed); false when the time ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout) => _idle.Wait(timeout);

    private void Enqueue(Op op)
    {
        lock (_gate)
        {
            _queue.Add(op);
            if (_running) return;
            _running = true;
            _idle.Reset();
        }
        Task.Run(Drain);
    }

    private void Drain()
    {
        while (true)
        {
            List<Op> work;
            lock (_gate)
            {
                if (_queue.Count == 0)
                {
                    _running = false;
                    _idle.Set();
                    return;
                }
                work = Coalesce(_queue);
                _queue.Clear();
            }
            var appends = new StringBuilder();
            foreach (var op in work)
            {
                if (op is AppendOp append)
                {
                    appends.Append(append.line).Append('\n');
                    continue;
                }
                WriteAppends(appends);
                if (op is RewriteOp rewrite) RunRewrite(rewrite.lines);
                else if (op is LoadOp load) RunLoad(load.done);
            }
            WriteAppends(appends);
        }
    }

    /// <summary>The last rewrite stands for every append and rewrite before it; the start-up read is never skipped.</summary>
    private static List<Op> Coalesce(List<Op> queue)
    {
        var last = queue.FindLastIndex(static op => op is RewriteOp);
        if (last <= 0) return [.. queue];
        var work = new List<Op>(queue.Count - last + 1);
        for (var i = 0; i < last; i++)
            if (queue[i] is LoadOp) work.Add(queue[i]);
        for (var i = last; i < queue.Count; i++) work.Add(queue[i]);
        return work;
    }

    private void WriteAppends(StringBuilder lines)
    {
        if (lines.Length == 0) return;
        try
        {
            lock (FileLock)
            {
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
                if (stream.Length == 0) stream.Write(Encoding.UTF8.GetPreamble());
                stream.Write(Encoding.UTF8.GetBytes(lines.ToString()));
            }
        }
        catch (Exception e)
        {
            // The records stay in memory and still upload; the file is rewritten whole at the next change.
            _stale = true;
            Debug.LogWarning("[AppAnalyticsCollector] collect failed: " + e.Message);
        }
        lines.Clear();
    }

    private void RunRewrite(string[] lines)
    {
        try
        {
            Write(lines);
            _stale = false;
        }
        catch (Exception e)
        {
            _stale = true;
            Debug.LogWarning("[AppAnalyticsCollector] collect failed: " + e.Message);
        }
    }

    private void Write(IReadOnlyList<string> lines)
    {
        lock (FileLock)
        {
            if (lines.Count == 0)
            {
                if (File.Exists(path)) File.Delete(path);
                return;
            }
            var text = new StringBuilder();
            foreach (var line in lines) text.Append(line).Append('\n');
            AtomicFile.WriteAllBytes(path, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(text.ToString())]);
        }
    }

    /// <summary>Hands over what could be read in every case: the collector sends nothing until it has the records of earlier runs.</summary>
    private void RunLoad(Action<List<string>> done)
    {
        var kept = new List<string>();
        try
        {
            kept = ReadNewest(out var rewrite);
            if (rewrite) Write(kept);
        }
        catch (Exception e)
        {
            _stale = true;
            Debug.LogWarning("[AppAnalyticsCollector] load pending failed: " + e.Message);
        }
        finally
        {
            done(kept);
        }
    }

    /// <summary>
    /// The newest <see cref="AppAnalyticsCollector.MaxPending"/> records of the file that can be sent, oldest first.
    /// Lines are checked from the newest back, so a long file costs only the lines that are kept (and the damaged
    /// ones among them); older lines are pushed out unread, as the limit would push them out anyway. Tells whether
    /// the file must be written again: something was dropped or pushed out, or its last line was torn.
    /// </summary>
    private List<string> ReadNewest(out bool rewrite)
    {
        rewrite = false;
        var kept = new List<string>();
        if (!File.Exists(path)) return kept;
        byte[] bytes;
        int length;
        bool whole;
        var fromStart = true;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var max = AppAnalyticsCollector.MaxPendingFileBytes;
            if (stream.Length > max)
            {
                Debug.LogWarning("[AppAnalyticsCollector] load pending: file of " + stream.Length + " bytes is over " + max + "; only its end is read");
                stream.Seek(-max, SeekOrigin.End);
                fromStart = false;
                rewrite = true;
            }
            bytes = new byte[(int)Math.Min(stream.Length, max)];
            length = ReadAll(stream, bytes, out whole);
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] load pending failed: " + e.Message);
            return kept;
        }
        var start = fromStart && length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        // A record is written with its line feed, so a last line without one was cut off while being written.
        if (length > start && bytes[length - 1] != (byte)'\n') rewrite = true;
        var drops = 0;
        var end = length;
        while (end > start)
        {
            var lineEnd = end;
            if (bytes[lineEnd - 1] == (byte)'\n') lineEnd--;
            var lineStart = lineEnd > start ? Math.Max(start, Array.LastIndexOf(bytes, (byte)'\n', lineEnd - 1, lineEnd - start) + 1) : start;
            end = lineStart;
            // Read from the middle of the file, the first line is only the end of one.
            if (!fromStart && lineStart == start) break;
            if (kept.Count >= AppAnalyticsCollector.MaxPending)
            {
                rewrite = true;
                break;
            }
            if (lineEnd - lineStart > AppAnalyticsCollector.MaxRecordBytes)
            {
                rewrite = true;
                if (++drops <= MaxLoggedDrops) Debug.LogWarning("[AppAnalyticsCollector] load pending: dropped a line over " + AppAnalyticsCollector.MaxRecordBytes + " bytes");
                continue;
            }
            var line = Encoding.UTF8.GetString(bytes, lineStart, lineEnd - lineStart);
            if (string.IsNullOrWhiteSpace(line)) continue;
            var trimmed = line.Trim();
            if (AppAnalyticsCollector.SendableForm(trimmed) is null)
            {
                rewrite = true;
                if (++drops <= MaxLoggedDrops)
                    Debug.LogWarning("[AppAnalyticsCollector] load pending: dropped a line that cannot be sent: " + AppAnalyticsCollector.Printable(trimmed, AppAnalyticsCollector.MaxLoggedErrorLength));
                continue;
            }
            kept.Add(trimmed);
        }
        if (drops > MaxLoggedDrops) Debug.LogWarning("[AppAnalyticsCollector] load pending: dropped " + (drops - MaxLoggedDrops) + " more damaged lines");
        // A read that failed part way leaves the file as it is: what could not be read now may be readable later.
        if (!whole) rewrite = false;
        kept.Reverse();
        return kept;
    }

    /// <summary>Reads until the buffer is full or the file ends; a failure part way keeps what was read and says so.</summary>
    private static int ReadAll(FileStream stream, byte[] into, out bool whole)
    {
        var read = 0;
        whole = false;
        try
        {
            int n;
            while (read < into.Length && (n = stream.Read(into, read, into.Length - read)) > 0) read += n;
            whole = true;
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] load pending failed: " + e.Message);
        }
        return read;
    }
}
