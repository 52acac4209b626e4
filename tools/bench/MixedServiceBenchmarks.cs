using Orvelind.Tools.Service;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Two hundred loopback installations mixing settings, chat, helps, tournaments, support and ads, each sending again
/// about every 80 ms (2,500 requests a second between them), for twenty seconds, to a service in a process of its own (<c>./dev service run</c>, with the
/// server collector), on SQLite or on a PostgreSQL of the tool's own. Fails on any error or lost write; the whole
/// report goes to standard error.
/// </summary>
internal static class MixedServiceLoad
{
    private const int Clients = 200;
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(80);

    public static LoadReport Measure(bool onPostgres) => Measure(onPostgres, Clients, Duration, Pause);

    public static LoadReport Measure(bool onPostgres, int clients, TimeSpan duration, TimeSpan pause)
    {
        using var local = onPostgres ? LocalPostgres.Start() : null;
        // The service in a process of its own, as it is deployed, so that the installations' garbage does not pause it.
        var report = MixedLoad
            .Run(
                new(
                    clients,
                    duration,
                    pause,
                    local?.ConnectionString,
                    Services: 0,
                    Processes: 1,
                    DatabaseTime: local is null ? null : () => local.ProcessorTime
                )
            )
            .GetAwaiter()
            .GetResult();
        // Where the time went, beside the figure.
        Console.Error.WriteLine(report);
        return report.Errors == 0 && report.Lost == 0 && report.Faults == 0
            ? report
            : throw new InvalidOperationException($"The mixed load went wrong:\n{report}");
    }
}

/// <summary>
/// Eight installations of the same mix, each sending again about every 10 ms (about 800 requests a second between
/// them, a few players' devices at play), for thirty seconds, to the service in a process of its own on SQLite, as
/// above: long enough for its collector to settle on the heaps that such a load needs. Fails on any error or lost
/// write.
/// </summary>
internal static class LightServiceLoad
{
    private const int Clients = 8;
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(10);

    public static LoadReport Measure() => MixedServiceLoad.Measure(onPostgres: false, Clients, Duration, Pause);
}

/// <summary>
/// The same mix with installations that send again as soon as they are answered, more of them step by step, each step
/// for five seconds, until the slowest in a hundred of a step's requests take more than 50 ms; then the most of them
/// whose step kept within it play for thirty seconds, fewer again while that p99 passes 50 ms, and the load held is the
/// figure. The service in a process of its own, warmed up, as above, on its storage as it runs for real: the SQLite
/// file as the service sets it up, or a PostgreSQL with its durable defaults; or two such processes on that PostgreSQL,
/// each request sent to the next of them in turn. Fails on any error or lost write.
/// </summary>
internal static class ServiceCapacity
{
    public const double MostP99Ms = 50;
    public static readonly TimeSpan Hold = TimeSpan.FromSeconds(30);
    private static readonly int[] Steps = [1, 2, 4, 8, 16, 32, 48, 64, 96, 128, 192, 256, 384, 512];

    /// <param name="spread">Two processes on PostgreSQL, each request sent to the next of them.</param>
    /// <param name="throughNginx">
    /// Two processes on PostgreSQL behind nginx, with the repository's configuration, which sends each request to the
    /// next of them; the installations send every request to nginx.
    /// </param>
    public static LoadStep Measure(bool onPostgres, bool spread = false, bool throughNginx = false)
    {
        using var local = onPostgres || spread || throughNginx ? LocalPostgres.Start() : null;
        var report = MixedLoad
            .Run(
                new(
                    Steps[^1],
                    TimeSpan.FromSeconds(5),
                    TimeSpan.Zero,
                    local?.ConnectionString,
                    Services: 0,
                    Processes: spread || throughNginx ? 2 : 1,
                    Steps,
                    MostP99Ms,
                    DatabaseTime: local is null ? null : () => local.ProcessorTime,
                    RaiseBeyond: true,
                    Hold: Hold,
                    Spread: spread,
                    Front: throughNginx
                        ? (folder, processes) =>
                        {
                            // The pair that an operator writes with ./dev service certificate, in the load's folder,
                            // which goes with it.
                            var pem = Path.Combine(folder, "balancer");
                            ServiceCertificateVerb.Write(folder, pem);
                            var nginx = NginxBalancer.Start(pem, processes);
                            return (nginx.EndPoint, nginx);
                        }
                        : null
                )
            )
            .GetAwaiter()
            .GetResult();
        Console.Error.WriteLine(report);
        if (report.Errors != 0 || report.Lost != 0 || report.Faults != 0)
            throw new InvalidOperationException($"The capacity load went wrong:\n{report}");
        return report.Held
            ?? throw new InvalidOperationException(
                $"No load of the steps held its p99 within {MostP99Ms} ms for {Hold.TotalSeconds:0} s:\n{report}"
            );
    }
}

