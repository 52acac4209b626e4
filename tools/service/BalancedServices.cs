using System.Net;
using Orvelind.Service.Tests;

namespace Orvelind.Tools.Service;

/// <summary>
/// Service processes of their own (<c>./dev service run</c>) on one PostgreSQL, in a schema of their own that goes
/// afterwards, each on a data folder of its own that holds one certificate, behind a balancer of this tool's own that
/// sends each request to the next process in turn, whichever installation sends it: what one process must know of
/// another's requests has to be in the storage, or an installation meets its absence at its next request.
/// </summary>
public sealed class BalancedServices : IDisposable
{
    private readonly string server;
    private readonly string schema;
    private readonly List<DirectoryInfo> folders = [];
    private readonly List<ServiceProcess> processes = [];
    private int faultsOfBefore;

    private BalancedServices(string server, int count)
    {
        this.server = server;
        schema = "balanced_" + Orvelind.Service.Secrets.NewId()[..12];
        Postgres = MixedLoad.Schema(server, schema);
        try
        {
            for (var i = 0; i < count; i++)
                folders.Add(Directory.CreateTempSubdirectory("orvelind-balanced"));
            // The first makes the certificate and the tables; the others start beside each other, with its certificate,
            // as processes behind one address share one.
            processes.Add(Launch(0));
            var certificate = Path.Combine(folders[0].FullName, "certificate.pfx");
            foreach (var folder in folders.Skip(1))
                File.Copy(certificate, Path.Combine(folder.FullName, "certificate.pfx"));
            processes.AddRange(Enumerable.Range(1, count - 1).AsParallel().AsOrdered().Select(Launch).ToList());
            Fingerprint = processes[0].Fingerprint;
            Balancer = new(processes.Select(process => process.EndPoint));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Starts <paramref name="count"/> processes on the PostgreSQL server that the connection string names.</summary>
    public static BalancedServices Start(string postgres, int count) =>
        count > 0 ? new(postgres, count) : throw new ArgumentOutOfRangeException(nameof(count));

    /// <summary>The connection string of the processes' schema, for a look at what they stored.</summary>
    public string Postgres { get; }

    public RoundRobin Balancer { get; } = null!;

    /// <summary>The certificate's SHA-256, which an installation pins.</summary>
    public string Fingerprint { get; } = "";

    public int Count => processes.Count;

    /// <summary>Each process's data folder, in the order of the processes.</summary>
    public IReadOnlyList<string> Folders => [.. folders.Select(folder => folder.FullName)];

    public IPEndPoint EndPoint(int process) => processes[process].EndPoint;

    /// <summary>What the processes said on their error output but the line that names their storage, since they started.</summary>
    public int Faults => faultsOfBefore + processes.Sum(process => process.Faults);

    /// <summary>A new installation, whose every request goes through the balancer.</summary>
    public WireClient Installation() => new(processes[0].EndPoint, Fingerprint, Balancer);

    /// <summary>The same installation, speaking to one process alone, with the nonce that it holds.</summary>
    public WireClient At(int process, WireClient installation) =>
        new(processes[process].EndPoint, Fingerprint)
        {
            DeviceUid = installation.DeviceUid,
            UserId = installation.UserId,
            UserSecret = installation.UserSecret,
            Nonce = installation.Nonce?.DeepClone(),
        };

    /// <summary>
    /// Takes the process out of the balancer, lets its requests end, kills it as a crash would, starts it again on its
    /// data folder and puts it back in its place.
    /// </summary>
    public void Restart(int process)
    {
        Balancer.SendTo(processes.Where((_, i) => i != process).Select(other => other.EndPoint));
        Thread.Sleep(500);
        processes[process].Kill();
        faultsOfBefore += processes[process].Faults;
        processes[process].Dispose();
        processes[process] = Launch(process);
        Balancer.SendTo(processes.Select(other => other.EndPoint));
    }

    private ServiceProcess Launch(int process) => new(folders[process].FullName, Postgres, warmUpSeconds: 0);

    public void Dispose()
    {
        foreach (var process in processes)
            process.Dispose();
        foreach (var folder in folders)
            folder.Delete(recursive: true);
        MixedLoad.Drop(server, schema);
    }
}
