/*
 * Sends real HTTP requests over loopback and checks how WebRequest reports the outcome: statuses,
 * malformed or oversized answers, timeouts and redirects. Each test starts a HeadlessHost and a
 * LoopbackServer, whose answer comes from Server, MovingServer, LoopbackServer.Status or a lambda.
 * All but the GET test then post through Send, which blocks until the operation is done.
 * Assertions read the finished request, and several also read server.requests, which shows what
 * really reached a server.
 */
using System;
using System.IO;
using System.Linq;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Networking;

/// <summary>The real transport against a server on 127.0.0.1 that misbehaves in the ways servers do.</summary>
public class HttpTransportTests
{
    /// <summary>
    /// Posts a fixed JSON body and blocks the test thread without stepping the host, so completion
    /// must not depend on frames. The wait is ten seconds longer than the request's own timeout (15
    /// s for the default 5), so a timeout shows up as a result on the request and not as a failed
    /// wait.
    /// </summary>
    private static WebRequest Send(string url, bool readBody = false, int timeout = 5)
    {
        var request = WebRequest.Post(url, "{\"events\":[1]}", "application/json");
        request.timeout = timeout;
        request.readResponseBody = readBody;
        var op = request.SendWebRequest();
        Assert.True(SpinWait.SpinUntil(() => op.isDone, TimeSpan.FromSeconds(timeout + 10)), "the request never finished");
        return request;
    }

    /// <summary>Writes a body of <paramref name="bytes"/> in chunks until done or the client hangs up.</summary>
    private static async Task Flood(NetworkStream stream, long bytes, CancellationToken cancel)
    {
        // Only whole chunks are written, so the total rounds up to a multiple of 65536. The
        // 629145600 bytes Huge asks for are exactly 9600 chunks, which keeps the body equal to its
        // Content-Length. A client that hangs up makes WriteAsync throw, which ends the loop.
        var chunk = new byte[64 * 1024];
        for (long sent = 0; sent < bytes; sent += chunk.Length) await stream.WriteAsync(chunk, cancel);
    }

    /// <summary>
    /// Each row holds a kind that Server must know, the expected result and the expected status
    /// code. The code is 0 where no valid status line arrives. A 307 without a Location cannot be
    /// followed, so it is reported as a protocol error with its own code.
    /// </summary>
    public static TheoryData<string, WebRequestResult, long> Answers => new()
    {
        { "ok", WebRequestResult.Success, 200 },
        { "no content", WebRequestResult.Success, 204 },
        { "bad request", WebRequestResult.ProtocolError, 400 },
        { "too many", WebRequestResult.ProtocolError, 429 },
        { "server error", WebRequestResult.ProtocolError, 500 },
        { "unavailable", WebRequestResult.ProtocolError, 503 },
        { "garbage", WebRequestResult.ConnectionError, 0 },
        { "closed at once", WebRequestResult.ConnectionError, 0 },
        { "slow", WebRequestResult.Success, 200 },
        { "huge", WebRequestResult.Success, 200 },
        { "huge chunked", WebRequestResult.Success, 200 },
        { "redirect without a target", WebRequestResult.ProtocolError, 307 },
    };

    /// <summary>
    /// Turns a kind into the delegate that LoopbackServer runs once it has read the request.
    /// "closed at once" writes nothing and completes, upon which the server closes the connection.
    /// A kind missing here throws, so a new row in Answers needs an arm in this switch.
    /// </summary>
    private static Func<LoopbackServer.Request, NetworkStream, CancellationToken, Task> Server(string kind) => kind switch
    {
        "ok" => LoopbackServer.Status(200, body: "{\"ok\":true}"),
        "no content" => LoopbackServer.Status(204),
        "bad request" => LoopbackServer.Status(400, body: "nope"),
        "too many" => LoopbackServer.Status(429),
        "server error" => LoopbackServer.Status(500, body: "\u0001\u001b[31mboom"),
        "unavailable" => LoopbackServer.Status(503),
        "garbage" => (_, s, c) => LoopbackServer.Write(s, "\u0001\u0002SSH-2.0 \u001b[2J not http at all\r\n\r\n", c),
        "closed at once" => (_, _, _) => Task.CompletedTask,
        "slow" => Slow,
        "huge" => Huge,
        "huge chunked" => HugeChunked,
        "redirect without a target" => LoopbackServer.Status(307),
        _ => throw new ArgumentException(kind),
    };

    private static async Task Slow(LoopbackServer.Request _, NetworkStream s, CancellationToken c)
    {
        // The 57 characters go out one at a time with 5 ms between them, at least 285 ms in all.
        // The client has to piece the head together from fragments, yet the answer still fits well
        // inside the 5 s timeout.
        foreach (var ch in "HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n")
        {
            await LoopbackServer.Write(s, ch.ToString(), c);
            await Task.Delay(5, c);
        }
    }

    private static async Task Huge(LoopbackServer.Request _, NetworkStream s, CancellationToken c)
    {
        // The announced length, 600 MiB, must match the amount given to Flood, or the body would
        // end early or run over.
        await LoopbackServer.Write(s, "HTTP/1.1 200 OK\r\nContent-Length: 629145600\r\nConnection: close\r\n\r\n", c);
        await Flood(s, 629145600, c);
    }

