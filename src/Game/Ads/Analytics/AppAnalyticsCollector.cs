using System.IO;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarrion.Ads;

/// <summary>
/// Keeps the game's analytics records until the endpoint acknowledges them: stamped with common fields, held in a
/// list and in "app_analytics_pending.jsonl" (rewritten whole, atomically, on every change), and posted in batches of
/// up to 10, one batch at a time, from a routine on a hidden runner. A failed batch waits 5 s; beyond 1024 records the
/// oldest go. The endpoint is a setting: the environment variable "QUARRION_ANALYTICS_URL", else the preference
/// "app_analytics_url"; empty means records only collect on disk. Main thread only.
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
            Pending.Add(json);
            TrimPendingToLimit();
            RewritePendingFile();
            RequestFlush();
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] collect failed: " + e.Message);
        }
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

    private static void TrimPendingToLimit()
    {
        if (Pending.Count > MaxPending) Pending.RemoveRange(0, Pending.Count - MaxPending);
    }

    private static void RewritePendingFile()
    {
        lock (FileLock)
        {
            if (Pending.Count == 0)
            {
                if (File.Exists(_pendingFilePath)) File.Delete(_pendingFilePath);
                return;
            }
            var text = new StringBuilder();
            foreach (var line in Pending) text.Append(line).Append('\n');
            AtomicFile.WriteAllBytes(_pendingFilePath, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(text.ToString())]);
        }
    }

    private static void LoadPendingFromDisk()
    {
        Pending.Clear();
        try
        {
            if (!File.Exists(_pendingFilePath)) return;
            foreach (var line in File.ReadLines(_pendingFilePath, Encoding.UTF8))
            {
                if (string.IsNullOrWhiteSpace(line)) continue;
                Pending.Add(line.Trim());
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] load pending failed: " + e.Message);
        }
        if (Pending.Count <= MaxPending) return;
        TrimPendingToLimit();
        try
        {
            RewritePendingFile();
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] load pending failed: " + e.Message);
        }
    }

    private static void ScheduleFlush()
    {
        if (!CanUpload() || _uploading) return;
        var runner = AppAnalyticsCollectorRunner.Ensure();
        // A routine dies with a destroyed runner; only one on the live runner counts as running.
        if (_flushRoutine is not null && ReferenceEquals(_flushRunner, runner) && !_flushRoutine.isDone) return;
        _flushRunner = runner;
        _flushRoutine = runner.StartCoroutine(FlushLoop());
    }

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
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] batch POST setup failed: " + e.Message + " count=" + batch.Count + " retryAfter=" + (int)BatchRetryDelaySeconds + "s");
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
                AckBatch(batch.Count);
                _flushDelaySeconds = BatchMaxDelaySeconds;
                _retryAfterFailure = false;
                Debug.Log("[AppAnalyticsCollector] batch POST ok code=" + request.responseCode + " count=" + batch.Count + " remaining=" + Pending.Count);
            }
            else
            {
                Debug.LogWarning("[AppAnalyticsCollector] batch POST failed: " + request.error + " code=" + request.responseCode + " count=" + batch.Count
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

    private static void AckBatch(int count)
    {
        if (count <= 0) return;
        Pending.RemoveRange(0, Math.Min(count, Pending.Count));
        try
        {
            RewritePendingFile();
        }
        catch (Exception e)
        {
            Debug.LogWarning("[AppAnalyticsCollector] collect failed: " + e.Message);
        }
        var now = Time.realtimeSinceStartup;
        _lastFlushTime = Pending.Count is > 0 and < BatchMaxCount ? now - BatchMaxDelaySeconds : now;
    }

    public static string GetUserId()
    {
        if (!string.IsNullOrEmpty(_cachedUserId)) return _cachedUserId!;
        var stored = PlayerPrefs.GetString(UserIdPrefsKey, "");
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
        _flushRoutine = null;
        _flushRunner = null;
        inFlight = null;
        IsTestData = false;
        LogEventsToConsole = false;
    }
}
