using System;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Threading;
using System.Threading.Tasks;

namespace Engine;

/// <summary>Sends requests with one shared HttpClient; only http and https addresses are accepted.</summary>
internal sealed class HttpTransport : IWebTransport
{
    private static readonly HttpClient s_client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel)
    {
        if (!Uri.TryCreate(request.url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            throw new ArgumentException($"Not an http(s) address: {request.url}");
        using var message = new HttpRequestMessage(new HttpMethod(request.method), uri);
        string? contentType = null;
        foreach (var (name, value) in request.headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase)) contentType = value;
            else message.Headers.TryAddWithoutValidation(name, value);
        }
        if (request.uploadData is { } body)
        {
            message.Content = new ByteArrayContent(body);
            if (contentType is not null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        }
        using var response = await s_client.SendAsync(message, cancel).ConfigureAwait(false);
        var text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        return new WebResponse((long)response.StatusCode, text);
    }
}
