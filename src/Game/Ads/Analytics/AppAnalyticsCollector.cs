using System.IO;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;

namespace Quarrion.Ads;

/// <summary>
/// Keeps the game's analytics records until the endpoint acknowledges them: stamped with common fields, held in a
/// list and in "app_analytics_pending.jsonl" (a new record is appended; the file is rewritten whole, atomically,
/// when records leave), and posted in batches of up to 10, one batch at a time, from a routine on a hidden runner.
/// Only a 2xx answer acknowledges a batch; a failed batch waits 5 s; beyond 1024 records the oldest go. The file is
/// read and written on a worker (<see cref="AppAnalyticsPendingFile"/>), so neither start-up nor a new record waits
/// for the disk. Input is bounded: a record line is at most <see cref="MaxRecordBytes"/>, only the last
/// <see cref="MaxPendingFileBytes"/> of the file are read, and a line that cannot go into a batch body
/// (<see cref="SendableForm"/>) is dropped with a log line. The endpoint is a setting: the environment variable
/// "QUARRION_ANALYTICS_URL", else the preference "app_analytics_url"; empty means records only collect on disk.
/// The list is used on the main thread only.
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
    private static AppAnalyticsPendingFile? _file;
    private static string? _cachedUserId, _cachedAppId, _cachedAppVersion, _cachedApiLevel, _cachedCountry;
    private static bool _initialized;
    private static bool _uploading;
    private static float _lastFlushTime;
    private static float _flushDelaySeconds = BatchMaxDelaySeconds;
    private static bool _retryAfterFailure;

    /// <summary>The records of earlier runs have joined <see cref="Pending"/>; until then nothing is sent and the file is only appended to.</summary>
    private static bool _loaded;

    /// <summary>The records read at start-up, handed over by the worker for the main thread to put in front of the list.</summary>
    private static List<string>? _loadedRecords;

    /// <summary>A change before the records of earlier runs joined the list wants the file rewritten once they have.</summary>
    private static bool _rewriteAfterLoad;

    /// <summary>How long quitting waits for the file's last changes to reach the disk.</summary>
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(3);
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
            // At the limit every record would rewrite the whole file; that happens on the file's worker, so the
            // frame pays no more than for an append.
            if (TrimPendingToLimit() || _file!.stale) RewritePendingFile();
            else _file.Append(json);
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
        var pendingPath = Path.Combine(Application.persistentDataPath, PendingFileName);
        AtomicFile.RemoveStaleTemporaries(pendingPath);
        _file = new AppAnalyticsPendingFile(pendingPath);
        Application.quitting += WaitForFileOnQuit;
        LoadPendingFromDisk();
        _lastFlushTime = Time.realtimeSinceStartup;
        _flushDelaySeconds = BatchMaxDelaySeconds;
    }

    /// <summary>Records collected in the last moments before quitting still reach the file.</summary>
    private static void WaitForFileOnQuit()
    {
        if (_file is { } file && !file.WaitIdle(QuitWait)) Debug.LogWarning("[AppAnalyticsCollector] quit before the pending file was written; the newest records may be lost");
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

    /// <summary>Asks the worker to write <see cref="Pending"/> as it stands now as the file's whole content.</summary>
    private static void RewritePendingFile()
    {
        if (!_loaded)
        {
            // The list does not yet hold the records of earlier runs; a rewrite now would drop them from the file.
            _rewriteAfterLoad = true;
            return;
        }
        _file!.Rewrite([.. Pending]);
    }

    /// <summary>Has the worker read the file; its records join the list on the main thread at the next frame.</summary>
    private static void LoadPendingFromDisk()
    {
        Pending.Clear();
        var file = _file!;
        // Most starts find no file (it exists only while records wait), and then there is nothing to wait for.
        _loaded = !File.Exists(file.path);
        if (_loaded) return;
        file.Load(records =>
        {
            Volatile.Write(ref _loadedRecords, records);
            MainThread.Post(() =>
            {
                if (ReferenceEquals(file, _file)) TakeLoadedRecords();
            });
        });
    }

    /// <summary>Puts the records of earlier runs in front of those collected since start-up, then lets them go out.</summary>
    private static void TakeLoadedRecords()
    {
        if (_loaded || Volatile.Read(ref _loadedRecords) is not { } records) return;
        _loaded = true;
        _loadedRecords = null;
        Pending.InsertRange(0, records);
        if (TrimPendingToLimit() || _rewriteAfterLoad) RewritePendingFile();
        _rewriteAfterLoad = false;
        if (Pending.Count > 0) ScheduleFlush();
    }

    /// <summary>
    /// The record as it goes into a batch body, or null when its stored line cannot be sent: it does not parse as a
    /// JSON object, or it holds text that cannot be written out again (an escaped lone surrogate). The start-up
    /// check and the body use this one test, so a line that was kept is a line that can be sent.
    /// </summary>
    internal static string? SendableForm(string line)
    {
        try
        {
            return JsonNode.Parse(line) is JsonObject record ? record.ToJsonString() : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Waits for the file's worker and takes the records it read; lets a test on the fixed clock see the disk settle.</summary>
    internal static void waitForDisk()
    {
        _file?.WaitIdle(TimeSpan.FromSeconds(10));
        TakeLoadedRecords();
        _file?.WaitIdle(TimeSpan.FromSeconds(10));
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
        // The records of earlier runs go first, so nothing is sent before they joined the list.
        while (!_loaded) yield return new WaitForSeconds(0.5f);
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
        var sendable = DropUnsendable(batch);
        if (sendable.Count == 0) yield break;
        batch = sendable;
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
            // Only a 2xx answer to the request that carried the body says the records arrived.
            if (request.result == WebRequestResult.Success && request.responseCode is >= 200 and < 300)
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

    /// <summary>{"events":[...]} with each stored line parsed and written out again; a line that cannot be sent is left out.</summary>
    public static string BuildBatchBody(List<string> batch)
    {
        var body = new StringBuilder("{\"events\":[");
        var first = true;
        foreach (var line in batch)
        {
            if (SendableForm(line) is not { } record) continue;
            if (!first) body.Append(',');
            body.Append(record);
            first = false;
        }
        return body.Append("]}").ToString();
    }

    /// <summary>
    /// The batch without the records that cannot be sent; those leave the list and the file with a log line each,
    /// so one damaged record never holds back the ones around it.
    /// </summary>
    private static List<string> DropUnsendable(List<string> batch)
    {
        var sendable = new List<string>(batch.Count);
        var dropped = false;
        foreach (var line in batch)
        {
            if (SendableForm(line) is not null)
            {
                sendable.Add(line);
                continue;
            }
            Debug.LogWarning("[AppAnalyticsCollector] batch: dropped a record that cannot be sent: " + Printable(line, MaxLoggedErrorLength));
            var at = Pending.FindIndex(p => ReferenceEquals(p, line));
            if (at >= 0) Pending.RemoveAt(at);
            dropped = true;
        }
        if (dropped) RewritePendingFile();
        return sendable;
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
        RewritePendingFile();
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
        // A host that ends lets the file's last changes land first, so none of them reaches the next host's folder.
        _file?.WaitIdle(TimeSpan.FromSeconds(10));
        _file = null;
        _loaded = false;
        _loadedRecords = null;
        _rewriteAfterLoad = false;
        Pending.Clear();
        _cachedUserId = _cachedAppId = _cachedAppVersion = _cachedApiLevel = _cachedCountry = null;
        _initialized = false;
        _uploading = false;
        _lastFlushTime = 0f;
        _flushDelaySeconds = BatchMaxDelaySeconds;
        _retryAfterFailure = false;
        _flushRoutine = null;
        _flushRunner = null;
        inFlight = null;
        IsTestData = false;
        LogEventsToConsole = false;
    }
}
