using Orvelind.Tools.Service;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Two hundred loopback installations mixing settings, chat, helps, tournaments, support and ads, each sending again
/// about every 80 ms, for twenty seconds, to a service in a process of its own (<c>./dev service run</c>, with the
/// server collector), on SQLite or on a PostgreSQL of the tool's own. Fails on any error or lost write; the whole
/// report goes to standard error.
/// </summary>
internal static class MixedServiceLoad
{
    private const int Clients = 200;
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(80);

    public static LoadReport Measure(bool onPostgres)
    {
        using var local = onPostgres ? LocalPostgres.Start() : null;
        // The service in a process of its own, as it is deployed, so that the installations' garbage does not pause it.
        var report = MixedLoad
            .Run(new(Clients, Duration, Pause, local?.ConnectionString, Services: 0, Processes: 1))
            .GetAwaiter()
            .GetResult();
        // Where the time went, beside the figure.
        Console.Error.WriteLine(report);
        return report.Errors == 0 && report.Lost == 0 && report.Faults == 0
            ? report
            : throw new InvalidOperationException($"The mixed load went wrong:\n{report}");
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
