using System.Net;

namespace Orvelind.Service.Tests;

/// <summary>
/// A balancer of the simplest kind before several services on one storage: each request, whichever installation sends
/// it, goes to the next service in turn, so that one installation's requests go to one service after another.
/// </summary>
public sealed class RoundRobin(IReadOnlyList<IPEndPoint> services)
{
    private long sent = -1;

    public IReadOnlyList<IPEndPoint> Services => services;

    /// <summary>The service that the next request goes to.</summary>
    public IPEndPoint Next() => services[(int)((ulong)Interlocked.Increment(ref sent) % (ulong)services.Count)];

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