/// <summary>Requests answered a second under the mixed load, on SQLite.</summary>
public sealed class MixedServiceRateBenchmark : IBenchmark
{
    public string Name => "service_mixed_requests_per_s";

    public double Measure() => MixedServiceLoad.Measure(onPostgres: false).RequestsPerSecond;
}

/// <summary>The 99th percentile of the time to an answer under the mixed load, on SQLite.</summary>
public sealed class MixedServiceP99Benchmark : IBenchmark
{
    public string Name => "service_p99_ms";

    public double Measure() => MixedServiceLoad.Measure(onPostgres: false).P99Ms;
}

/// <summary>Requests answered a second under the mixed load, on PostgreSQL.</summary>
public sealed class MixedServiceRatePostgresBenchmark : IBenchmark
{
    public string Name => "service_mixed_requests_per_s_postgres";

    public double Measure() => MixedServiceLoad.Measure(onPostgres: true).RequestsPerSecond;
}

/// <summary>The 99th percentile of the time to an answer under the mixed load, on PostgreSQL.</summary>
public sealed class MixedServiceP99PostgresBenchmark : IBenchmark
{
    public string Name => "service_p99_ms_postgres";

    public double Measure() => MixedServiceLoad.Measure(onPostgres: true).P99Ms;
}

/// <summary>
/// The service process's processor time, over all its threads, for each request of the mixed load at 2,500 a second,
/// on SQLite.
/// </summary>
public sealed class MixedServiceCpuBenchmark : IBenchmark
{
    public string Name => "service_cpu_ms_per_request";

    public double Measure() => MixedServiceLoad.Measure(onPostgres: false).ProcessesCpuMsPerRequest;
}

/// <summary>
/// The same on PostgreSQL: the service process's alone. On SQLite the storage's work is done in that process; here it
/// is the database server's, whose own processes' time a request goes to standard error beside it and is not counted.
/// </summary>
public sealed class MixedServiceCpuPostgresBenchmark : IBenchmark
{
    public string Name => "service_cpu_ms_per_request_postgres";

    public double Measure() => MixedServiceLoad.Measure(onPostgres: true).ProcessesCpuMsPerRequest;
}

/// <summary>
/// The requests a second that the service answers for thirty seconds, at the most installations sending without a
/// pause that keep the p99 within 50 ms, on SQLite.
/// </summary>
public sealed class ServiceCapacityBenchmark : IBenchmark
{
    public string Name => "service_capacity_requests_per_s";

    public double Measure() => ServiceCapacity.Measure(onPostgres: false).RequestsPerSecond;
}

/// <summary>The same on a PostgreSQL with its durable defaults.</summary>
public sealed class ServiceCapacityPostgresBenchmark : IBenchmark
{
    public string Name => "service_capacity_requests_per_s_postgres";

    public double Measure() => ServiceCapacity.Measure(onPostgres: true).RequestsPerSecond;
}

/// <summary>The service process's processor time, over all its threads, for each request of the load held, on SQLite.</summary>
public sealed class ServiceCapacityCpuBenchmark : IBenchmark
{
    public string Name => "service_capacity_cpu_ms_per_request";

    public double Measure() => ServiceCapacity.Measure(onPostgres: false).ProcessesCpuMsPerRequest;
}

/// <summary>
/// The same on PostgreSQL: the service's process alone, as for <c>service_cpu_ms_per_request_postgres</c>; the
/// server's own processes' time a request goes to standard error beside it.
/// </summary>
public sealed class ServiceCapacityCpuPostgresBenchmark : IBenchmark
{
    public string Name => "service_capacity_cpu_ms_per_request_postgres";

