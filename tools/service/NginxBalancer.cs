using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Service;

/// <summary>
/// The repository's balancer, <c>deploy/nginx/orvelind.conf</c>, run as its first lines tell an operator to: an nginx of
/// its own in a folder of its own, with only the lines marked <c># CHANGE:</c> changed. It ends TLS with the service's
/// certificate and sends each request to the next of the processes, over TLS again.
/// </summary>
public sealed class NginxBalancer : IDisposable
{
    public const string Marker = "# CHANGE: ";

    private readonly Process nginx;
    private readonly DirectoryInfo prefix;

    private NginxBalancer(Process nginx, DirectoryInfo prefix, IPEndPoint endPoint) =>
        (this.nginx, this.prefix, EndPoint) = (nginx, prefix, endPoint);

    /// <summary>Where the games reach it, on loopback.</summary>
    public IPEndPoint EndPoint { get; }

    /// <summary>The repository's configuration, as it stands.</summary>
    public static string Template =>
        File.ReadAllText(Path.Combine(ContentOptions.Repository.Root, "deploy", "nginx", "orvelind.conf"));

    /// <summary>nginx on the path, or where Debian's package puts it, off a user's path; null when it is not installed.</summary>
    public static string? Program() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Append("/usr/sbin")
            .Select(folder => Path.Combine(folder, "nginx"))
            .FirstOrDefault(File.Exists);

    /// <summary>
    /// The template with its marked lines changed, line for line as the script in its first lines changes them: where
    /// it listens, the PEM pair in <paramref name="pem"/> that <c>./dev service certificate</c> wrote, and one server
    /// line for each process.
    /// </summary>
    public static string Configure(string template, string listen, string pem, IEnumerable<string> processes)
    {
        var lines = new List<string>();
        var listed = false;
        foreach (var line in template.Split('\n'))
        {
            var mark = Mark(line);
            var indent = line[..(line.Length - line.TrimStart().Length)];
            var directive = line.TrimStart().Split(' ')[0];
            switch (mark)
            {
                case "listen":
                    lines.Add($"{indent}listen {listen} ssl; {Marker}listen");
                    break;
                case "certificate" or "key":
                    var file = mark == "key" ? ServiceCertificateVerb.KeyFile : ServiceCertificateVerb.CertificateFile;
                    lines.Add($"{indent}{directive} {pem}/{file}; {Marker}{mark}");
                    break;
                case "process":
                    if (!listed)
                        lines.AddRange(processes.Select(process => $"        server {process}; {Marker}process"));
                    listed = true;
                    break;
                default:
                    lines.Add(line);
                    break;
            }
        }
        return string.Join('\n', lines);
    }

    /// <summary>What a line of the configuration is marked to hold (listen, certificate, key or process); null when none.</summary>
    public static string? Mark(string line)
    {
        var at = line.LastIndexOf(Marker, StringComparison.Ordinal);
        return at < 0 || line.TrimStart().StartsWith('#') ? null : line[(at + Marker.Length)..];
    }

    /// <summary>
    /// Starts it on a free loopback port in front of <paramref name="processes"/>, with the pair in <paramref name="pem"/>,
    /// and waits until it takes connections.
    /// </summary>
    public static NginxBalancer Start(string pem, IEnumerable<IPEndPoint> processes)
    {
        var program =
            Program() ?? throw new IOException("nginx is not installed: sudo apt-get install nginx (Debian's package)");
        var prefix = Directory.CreateTempSubdirectory("orvelind-nginx");
        try
        {
            // Private, as an operator's may be: started by root, its workers run as nobody and cannot enter it, and the
            // configuration keeps every body and answer in memory.
            var endPoint = new IPEndPoint(IPAddress.Loopback, LocalPostgres.FreePort());
            File.WriteAllText(
                Path.Combine(prefix.FullName, "orvelind.conf"),
                Configure(
                    Template,
                    endPoint.ToString(),
                    Path.GetFullPath(pem),
                    processes.Select(process => process.ToString())
                )
            );
            // In the foreground, so that it ends with this tool; its pid, log and spooled bodies stay in the prefix.
            var start = new ProcessStartInfo(program)
            {
                ArgumentList =
                {
                    "-p",
                    prefix.FullName + "/",
                    "-e",
                    "error.log",
                    "-c",
                    "orvelind.conf",
                    "-g",
                    "daemon off;",
                },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var nginx = Process.Start(start)!;
            var balancer = new NginxBalancer(nginx, prefix, endPoint);
            try
            {
                balancer.WaitUntilListening();
                return balancer;
            }
            catch
            {
                balancer.Dispose();
                throw;
            }
        }
        catch
        {
            if (prefix.Exists)
                prefix.Delete(recursive: true);
            throw;
        }
    }

    /// <summary>What nginx logged: a refused certificate of a process shows here, beside the 502 that the game met.</summary>
    public string ErrorLog =>
        File.Exists(Path.Combine(prefix.FullName, "error.log"))
            ? File.ReadAllText(Path.Combine(prefix.FullName, "error.log"))
            : "";

    private void WaitUntilListening()
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            if (nginx.HasExited)
                throw new IOException(
                    $"nginx exited with {nginx.ExitCode}: {nginx.StandardError.ReadToEnd()}{ErrorLog}"
                );
            try
            {
                using var probe = new TcpClient();
                probe.Connect(EndPoint);
                return;
            }
            catch (SocketException) when (patience.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(20);
            }
        }
    }

    public void Dispose()
    {
        if (!nginx.HasExited)
        {
            nginx.Kill(entireProcessTree: true);
            nginx.WaitForExit();
        }
        nginx.Dispose();
        prefix.Delete(recursive: true);
    }
}
