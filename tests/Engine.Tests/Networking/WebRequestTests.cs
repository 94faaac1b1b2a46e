/*
 * Checks how WebRequest turns a transport's outcome into result, code and error, with no network
 * involved. ScriptedTransport replaces the static WebRequest.transport and answers from a
 * delegate. Run sends through a coroutine on a Poster and steps the host until it finishes, while
 * the timeout test sends directly and waits without frames.
 */
using System;
using System.Collections;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Networking;

public class WebRequestTests
{
    private sealed class ScriptedTransport(Func<WebRequest, CancellationToken, Task<WebResponse>> answer) : IWebTransport
    {
        /// <summary>
        /// Kept so that a test can inspect the headers and upload data the transport was given.
        /// </summary>
        public WebRequest? last;
        public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel)
        {
            last = request;
            return answer(request, cancel);
        }
    }

    private sealed class Poster : Behaviour
    {
        public WebRequest? finished;

        public IEnumerator Send(string url)
        {
            var request = WebRequest.Post(url, "{\"events\":[]}", "application/json");
            request.timeout = 10;
            yield return request.SendWebRequest();
            // Reached only once the yielded operation is done, so a non-null value tells Run that
            // the request has finished.
            finished = request;
        }
    }

    private static WebRequest Run(HeadlessHost host, IWebTransport transport)
    {
        // The transport is static, so it must be in place before the coroutine sends.
        WebRequest.transport = transport;
        var poster = new GameObject("poster").AddComponent<Poster>();
        poster.StartCoroutine(poster.Send("https://example.invalid/"));
        // Coroutines advance only when the host steps, and the 1 ms sleep gives background work
        // time to complete. After 500 frames the loop gives up and the result is null.
        for (var i = 0; i < 500 && poster.finished is null; i++)
        {
            host.Step();
            Thread.Sleep(1);
        }
        return poster.finished!;
    }

    [Theory]
    [InlineData(200, WebRequestResult.Success)]
    [InlineData(204, WebRequestResult.Success)]
    [InlineData(404, WebRequestResult.ProtocolError)]
    [InlineData(500, WebRequestResult.ProtocolError)]
    public void The_status_decides_success_or_protocol_error(int status, WebRequestResult expected)
    {
        using var host = HeadlessHost.Start();
        var transport = new ScriptedTransport((_, _) => Task.FromResult(new WebResponse(status, "")));
        var request = Run(host, transport);
        Assert.Equal(expected, request.result);
        Assert.Equal(status, request.responseCode);
        Assert.Equal("application/json", transport.last!.headers["Content-Type"]);
        Assert.Equal("{\"events\":[]}", Encoding.UTF8.GetString(transport.last.uploadData!));
    }

    [Fact]
    public void A_network_failure_is_a_connection_error_with_its_message()
    {
        using var host = HeadlessHost.Start();
        // The delegate throws before any task exists, so WebRequest has to catch a direct
        // exception as well as a failed response.
        var request = Run(host, new ScriptedTransport((_, _) => throw new InvalidOperationException("no route")));
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal("no route", request.error);
        Assert.Equal(0, request.responseCode);
    }

    [Fact]
    public void A_request_that_outlives_its_timeout_fails()
    {
        using var host = HeadlessHost.Start();
        var request = WebRequest.Post("https://example.invalid/", "x", "text/plain");
        request.timeout = 1;
        WebRequest.transport = new ScriptedTransport(async (_, cancel) =>
        {
            // Ends only through the token, so the 1 s timeout has to cancel it, and the 200 below
            // is never returned.
            await Task.Delay(Timeout.Infinite, cancel);
            return new WebResponse(200, "");
        });
        var op = request.SendWebRequest();
        Assert.True(SpinWait.SpinUntil(() => op.isDone, TimeSpan.FromSeconds(10)));
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
    }
}
