using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Orvelind.Tools.Service;

/// <summary>
/// A PostgreSQL server of this tool's own, in a temporary folder on a free loopback port, gone when disposed: for a
/// load test or a benchmark on a machine that has PostgreSQL installed but none running for us.
/// </summary>
public sealed class LocalPostgres : IDisposable
{
    private readonly string folder;
    private readonly string bin;

    private LocalPostgres(string bin, string folder, int port)
    {
        (this.bin, this.folder) = (bin, folder);
        // Through the server's socket in its folder, as a service on the database's own machine reaches it: over TCP on
        // loopback each statement's round trip cost the service's process a tenth more processor time, and its load
        // answered 1,857 requests a second with a p99 of 312 ms against 2,445 and 189 ms (load average 59 to 65).
        ConnectionString = $"Host={folder};Port={port};Username=orvelind;Database=postgres";
    }

    /// <summary>Npgsql's connection string for the server's first database; there is no password.</summary>
    public string ConnectionString { get; }

    public static LocalPostgres Start()
    {
        var bin =
            Programs()
            ?? throw new IOException(
                "PostgreSQL is not installed (no initdb, pg_ctl and postgres found): sudo apt-get install postgresql"
            );
        var folder = Directory.CreateTempSubdirectory("orvelind-postgres").FullName;
        try
        {
            if (Environment.UserName == "root")
                Run("chown", "postgres", folder);
            Run(
                Path.Combine(bin, "initdb"),
                "-D",
                Data(folder),
                "-U",
                "orvelind",
                "-A",
                "trust",
                "-E",
                "UTF8",
                "--no-sync"
            );
            var port = FreePort();
            // With PostgreSQL's durable defaults, as a deployed server runs: each commit is flushed to the disk before
            // it is answered, and figures measured on it are what a player meets. The tables are made for the load and
            // fill during it, so their statistics are taken again within a second of their growth
            // (autovacuum_naptime), as a deployed database's are long since: planned from the empty tables' figures, a
            // team chat's read of its last hundred lines sorted every line of the team's (599 µs of the server's time
            // each, against 324).
            Run(
                Path.Combine(bin, "pg_ctl"),
                "-D",
                Data(folder),
                "-l",
                Path.Combine(folder, "log"),
                "-w",
                "-o",
                $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c max_connections=400 -c shared_buffers=256MB -c autovacuum_naptime=1",
                "start"
            );
            return new(bin, folder, port);
        }
        catch
        {
            Directory.Delete(folder, recursive: true);
            throw;
        }
    }

    /// <summary>
    /// The processor time that the server's processes have used so far: the server's own, its live processes' and
    /// those that have ended, read from the system's accounts of them.
    /// </summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                return TimeSpan.Zero;
            var server = int.Parse(
                File.ReadLines(Path.Combine(Data(folder), "postmaster.pid")).First(),
                CultureInfo.InvariantCulture
            );
            long ticks = 0;
            foreach (var stat in Directory.EnumerateDirectories("/proc").Select(entry => Path.Combine(entry, "stat")))
            {
                // Past the name, which may hold spaces: state, parent, ... the user's and the system's time, and
                // those of the children that it has waited for.
                string[] fields;
                try
                {
                    var text = File.ReadAllText(stat);
                    fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    continue;
                }
                if (
                    fields.Length < 15
                    || !int.TryParse(
                        Path.GetFileName(Path.GetDirectoryName(stat)),
                        CultureInfo.InvariantCulture,
                        out var id
                    )
                )
                    continue;
                long Field(int index) => long.Parse(fields[index], CultureInfo.InvariantCulture);
                if (id != server && Field(1) != server)
                    continue;
                ticks += Field(11) + Field(12);
                if (id == server)
                    ticks += Field(13) + Field(14);
            }
            // The system counts in hundredths of a second here.
            return TimeSpan.FromMilliseconds(ticks * 10);
        }
    }

    public void Dispose()
    {
        try
        {
            Run(Path.Combine(bin, "pg_ctl"), "-D", Data(folder), "-m", "immediate", "-w", "stop");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Data(string folder) => Path.Combine(folder, "data");

    /// <summary>The folder of initdb, pg_ctl and postgres: on the path, or where Debian's package puts them.</summary>
    private static string? Programs()
    {
        var candidates = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Concat(
                Directory.Exists("/usr/lib/postgresql")
                    ? Directory
                        .GetDirectories("/usr/lib/postgresql")
                        .OrderDescending()
                        .Select(v => Path.Combine(v, "bin"))
                    : []
            );
        return candidates.FirstOrDefault(folder =>
            new[] { "initdb", "pg_ctl", "postgres" }.All(name => File.Exists(Path.Combine(folder, name)))
        );
    }

    internal static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Runs a program, as the postgres user when this is root, which PostgreSQL refuses to run as.</summary>
    private static void Run(string program, params string[] arguments)
    {
        var asRoot = Environment.UserName == "root" && program != "chown";
        var start = new ProcessStartInfo(asRoot ? "runuser" : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // The postgres user may not enter the folder that this runs in.
            WorkingDirectory = Path.GetTempPath(),
        };
        if (asRoot)
            foreach (var argument in new[] { "-u", "postgres", "--", program })
                start.ArgumentList.Add(argument);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"{Path.GetFileName(program)} failed: {errors.Result}{output.Result}");
    }
}
