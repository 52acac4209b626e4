using System.Net;

namespace Orvelind.Service.Tests;

/// <summary>
/// A balancer of the simplest kind before several services on one storage: each request, whichever installation sends
/// it, goes to the next service in turn, so that one installation's requests go to one service after another.
/// </summary>
public sealed class RoundRobin(IEnumerable<IPEndPoint> services)
{
    private IPEndPoint[] turns = [.. services];
    private long sent = -1;

    public IReadOnlyList<IPEndPoint> Services => Volatile.Read(ref turns);

    /// <summary>Sends to these from now on, as a balancer does when it finds a service gone, or back.</summary>
    public void SendTo(IEnumerable<IPEndPoint> services) => Volatile.Write(ref turns, [.. services]);

    /// <summary>The service that the next request goes to.</summary>
    public IPEndPoint Next()
    {
        var now = Volatile.Read(ref turns);
        return now[(int)((ulong)Interlocked.Increment(ref sent) % (ulong)now.Length)];
    }

    /// <summary>Sends each request of one installation's client where the balancer says.</summary>
    internal sealed class Spreading(RoundRobin balancer, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        )
        {
            var to = balancer.Next();
            request.RequestUri = new UriBuilder(request.RequestUri!)
            {
                Host = to.Address.ToString(),
                Port = to.Port,
            }.Uri;
            return base.SendAsync(request, cancellationToken);
        }
    }
}