    public double Measure() => ServiceCapacity.Measure(onPostgres: true).ProcessesCpuMsPerRequest;
}

/// <summary>
/// The same on that PostgreSQL with two service processes, each request of every installation sent to the next of them
/// in turn, as a balancer that keeps nobody on one process does.
/// </summary>
public sealed class ServiceCapacityPostgresSpreadBenchmark : IBenchmark
{
    public string Name => "service_capacity_requests_per_s_postgres_spread";

    public double Measure() => ServiceCapacity.Measure(onPostgres: true, spread: true).RequestsPerSecond;
}

/// <summary>
/// The same through a real balancer: the two service processes on that PostgreSQL behind nginx, with the repository's
/// configuration (<c>deploy/nginx/orvelind.conf</c>), which ends TLS with their certificate, sends each request to the
/// next of them and speaks TLS again to each; the installations send every request to nginx, as the games do.
/// </summary>
public sealed class ServiceCapacityPostgresNginxBenchmark : IBenchmark
{
    public string Name => "service_capacity_requests_per_s_postgres_nginx";

    public double Measure() => ServiceCapacity.Measure(onPostgres: true, throughNginx: true).RequestsPerSecond;
}

/// <summary>The two service processes' processor time, over all their threads, for each request of that load held.</summary>
public sealed class ServiceCapacityCpuPostgresSpreadBenchmark : IBenchmark
{
    public string Name => "service_capacity_cpu_ms_per_request_postgres_spread";

    public double Measure() => ServiceCapacity.Measure(onPostgres: true, spread: true).ProcessesCpuMsPerRequest;
}

/// <summary>
/// The most memory that the service's process held resident, in megabytes, from its first player to the end of the
/// light load (eight installations, about 800 requests a second for thirty seconds, on SQLite).
/// </summary>
public sealed class LightServiceResidentMemoryBenchmark : IBenchmark
{
    public string Name => "service_rss_mb_light";

    public double Measure() => Resident(LightServiceLoad.Measure().ServiceRssMb);

    /// <summary>A figure of the service processes' memory, which only a process that ran to the end has.</summary>
    public static double Resident(double? megabytes) =>
        megabytes ?? throw new InvalidOperationException("No service process's resident memory could be read.");
}

/// <summary>
/// The most memory that the service's process held resident, in megabytes, from its first player to the end of the
/// load held by <c>service_capacity_requests_per_s</c>, on SQLite: the steps beyond it that found it among them.
/// </summary>
public sealed class ServiceCapacityResidentMemoryBenchmark : IBenchmark
{
    public string Name => "service_capacity_rss_mb";

    public double Measure() =>
        LightServiceResidentMemoryBenchmark.Resident(ServiceCapacity.Measure(onPostgres: false).ServiceRssMb);
}

/// <summary>The same on that PostgreSQL.</summary>
public sealed class ServiceCapacityResidentMemoryPostgresBenchmark : IBenchmark
{
    public string Name => "service_capacity_rss_mb_postgres";

    public double Measure() =>
        LightServiceResidentMemoryBenchmark.Resident(ServiceCapacity.Measure(onPostgres: true).ServiceRssMb);
}

/// <summary>The same for the larger of the two processes of <c>service_capacity_requests_per_s_postgres_spread</c>.</summary>
public sealed class ServiceCapacityResidentMemoryPostgresSpreadBenchmark : IBenchmark
{
    public string Name => "service_capacity_rss_mb_postgres_spread";

    public double Measure() =>
        LightServiceResidentMemoryBenchmark.Resident(
            ServiceCapacity.Measure(onPostgres: true, spread: true).ServiceRssMb
        );
}

/// <summary>The same for the larger of the two processes behind nginx of <c>service_capacity_requests_per_s_postgres_nginx</c>.</summary>
public sealed class ServiceCapacityResidentMemoryPostgresNginxBenchmark : IBenchmark
{
    public string Name => "service_capacity_rss_mb_postgres_nginx";

    public double Measure() =>
        LightServiceResidentMemoryBenchmark.Resident(
            ServiceCapacity.Measure(onPostgres: true, throughNginx: true).ServiceRssMb
        );
}
