/*
 * Gives the networking tests a raw TCP endpoint whose reply bytes the test controls. The
 * constructor starts listening and runs AcceptLoop in the background, and each accepted client
 * gets its own task that reads, records and then answers one request. The _stop token is shared by
 * accepting, reading and answering, so Dispose can end them all.
 */
using System;
using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Engine.Tests.Networking;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for one test: every connection reads one request (head and body) and hands it
/// to <c>answer</c>, which writes whatever bytes it likes. Disposing stops it and closes every connection.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so port and url are meaningful only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<Request, NetworkStream, CancellationToken, Task> _answer;
    /// <summary>
    /// Filled by connection tasks while the test thread reads it, hence a concurrent queue.
    /// </summary>
    public readonly ConcurrentQueue<Request> requests = new();

    public sealed record Request(string method, string path, string body);

    public LoopbackServer(Func<Request, NetworkStream, CancellationToken, Task> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public string url => $"http://127.0.0.1:{port}/";

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                // Cancelling or stopping the listener makes the accept throw, which is how the
                // loop normally ends.
                return;
            }
            _ = Task.Run(async () =>
            {
                // The connection closes as soon as the answer's task completes, so an answer must
                // finish writing before it returns.
                using (client)
                {
                    try
                    {
                        var stream = client.GetStream();
                        var request = await ReadRequest(stream, _stop.Token);
                        // Recorded before answering, so a client that has its response can count
                        // on finding its request here.
                        requests.Enqueue(request);
                        await _answer(request, stream, _stop.Token);
                    }
                    catch (Exception)
                    {
                        // The client went away or the test ended.
                    }
                }
            });
        }
    }

    private static async Task<Request> ReadRequest(NetworkStream stream, CancellationToken cancel)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reading one byte at a time stops exactly at the blank line and leaves the body in the
        // stream. The head is capped at 16384 characters.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16384)
        {
            if (await stream.ReadAsync(one, cancel) == 0) break;
            head.Append((char)one[0]);
        }
        var lines = head.ToString().Split("\r\n");
        var first = lines[0].Split(' ');
        var length = 0;
        // Without this header the length stays 0 and the body is empty. "Content-Length: 14" is
        // cut after 15 characters and parsed as 14.
        foreach (var line in lines)
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
        var body = new byte[length];
        var read = 0;
        while (read < length)
        {
            var n = await stream.ReadAsync(body.AsMemory(read), cancel);
            if (n == 0) break;
            read += n;
        }
        return new Request(first[0], first.Length > 1 ? first[1] : "", Encoding.UTF8.GetString(body, 0, read));
    }

    public static Task Write(NetworkStream stream, string text, CancellationToken cancel) =>
        stream.WriteAsync(Encoding.ASCII.GetBytes(text), cancel).AsTask();

    /// <summary>
    /// The extraHeaders text must bring its own line ending, as in "Location: /\r\n", because the
    /// blank line follows directly. Content-Length counts characters, which equals bytes since
    /// Write encodes as ASCII.
    /// </summary>
    public static Func<Request, NetworkStream, CancellationToken, Task> Status(int code, string extraHeaders = "", string body = "") =>
        (_, stream, cancel) => Write(stream, $"HTTP/1.1 {code} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{extraHeaders}\r\n{body}", cancel);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
