using System.CommandLine;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service load</c>.</summary>
public sealed class ServiceLoadVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var clients = new Option<int>("--clients")
        {
            Description = "The simulated installations that send requests.",
            DefaultValueFactory = _ => 1000,
        };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long the load runs; five minutes by default.",
            DefaultValueFactory = _ => 300,
        };
        var pause = new Option<int>("--pause-ms")
        {
            Description = "The mean wait of each installation between two of its requests.",
            DefaultValueFactory = _ => 1000,
        };
        var postgres = new Option<string?>("--postgres")
        {
            Description =
                "A PostgreSQL connection string to run on, in a schema of its own that goes afterwards; 'local' starts a PostgreSQL of this tool's own. The default is a SQLite file.",
            HelpName = "CONNECTION",
        };
        var services = new Option<int>("--services")
        {
            Description = "Services in this process on the one storage, the installations shared among them.",
            DefaultValueFactory = _ => 1,
        };
        var processes = new Option<int>("--processes")
        {
            Description =
                "Services in processes of their own (./dev service run) on the same storage, which take their share of the installations.",
            DefaultValueFactory = _ => 0,
        };
        var spread = new Option<bool>("--spread")
        {
            Description =
                "Sends each request to the next of the services in turn, as a balancer that keeps nobody on one service does; otherwise each installation keeps to one.",
        };
        var steps = new Option<string?>("--steps")
        {
            Description =
                "Installations that play step after step, such as 8,16,32, each step for --seconds, until a step's p99 passes 50 ms; --clients join beforehand.",
            HelpName = "COUNTS",
        };
        var teams = new Option<int>("--teams")
        {
            Description =
                "How many teams the installations make, as evenly filled as the size of a team allows; one for every 25 by default.",
            DefaultValueFactory = _ => 0,
        };
        var neighbours = new Option<string>("--neighbours")
        {
            Description = "Whether the invented players take part, on or off.",
            DefaultValueFactory = _ => "off",
        };
        var kinds = new Option<string?>("--kinds")
        {
            Description =
                $"Only these kinds of request, comma-separated, each at its weight in the mix: {string.Join(", ", MixedLoad.KindNames)}.",
            HelpName = "KINDS",
        };
        var command = new Command(
            "load",
            "Simulated installations on loopback against a service of their own, mixing settings, chat, helps, tournaments, support and ads; fails on any error or lost write."
        )
        {
            clients,
            seconds,
            pause,
            postgres,
            services,
            processes,
            spread,
            steps,
            teams,
            neighbours,
            kinds,
        };
        command.SetAction(
            async (parsed, _) =>
            {
                try
                {
                    using var local = parsed.GetValue(postgres) == "local" ? LocalPostgres.Start() : null;
                    var report = await MixedLoad.Run(
                        new(
                            parsed.GetValue(clients),
                            TimeSpan.FromSeconds(parsed.GetValue(seconds)),
                            TimeSpan.FromMilliseconds(parsed.GetValue(pause)),
                            local?.ConnectionString ?? parsed.GetValue(postgres),
                            parsed.GetValue(services),
                            parsed.GetValue(processes),
                            parsed.GetValue(steps) is { } counts ? [.. counts.Split(',').Select(int.Parse)] : null,
                            Teams: parsed.GetValue(teams),
                            Neighbours: parsed.GetValue(neighbours) != "off",
                            Kinds: parsed.GetValue(kinds) is { } named
                                ? [.. named.Split(',').Select(k => k.Trim())]
                                : null,
                            Spread: parsed.GetValue(spread)
                        ),
                        Console.Error
                    );
                    Console.WriteLine(report);
                    return report.Errors == 0 && report.Lost == 0 && report.Faults == 0 ? 0 : 1;
                }
                catch (Exception refused) when (refused is InvalidOperationException or IOException or FormatException)
                {
                    return Fail(refused);
                }
            }
        );
        return command;
    }
}