    private static async Task HugeChunked(LoopbackServer.Request _, NetworkStream s, CancellationToken c)
    {
        await LoopbackServer.Write(s, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n", c);
        // Chunk sizes are hexadecimal, so the "10000" line announces 0x10000 = 65536 characters,
        // while the loop's 10000 is decimal: 655360000 bytes in all. With no Content-Length, a
        // client can find the body too large only by counting as it reads. No closing zero-size
        // chunk is sent.
        for (var i = 0; i < 10000; i++) await LoopbackServer.Write(s, "10000\r\n" + new string('z', 0x10000) + "\r\n", c);
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_is_reported_as_it_is_and_no_body_is_read(string kind, WebRequestResult result, long code)
    {
        using var host = HeadlessHost.Start();
        using var server = new LoopbackServer(Server(kind));
        // The body is not asked for, so the huge answers must succeed on their head alone and
        // responseText stays empty even for "ok".
        var request = Send(server.url);
        Assert.Equal(result, request.result);
        Assert.Equal(code, request.responseCode);
        Assert.Equal("", request.responseText);
        // An error text is present exactly when the result is not Success.
        Assert.Equal(result != WebRequestResult.Success, request.error is not null);
        // Where a status came back, the server saw exactly one request with its body intact, so a
        // 429 or 503 is not retried.
        if (code > 0) Assert.Equal("{\"events\":[1]}", Assert.Single(server.requests).body);
    }

    [Fact]
    public void A_server_that_never_answers_fails_at_the_timeout()
    {
        using var host = HeadlessHost.Start();
        // The answer waits until the server is disposed, which leaves the request's 1 s timeout to
        // end the exchange.
        using var server = new LoopbackServer((_, _, c) => Task.Delay(Timeout.Infinite, c));
        var request = Send(server.url, timeout: 1);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal("Request timeout", request.error);
    }

    [Theory]
    [InlineData("huge")]
    [InlineData("huge chunked")]
    public void A_body_that_is_read_is_bounded(string kind)
    {
        using var host = HeadlessHost.Start();
        using var server = new LoopbackServer(Server(kind));
        // The same two answers succeed in the test above with the body unread. Reading is what
        // brings the limit into play, whether the size is announced or only found while reading
        // chunks.
        var request = Send(server.url, readBody: true);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Contains("over " + WebRequest.MaxResponseBytes + " bytes", request.error);
    }

    [Fact]
    public void A_small_body_is_read_when_asked()
    {
        using var host = HeadlessHost.Start();
        using var server = new LoopbackServer(Server("ok"));
        Assert.Equal("{\"ok\":true}", Send(server.url, readBody: true).responseText);
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_to_another_origin_is_refused_and_the_body_never_leaves(int code)
    {
        using var host = HeadlessHost.Start();
        // Has to start first, because its port is chosen at start and goes into the Location
        // below. It would answer 200, so a redirect that was followed would show both as a success
        // and as a recorded request.
        using var elsewhere = new LoopbackServer(LoopbackServer.Status(200));
        // Same host, another port: another origin.
        using var server = new LoopbackServer(LoopbackServer.Status(code, $"Location: {elsewhere.url}collect\r\n"));
        var request = Send(server.url);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Contains("another origin", request.error);
        Assert.Empty(elsewhere.requests);
    }

    /// <summary>Answers <paramref name="code"/> to "/" with a redirect to "/moved" on the same server, and 200 there.</summary>
    private static LoopbackServer MovingServer(int code) => new((r, s, c) => r.path == "/moved"
        ? LoopbackServer.Status(200)(r, s, c)
        : LoopbackServer.Status(code, "Location: /moved\r\n")(r, s, c));

    [Theory]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_within_the_origin_that_keeps_the_method_is_followed_with_the_body(int code)
    {
        using var host = HeadlessHost.Start();
        using var server = MovingServer(code);
        var request = Send(server.url);
        Assert.Equal(WebRequestResult.Success, request.result);
        // The order matters: the original path first, then the target. The next line checks that
        // the POST and its body were sent again in full on the second request.
        Assert.Equal(["/", "/moved"], server.requests.Select(r => r.path));
        Assert.All(server.requests, r => Assert.Equal(("POST", "{\"events\":[1]}"), (r.method, r.body)));
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    public void A_redirect_that_would_drop_the_body_fails_the_post_and_is_not_followed(int code)
    {
        using var host = HeadlessHost.Start();
        using var server = MovingServer(code);
        var request = Send(server.url);
        Assert.Equal(WebRequestResult.ProtocolError, request.result);
        // The redirect's own status is handed to the caller, so a 302 reads as a protocol error
        // with code 302.
        Assert.Equal(code, request.responseCode);
        // Only the POST itself reached the server: no bodiless GET went on to "/moved" to be answered 200.
        Assert.Equal([("POST", "/")], server.requests.Select(r => (r.method, r.path)));
    }

    [Theory]
    [InlineData(301)]
    [InlineData(303)]
    public void A_get_follows_any_redirect_within_the_origin(int code)
    {
        using var host = HeadlessHost.Start();
        using var server = MovingServer(code);
        // Built by hand because Send can only post. A GET has no body to lose, so 301 and 303 may
        // be followed here although they fail a POST.
        using var request = new WebRequest(server.url, "GET") { timeout = 5 };
        var op = request.SendWebRequest();
        Assert.True(SpinWait.SpinUntil(() => op.isDone, TimeSpan.FromSeconds(15)), "the request never finished");
        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal([("GET", "/"), ("GET", "/moved")], server.requests.Select(r => (r.method, r.path)));
    }

    [Fact]
    public void A_redirect_loop_stops()
    {
        using var host = HeadlessHost.Start();
        using var server = new LoopbackServer(LoopbackServer.Status(307, "Location: /\r\n"));
        var request = Send(server.url);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        // The server redirects "/" to itself for ever, so only the cap ends the loop: the first
        // request plus MaxRedirects followed ones. The outcome is a connection error, not a
        // protocol error carrying the 307.
        Assert.Equal(1 + HttpTransport.MaxRedirects, server.requests.Count);
    }
}
