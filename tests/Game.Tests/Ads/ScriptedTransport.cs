using System.Collections.Generic;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine;

namespace Game.Tests.Ads;

/// <summary>Answers web requests from a script and keeps every body it was sent; no network.</summary>
internal sealed class ScriptedTransport : IWebTransport
{
    public readonly List<string> bodies = new();
    public readonly Queue<long> statuses = new();
    public long defaultStatus = 200;

    public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel)
    {
        lock (bodies) bodies.Add(Encoding.UTF8.GetString(request.uploadData ?? []));
        var status = statuses.Count > 0 ? statuses.Dequeue() : defaultStatus;
        return Task.FromResult(new WebResponse(status, "{}"));
    }
}
