using System.IO;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarrion.Ads;

/// <summary>
/// Keeps the game's analytics records until the endpoint acknowledges them: stamped with common fields, held in a
/// list and in "app_analytics_pending.jsonl" (a new record is appended; the file is rewritten whole, atomically,
/// only when records leave), and posted in batches of up to 10, one batch at a time, from a routine on a hidden
/// runner. A failed batch waits 5 s; beyond 1024 records the oldest go. Input is bounded: a record line is at most
/// <see cref="MaxRecordBytes"/>, only the last <see cref="MaxPendingFileBytes"/> of the file are read, and a line
/// that does not parse as a JSON object is dropped with a log line. The endpoint is a setting: the environment
/// variable "QUARRION_ANALYTICS_URL", else the preference "app_analytics_url"; empty means records only collect on
/// disk. Main thread only.
/// </summary>
public static class AppAnalyticsCollector
{
    public const string UrlEnvironmentVariable = "QUARRION_ANALYTICS_URL";
    public const string UrlPrefsKey = "app_analytics_url";
    public const string PendingFileName = "app_analytics_pending.jsonl";
    public const string UserIdPrefsKey = "app_analytics_user_id";
    public const int MaxPending = 1024;
    public const int BatchMaxCount = 10;
    public const float BatchMaxDelaySeconds = 5f;
    public const float BatchRetryDelaySeconds = 5f;
    public const int RequestTimeoutSeconds = 10;

    /// <summary>Longest stored record line in UTF-8 bytes; a record is a few hundred bytes, its error text at most 512 characters.</summary>
    public const int MaxRecordBytes = 4096;

    /// <summary>Most bytes of the pending file that are read: room for 1024 records of the longest kind.</summary>
    public const int MaxPendingFileBytes = MaxPending * MaxRecordBytes;

    /// <summary>Longest stored user id that is used; a longer one is replaced by a new id.</summary>
    public const int MaxUserIdLength = 64;

    /// <summary>Longest error text in a failure line of the log.</summary>
    public const int MaxLoggedErrorLength = 160;

    /// <summary>The endpoint; null until first read from the environment or the preference store.</summary>
    private static string? s_url;

    public static readonly List<string> Pending = new();
    private static readonly object FileLock = new();
    private static string _pendingFilePath = "";
    private static string? _cachedUserId, _cachedAppId, _cachedAppVersion, _cachedApiLevel, _cachedCountry;
    private static bool _initialized;
    private static bool _uploading;
    private static float _lastFlushTime;
    private static float _flushDelaySeconds = BatchMaxDelaySeconds;
    private static bool _retryAfterFailure;

    /// <summary>The file does not hold exactly <see cref="Pending"/> (a write failed, or a torn line was read): the next change rewrites it whole.</summary>
    private static bool _fileStale;
    private static Coroutine? _flushRoutine;
    private static AppAnalyticsCollectorRunner? _flushRunner;

    public static bool IsTestData;
    public static bool LogEventsToConsole;

    /// <summary>The POST under way, so a test on the fixed clock can wait for its worker to answer.</summary>
    internal static WebRequest? inFlight { get; private set; }

    public static string Url
    {
        get => s_url ??= ReadUrlSetting();
        set => s_url = value ?? "";
    }

