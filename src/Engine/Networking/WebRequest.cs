using System;
using System.Collections.Generic;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Engine;

public enum WebRequestResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
}

/// <summary>
/// A small HTTP request sent on a worker task and polled from the main thread (yield it in a routine, or read
/// <see cref="isDone"/>). A status of 400 or more counts as a protocol error, and so does a redirect that was not
/// followed (3xx): the request did not reach what it was sent for.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private static IWebTransport? s_transport;
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private volatile bool _done;
    private CancellationTokenSource? _cancel;

    /// <summary>Most bytes of a response body that are read into <see cref="responseText"/>.</summary>
    public const int MaxResponseBytes = 1024 * 1024;

    /// <summary>How requests travel; the default uses HttpClient, tests put a scripted one in.</summary>
    public static IWebTransport transport
    {
        get => s_transport ??= new HttpTransport();
        set => s_transport = value;
    }

    public WebRequest(string url, string method)
    {
        this.url = url;
        this.method = method;
    }

    public static WebRequest Post(string url, byte[] body, string contentType)
    {
        var request = new WebRequest(url, "POST") { uploadData = body };
        request.SetRequestHeader("Content-Type", contentType);
        return request;
    }

    public static WebRequest Post(string url, string body, string contentType) => Post(url, Encoding.UTF8.GetBytes(body), contentType);

    public string url { get; }
    public string method { get; }
    public byte[]? uploadData { get; set; }

    /// <summary>Seconds before the request gives up; 0 waits as long as the transport does.</summary>
    public int timeout { get; set; }

    /// <summary>Whether the answer's body is read into <see cref="responseText"/>; a sender that needs only the status turns it off.</summary>
    public bool readResponseBody { get; set; } = true;

    public IReadOnlyDictionary<string, string> headers => _headers;

    public bool isDone => _done;
    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;
    public long responseCode { get; private set; }
    public string? error { get; private set; }
    public string responseText { get; private set; } = "";

    public void SetRequestHeader(string name, string value) => _headers[name] = value;

    /// <summary>Starts the request once; yield the returned operation to wait for it.</summary>
    public WebRequestOperation SendWebRequest()
    {
        if (_cancel is not null) throw new InvalidOperationException("A request is sent only once.");
        _cancel = timeout > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(timeout)) : new CancellationTokenSource();
        var token = _cancel.Token;
        Task.Run(async () =>
        {
            try
            {
                var response = await transport.SendAsync(this, token).ConfigureAwait(false);
                Finish(response.statusCode, response.body, null);
            }
            catch (OperationCanceledException)
            {
                Finish(0, "", "Request timeout");
            }
            catch (Exception e)
            {
                Finish(0, "", e.Message);
            }
        }, CancellationToken.None);
        return new WebRequestOperation(this);
    }

    private void Finish(long code, string body, string? failure)
    {
        responseCode = code;
        responseText = body;
        if (failure is not null)
        {
            error = failure;
            result = WebRequestResult.ConnectionError;
        }
        else if (code >= 300)
        {
            error = "HTTP/1.1 " + code;
            result = WebRequestResult.ProtocolError;
        }
        else
        {
            result = WebRequestResult.Success;
        }
        _done = true;
    }

    public void Abort() => _cancel?.Cancel();

    internal static void ResetTransport() => s_transport = null;

    public void Dispose() => _cancel?.Dispose();
}

/// <summary>Waits for a request in a routine.</summary>
public sealed class WebRequestOperation(WebRequest request) : CustomYieldInstruction
{
    public WebRequest webRequest { get; } = request;
    public bool isDone => webRequest.isDone;
    public override bool keepWaiting => !webRequest.isDone;
}

/// <summary>An HTTP answer: the status and the body as text.</summary>
public readonly record struct WebResponse(long statusCode, string body);

/// <summary>Carries a request and brings back the answer; throw to report a network failure.</summary>
public interface IWebTransport
{
    Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel);
}
