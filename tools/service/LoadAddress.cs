using System.Net;
using System.Net.Sockets;
using Orvelind.Engine.Web;

namespace Orvelind.Tools.Service;

/// <summary>
/// A service that runs already, one process or a balancer before many, at an address of the form that the game is
/// given (<c>https://HOST:PORT/#KEY</c>, the key the certificate's fingerprint that the installations pin), and the
/// storage that it keeps its players in, where the load looks for its writes.
/// </summary>
/// <param name="Postgres">The PostgreSQL connection string that the processes run with; or null, and</param>
/// <param name="DataFolder">the data folder of a service on SQLite.</param>
public sealed record LoadAddress(
    string Url,
    IPEndPoint EndPoint,
    string Fingerprint,
    string? Postgres,
    string? DataFolder
)
{
    public const string Form = "https://HOST:PORT/#KEY";

    /// <summary>The address and the storage given; refused with what to give where either is wrong.</summary>
    public static LoadAddress Parse(string url, string? postgres, string? dataFolder)
    {
        if (PinnedServer.Parse(url) is not { EndPoint: DnsEndPoint named, Fingerprint: var key })
            throw new InvalidOperationException(
                $"'{url}' is not the address of a service: give it as the service prints it, {Form}, with the certificate's key after the #."
            );
        if ((postgres is null) == (dataFolder is null))
            throw new InvalidOperationException(
                "Give the storage of the service at --url, where the load looks for its writes: --postgres CONNECTION, as its processes run with, or --data DIR, the folder of a service on SQLite."
            );
        if (dataFolder is not null && !File.Exists(Path.Combine(dataFolder, "service.db")))
            throw new InvalidOperationException(
                $"{dataFolder} holds no service.db: give the data folder of the service at --url, or --postgres CONNECTION for one on PostgreSQL."
            );
        return new(url, new(Resolve(named.Host), named.Port), key.ToLowerInvariant(), postgres, dataFolder);
    }

    private static IPAddress Resolve(string host)
    {
        if (IPAddress.TryParse(host, out var given))
            return given;
        try
        {
            return Dns.GetHostAddresses(host)
                    .OrderBy(each => each.AddressFamily == AddressFamily.InterNetwork ? 0 : 1)
                    .FirstOrDefault()
                ?? throw new InvalidOperationException($"{host} has no address.");
        }
        catch (SocketException unknown)
        {
            throw new InvalidOperationException($"{host} has no address: {unknown.Message}", unknown);
        }
    }
}
