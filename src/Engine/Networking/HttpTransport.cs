using System;
using System.IO;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Engine;

/// <summary>
/// Sends requests with one shared HttpClient; only http and https addresses are accepted. Redirects are followed
/// only within the request's own origin (scheme, host and port), at most <see cref="MaxRedirects"/> hops; a redirect
/// elsewhere is refused, so a body is never re-posted to a server it was not meant for. Only a redirect that keeps
/// the method and the body is followed for a request that has one (see <see cref="Follows"/>). A response body is read
/// only when the request asks for it, and then at most <see cref="WebRequest.MaxResponseBytes"/>.
/// </summary>
internal sealed class HttpTransport : IWebTransport
{
    public const int MaxRedirects = 3;

    private static readonly HttpClient s_client = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel)
    {
        if (!Uri.TryCreate(request.url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            throw new ArgumentException($"Not an http(s) address: {request.url}");
        var method = new HttpMethod(request.method);
        var body = request.uploadData;
        for (var hop = 0; ; hop++)
        {
            using var message = Build(request, method, uri, body);
            using var response = await s_client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (code is 301 or 302 or 303 or 307 or 308 && response.Headers.Location is { } location)
            {
                var target = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (!SameOrigin(uri, target)) throw new HttpRequestException($"Redirect ({code}) to another origin refused");
                if (!Follows(code, method)) return new WebResponse(code, "");
                if (hop >= MaxRedirects) throw new HttpRequestException($"Too many redirects ({code})");
                uri = target;
                continue;
            }
            var text = request.readResponseBody ? await ReadLimitedAsync(response.Content, cancel).ConfigureAwait(false) : "";
            return new WebResponse(code, text);
        }
    }

    /// <summary>
    /// 307 and 308 repeat the request as it was, body and all. 301, 302 and 303 would go on as a GET without the
    /// body, so they are followed only for a GET or HEAD, which has none to lose; after a POST the answer stands as
    /// the redirect it is, and the sender treats it as a failure rather than as an answer to a body never sent.
    /// </summary>
    private static bool Follows(int code, HttpMethod method) =>
        code is 307 or 308 || (code is 301 or 302 or 303 && (method == HttpMethod.Get || method == HttpMethod.Head));

    private static HttpRequestMessage Build(WebRequest request, HttpMethod method, Uri uri, byte[]? body)
    {
        var message = new HttpRequestMessage(method, uri);
        string? contentType = null;
        foreach (var (name, value) in request.headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase)) contentType = value;
            else message.Headers.TryAddWithoutValidation(name, value);
        }
        if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            if (contentType is not null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        }
        return message;
    }

    internal static bool SameOrigin(Uri a, Uri b) =>
        string.Equals(a.Scheme, b.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase) && a.Port == b.Port;

    private static async Task<string> ReadLimitedAsync(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > WebRequest.MaxResponseBytes)
            throw new HttpRequestException($"Response body over {WebRequest.MaxResponseBytes} bytes");
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > WebRequest.MaxResponseBytes) throw new HttpRequestException($"Response body over {WebRequest.MaxResponseBytes} bytes");
            buffer.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