    private static string ReadUrlSetting()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(UrlEnvironmentVariable);
        return !string.IsNullOrWhiteSpace(fromEnvironment) ? fromEnvironment.Trim() : PlayerPrefs.GetString(UrlPrefsKey, "").Trim();
    }

    public static JsonObject NewEvent(string? eventName) => new() { ["event_name"] = eventName ?? "" };

    public static void Track(string eventName, Action<JsonObject>? fillFields)
    {
        var record = NewEvent(eventName);
        fillFields?.Invoke(record);
        CollectEvent(record);
    }

    public static void CollectEvent(JsonObject? payload)
    {
        if (payload is null) return;
        Initialize();
        try
        {
            AppendCommonFields(payload);
            var json = payload.ToJsonString();
            if (LogEventsToConsole) Debug.Log("[AppAnalyticsCollector] collect " + json);
            if (Encoding.UTF8.GetByteCount(json) > MaxRecordBytes)
            {
                Debug.LogWarning("[AppAnalyticsCollector] collect failed: record of " + json.Length + " characters is over " + MaxRecordBytes + " bytes; dropped");
                return;
            }
            Pending.Add(json);
            var trimmed = TrimPendingToLimit();
            try
            {
                if (trimmed || _fileStale) RewritePendingFile();
                else AppendPendingLine(json);
            }
            catch (Exception e)
            {
                // The record stays in memory and still uploads; the file is rewritten whole at the next change.
                _fileStale = true;
                Debug.LogWarning("[AppAnalyticsCollector] collect failed: " + e.Message);
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] collect failed: " + e.Message);
        }
        RequestFlush();
    }

    public static void RequestFlush()
    {
        Initialize();
        ScheduleFlush();
    }

    public static void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        _pendingFilePath = Path.Combine(Application.persistentDataPath, PendingFileName);
        AtomicFile.RemoveStaleTemporaries(_pendingFilePath);
        LoadPendingFromDisk();
        _lastFlushTime = Time.realtimeSinceStartup;
        _flushDelaySeconds = BatchMaxDelaySeconds;
    }

    public static bool CanScheduleFlush() => true;

    private static void AppendCommonFields(JsonObject json)
    {
        json["event_id"] = Guid.NewGuid().ToString("N");
        json["user_id"] = GetUserId();
        json["timestamp"] = UtcTimestampMs();
        json["app_id"] = GetAppId();
        json["app_version"] = GetAppVersion();
        json["api_level"] = GetApiLevel();
        json["country"] = GetCountryCode();
        json["is_test"] = IsTestData;
    }

    private static bool TrimPendingToLimit()
    {
        if (Pending.Count <= MaxPending) return false;
        Pending.RemoveRange(0, Pending.Count - MaxPending);
        return true;
    }

    private static void AppendPendingLine(string json)
    {
        lock (FileLock)
        {
            using var stream = new FileStream(_pendingFilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            if (stream.Length == 0) stream.Write(Encoding.UTF8.GetPreamble());
            stream.Write(Encoding.UTF8.GetBytes(json + "\n"));
        }
    }

    private static void RewritePendingFile()
    {
        lock (FileLock)
        {
            if (Pending.Count == 0)
            {
                if (File.Exists(_pendingFilePath)) File.Delete(_pendingFilePath);
                _fileStale = false;
                return;
            }
            var text = new StringBuilder();
            foreach (var line in Pending) text.Append(line).Append('\n');
            AtomicFile.WriteAllBytes(_pendingFilePath, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(text.ToString())]);
            _fileStale = false;
        }
    }

    private static void LoadPendingFromDisk()
    {
        Pending.Clear();
        var dropped = 0;
        try
        {
            if (!File.Exists(_pendingFilePath)) return;
            using var stream = new FileStream(_pendingFilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Only the newest records are kept, so a file over the limit is read from its last bytes on.
            var skipFirst = false;
            if (stream.Length > MaxPendingFileBytes)
            {
                Debug.LogWarning("[AppAnalyticsCollector] load pending: file of " + stream.Length + " bytes is over " + MaxPendingFileBytes + "; only its end is read");
                stream.Seek(-MaxPendingFileBytes, SeekOrigin.End);
                skipFirst = true;
                dropped++;
            }
            foreach (var (line, whole) in ReadBoundedLines(stream, MaxRecordBytes))
            {
                if (skipFirst)
                {
                    skipFirst = false;
                    continue;
                }
                if (!whole)
                {
                    dropped++;
                    Debug.LogWarning("[AppAnalyticsCollector] load pending: dropped a line over " + MaxRecordBytes + " bytes");
                    continue;
                }
                if (string.IsNullOrWhiteSpace(line)) continue;
                var trimmed = line.Trim();
                if (!IsRecord(trimmed))
                {
                    dropped++;
                    Debug.LogWarning("[AppAnalyticsCollector] load pending: dropped a line that does not parse: " + Printable(trimmed, MaxLoggedErrorLength));
                    continue;
                }
                Pending.Add(trimmed);
                // Keep the list near the limit while reading, so a long file never holds more than a little over 1024.
                if (Pending.Count >= 2 * MaxPending) Pending.RemoveRange(0, Pending.Count - MaxPending);
            }
            if (stream.Length > 0 && !EndsWithLineFeed(stream)) dropped++;
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] load pending failed: " + e.Message);
        }
        var trimmedToLimit = TrimPendingToLimit();
        if (!trimmedToLimit && dropped == 0) return;
        try
        {
            RewritePendingFile();
        }
        catch (Exception e)
        {
            _fileStale = true;
            Debug.LogWarning("[AppAnalyticsCollector] load pending failed: " + e.Message);
        }
    }

    /// <summary>A stored line is kept only when it parses as a JSON object.</summary>
    private static bool IsRecord(string line)
    {
        try
        {
            return JsonNode.Parse(line) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Lines of UTF-8 text (a byte-order mark at the start is skipped), each with whether it was read whole: a line
    /// longer than <paramref name="maxBytes"/> is skipped to its end without being kept and comes back as not whole.
    /// </summary>
    private static IEnumerable<(string line, bool whole)> ReadBoundedLines(Stream stream, int maxBytes)
    {
        var line = new MemoryStream();
        var overLong = false;
        var buffer = new byte[64 * 1024];
        var first = true;
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            var start = 0;
            if (first)
            {
                first = false;
                if (read >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF) start = 3;
            }
            for (var i = start; i < read; i++)
            {
                if (buffer[i] != (byte)'\n') continue;
                if (line.Length + (i - start) > maxBytes) overLong = true;
                if (!overLong) line.Write(buffer, start, i - start);
                yield return overLong ? ("", false) : (Encoding.UTF8.GetString(line.GetBuffer(), 0, (int)line.Length), true);
                line.SetLength(0);
                overLong = false;
                start = i + 1;
            }
            if (overLong || line.Length + (read - start) > maxBytes)
            {
                overLong = true;
                line.SetLength(0);
            }
            else
            {
                line.Write(buffer, start, read - start);
            }
        }
        if (overLong) yield return ("", false);
        else if (line.Length > 0) yield return (Encoding.UTF8.GetString(line.GetBuffer(), 0, (int)line.Length), true);
    }

    private static bool EndsWithLineFeed(FileStream stream)
    {
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() == '\n';
    }

    /// <summary>Text for a log line: control characters become spaces and it is cut to <paramref name="max"/> characters.</summary>
    internal static string Printable(string? text, int max)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var cut = text.Length > max ? text[..max] : text;
        var chars = cut.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i]) || char.IsSurrogate(chars[i])) chars[i] = ' ';
        return new string(chars) + (text.Length > max ? "..." : "");
    }

    private static void ScheduleFlush()
    {
        if (!CanUpload()) return;
        if (_uploading && !FlushRoutineAlive())
        {
            // The runner died with a POST under way (its routine with it): give that request up and start again.
            Debug.LogWarning("[AppAnalyticsCollector] the flush runner was destroyed during a POST; the batch is sent again");
            inFlight?.Abort();
            inFlight = null;
            _uploading = false;
            _flushRoutine = null;
            _flushRunner = null;
        }
        if (_uploading) return;
        var runner = AppAnalyticsCollectorRunner.Ensure();
        // A routine dies with a destroyed runner; only one on the live runner counts as running.
        if (_flushRoutine is not null && ReferenceEquals(_flushRunner, runner) && !_flushRoutine.isDone) return;
        _flushRunner = runner;
        _flushRoutine = runner.StartCoroutine(FlushLoop());
    }

    private static bool FlushRoutineAlive() => _flushRoutine is not null && _flushRunner && !_flushRoutine.isDone;

    public static bool CanUpload() =>
        !string.IsNullOrEmpty(Url) && Uri.TryCreate(Url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);

    private static bool BatchDue() => Time.realtimeSinceStartup - _lastFlushTime >= _flushDelaySeconds;

    private static IEnumerator FlushLoop()
    {
        while (true)
        {
            if (Pending.Count == 0) break;
            while (Pending.Count > 0 && !BatchDue() && (_retryAfterFailure || Pending.Count < BatchMaxCount)) yield return new WaitForSeconds(0.5f);
            if (!CanUpload() || Pending.Count == 0) break;
            var batch = Pending.GetRange(0, Math.Min(BatchMaxCount, Pending.Count));
            _uploading = true;
            yield return PostBatch(batch);
            _uploading = false;
        }
        _flushRoutine = null;
        _flushRunner = null;
    }

    private static IEnumerator PostBatch(List<string> batch)
    {
        if (!CanUpload() || batch.Count == 0) yield break;
        WebRequest request;
        try
        {
            request = WebRequest.Post(Url, BuildBatchBody(batch), "application/json");
            request.timeout = RequestTimeoutSeconds;
            request.readResponseBody = false;
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] batch POST setup failed: " + Printable(e.Message, MaxLoggedErrorLength) + " count=" + batch.Count + " retryAfter=" + (int)BatchRetryDelaySeconds + "s");
            MarkFailure();
            yield break;
        }
        using (request)
        {
            inFlight = request;
            yield return request.SendWebRequest();
            inFlight = null;
            if (request.result == WebRequestResult.Success)
            {
                AckBatch(batch);
                _flushDelaySeconds = BatchMaxDelaySeconds;
                _retryAfterFailure = false;
                Debug.Log("[AppAnalyticsCollector] batch POST ok code=" + request.responseCode + " count=" + batch.Count + " remaining=" + Pending.Count);
            }
            else
            {
                Debug.LogWarning("[AppAnalyticsCollector] batch POST failed: " + Printable(request.error, MaxLoggedErrorLength) + " code=" + request.responseCode + " count=" + batch.Count
                    + " retryAfter=" + (int)BatchRetryDelaySeconds + "s");
                MarkFailure();
            }
        }
    }

    private static void MarkFailure()
    {
        _lastFlushTime = Time.realtimeSinceStartup;
        _flushDelaySeconds = BatchRetryDelaySeconds;
        _retryAfterFailure = true;
    }

    /// <summary>{"events":[...]} with each stored line parsed and written out again; a line that no longer parses throws.</summary>
    public static string BuildBatchBody(List<string> batch)
    {
        var events = new JsonArray();
        foreach (var line in batch) events.Add(JsonNode.Parse(line) ?? throw new JsonException("empty record"));
        return new JsonObject { ["events"] = events }.ToJsonString();
    }

    /// <summary>
    /// Removes the acknowledged records. They are found by identity, not by count: while a POST was under way the
    /// limit may have pushed some of them out, and the oldest records are then ones that were never sent.
    /// </summary>
    private static void AckBatch(List<string> batch)
    {
        var removed = 0;
        foreach (var line in batch)
        {
            var at = Pending.FindIndex(p => ReferenceEquals(p, line));
            if (at < 0) continue;
            Pending.RemoveAt(at);
            removed++;
        }
        if (removed == 0) return;
        try
        {
            RewritePendingFile();
        }
        catch (Exception e)
        {
            _fileStale = true;
            Debug.LogWarning("[AppAnalyticsCollector] collect failed: " + e.Message);
        }
        var now = Time.realtimeSinceStartup;
        _lastFlushTime = Pending.Count is > 0 and < BatchMaxCount ? now - BatchMaxDelaySeconds : now;
    }

    public static string GetUserId()
    {
        if (!string.IsNullOrEmpty(_cachedUserId)) return _cachedUserId!;
        var stored = PlayerPrefs.GetString(UserIdPrefsKey, "");
        if (stored.Length > MaxUserIdLength)
        {
            Debug.LogWarning("[AppAnalyticsCollector] stored user id of " + stored.Length + " characters is over " + MaxUserIdLength + "; a new one is made");
            stored = "";
        }
        if (string.IsNullOrEmpty(stored))
        {
            stored = Guid.NewGuid().ToString("N");
            PlayerPrefs.SetString(UserIdPrefsKey, stored);
            PlayerPrefs.Save();
        }
        _cachedUserId = stored;
        return stored;
    }

    public static long UtcTimestampMs() => (long)(DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static string GetAppId() => _cachedAppId ??= Application.identifier ?? "";

    public static string GetAppVersion() => _cachedAppVersion ??= Application.version ?? "";

    public static string GetApiLevel()
    {
        if (_cachedApiLevel is not null) return _cachedApiLevel;
        if (AndroidRuntime.sdkInt is not { } read) return _cachedApiLevel = "0";
        try
        {
            _cachedApiLevel = read().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] get api level failed: " + e.Message);
            _cachedApiLevel = "0";
        }
        return _cachedApiLevel;
    }

    public static string GetCountryCode()
    {
        if (_cachedCountry is not null) return _cachedCountry;
        string? code = null;
        try
        {
            code = AndroidRuntime.defaultCountry?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] get country failed: " + e.Message);
        }
        _cachedCountry = string.IsNullOrEmpty(code) ? "XX" : code;
        Debug.Log("[AppAnalyticsCollector] get country code= " + _cachedCountry);
        return _cachedCountry;
    }

    internal static void resetStatics()
    {
        s_url = null;
        Pending.Clear();
        _pendingFilePath = "";
        _cachedUserId = _cachedAppId = _cachedAppVersion = _cachedApiLevel = _cachedCountry = null;
        _initialized = false;
        _uploading = false;
        _lastFlushTime = 0f;
        _flushDelaySeconds = BatchMaxDelaySeconds;
        _retryAfterFailure = false;
        _fileStale = false;
        _flushRoutine = null;
        _flushRunner = null;
        inFlight = null;
        IsTestData = false;
        LogEventsToConsole = false;
    }
}
