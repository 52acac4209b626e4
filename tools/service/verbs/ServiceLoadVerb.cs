/*
 * Declares the load command's options and, once the command is invoked, turns them into a run and
 * an exit code. Describe only builds the command; the action reads the values from the parse
 * result later. With --prepare it hands the data folder to MixedLoad.Prepare and ends there.
 * Otherwise it settles which service and storage to use, passes one settings object to
 * MixedLoad.Run, prints the report and returns 0 or 1 by whether it passed. The expected kinds of
 * failure on either path end in Fail.
 */
using System.CommandLine;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service load</c>.</summary>
public sealed class ServiceLoadVerb : IServiceVerb
{
    /// <summary>
    /// The data option belongs to the caller: it is looked up in the parse result below but not
    /// added to this command.
    /// </summary>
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
        // With the defaults, 1000 installations that each wait about 1000 ms between requests come
        // to at most roughly 1000 requests a second, or 300,000 over the 300 seconds.
        var pause = new Option<int>("--pause-ms")
        {
            Description = "The mean wait of each installation between two of its requests.",
            DefaultValueFactory = _ => 1000,
        };
        // No default is set, so null means that the option was not given. The text 'local' is a
        // keyword only without --url; anything else is passed on as a connection string.
        var postgres = new Option<string?>("--postgres")
        {
            Description =
                "A PostgreSQL connection string to run on, in a schema of its own that goes afterwards; 'local' starts a PostgreSQL of this tool's own. The default is a SQLite file. With --url, the one that the service's processes run with, where the load looks for its writes.",
            HelpName = "CONNECTION",
        };
        // Counts only when the load starts its own services; with --url the action passes 0 in its
        // place.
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
        // Kept as text here and split at the commas in the action, so a count that is not a number
        // is refused there and not by the command-line parser.
        var steps = new Option<string?>("--steps")
        {
            Description =
                "Installations that play step after step, such as 8,16,32, each step for --seconds, until a step's p99 passes 50 ms; --clients join beforehand.",
            HelpName = "COUNTS",
        };
        // 0 stands for "not chosen" and is passed on as it is; the number of teams is then worked
        // out by the load.
        var teams = new Option<int>("--teams")
        {
            Description =
                "How many teams the installations make, as evenly filled as the size of a team allows; one for every 25 by default.",
            DefaultValueFactory = _ => 0,
        };
        // Only the exact text "off" keeps the invented players out; the action counts every other
        // value as on.
        var neighbours = new Option<string>("--neighbours")
        {
            Description = "Whether the invented players take part, on or off.",
            DefaultValueFactory = _ => "off",
        };
        // The names in the help come from MixedLoad.KindNames, so a kind added there shows up here
        // without a change.
        var kinds = new Option<string?>("--kinds")
        {
            Description =
                $"Only these kinds of request, comma-separated, each at its weight in the mix: {string.Join(", ", MixedLoad.KindNames)}.",
            HelpName = "KINDS",
        };
        var url = new Option<string?>("--url")
        {
            Description =
                $"A service that runs already, alone or behind a balancer, at its address as it prints it ({LoadAddress.Form}), with its storage given to look for the writes in (--postgres CONNECTION, or --data DIR on SQLite); the load starts no service of its own.",
            HelpName = "ADDRESS",
        };
        var prepare = new Option<bool>("--prepare")
        {
            Description =
                "Writes what a load at --url needs into the data folder given with --data, in place of what it served (its --clients people and its support desk; with --postgres, its tournament into that database, in place of the schedule), then ends: once for each process's data folder, before the load, on a service that no player uses.",
        };
        // Nullable, so that leaving it out (no kill) differs from 0, which is a kill at the very
        // start. Here the load itself does the killing, unlike --killed, which only announces
        // kills made from outside.
        var killOneAt = new Option<double?>("--kill-one-at")
        {
            Description =
                "Kills the last of --processes (SIGKILL) that many seconds into the load and starts it again; with --spread, its requests go to the others meanwhile. The requests in flight at the kill may fail, and the nonce after them.",
            HelpName = "SECONDS",
        };
        var killed = new Option<int>("--killed")
        {
            Description =
                "With --url: how many times a script kills one of the service's processes during the load. The requests in flight at each kill may fail, once for each installation, and the nonce after them; every request must pass again before the load ends.",
            DefaultValueFactory = _ => 0,
        };
        // An option is recognised on the command line only if it is in this list, so a new one
        // must be added here as well as read in the action.
        var command = new Command(
            "load",
            "Simulated installations mixing settings, chat, helps, tournaments, support and ads, on loopback against services of their own or at a service's address; fails on a lost or doubled write, a fault, or an error that no kill of a process explains."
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
            url,
            prepare,
            killOneAt,
            killed,
        };
        command.SetAction(
            async (parsed, _) =>
            {
                // Reading the values happens inside the try too, so a malformed address or count
                // that throws one of the listed exceptions is reported the same way as a failure
                // of the load.
                try
                {
                    // Implicit is false only when --data was typed. A default folder therefore
                    // counts as none, and neither --prepare nor --url touches a folder that nobody
                    // named.
                    var folder = parsed.GetResult(data) is { Implicit: false } ? parsed.GetValue(data) : null;
                    // Checked before anything else is set up: preparing returns at once, so --url,
                    // --steps and the options for kills have no effect beside it.
                    if (parsed.GetValue(prepare))
                    {
                        // Without a typed --data the throw comes before Prepare is entered, so
                        // nothing has been written when the catch below reports it.
                        MixedLoad.Prepare(
                            folder
                                ?? throw new InvalidOperationException(
                                    "--prepare writes into a service's data folder: give it with --data DIR."
                                ),
                            parsed.GetValue(postgres),
                            parsed.GetValue(clients),
                            Console.Out
                        );
                        return 0;
                    }
                    // Null means that the load starts its own services. This one value decides
                    // three things below: whether a local PostgreSQL may start, whether --services
                    // counts, and where the requests go.
                    var at = parsed.GetValue(url) is { } address
                        ? LoadAddress.Parse(address, parsed.GetValue(postgres), folder)
                        : null;
                    // Disposed on leaving the try block, after the report is printed or when the
                    // run throws, so the database outlives the whole load. When it is null, the
                    // using does nothing.
                    using var local = at is null && parsed.GetValue(postgres) == "local" ? LocalPostgres.Start() : null;
                    // A started local database's connection string takes the place of the word
                    // 'local'. Lists are split at commas: "8,16,32" becomes the steps 8, 16 and
                    // 32, and null, not an empty list, stands for an option left out. Names of
                    // kinds are trimmed, so "a, b" works like "a,b". Console.Error goes in as the
                    // writer, which leaves standard output to the report.
                    var report = await MixedLoad.Run(
                        new(
                            parsed.GetValue(clients),
                            TimeSpan.FromSeconds(parsed.GetValue(seconds)),
                            TimeSpan.FromMilliseconds(parsed.GetValue(pause)),
                            local?.ConnectionString ?? parsed.GetValue(postgres),
                            at is null ? parsed.GetValue(services) : 0,
                            parsed.GetValue(processes),
                            parsed.GetValue(steps) is { } counts ? [.. counts.Split(',').Select(int.Parse)] : null,
                            Teams: parsed.GetValue(teams),
                            Neighbours: parsed.GetValue(neighbours) != "off",
                            Kinds: parsed.GetValue(kinds) is { } named
                                ? [.. named.Split(',').Select(k => k.Trim())]
                                : null,
                            Spread: parsed.GetValue(spread),
                            At: at,
                            KillOneAt: parsed.GetValue(killOneAt) is { } moment ? TimeSpan.FromSeconds(moment) : null,
                            Kills: parsed.GetValue(killed)
                        ),
                        Console.Error
                    );
                    Console.WriteLine(report);
                    // A load that ran but did not pass gives 1, with its report already printed; a
                    // load that could not run goes through the catch instead.
                    return report.Passed ? 0 : 1;
                }
                catch (Exception refused)
                    when (refused
                            is InvalidOperationException
                                or IOException
                                or FormatException
                                or HttpRequestException
                                or InvalidDataException
                                or System.Data.Common.DbException
                    )
                {
                    // Only the exception types in the filter end here; any other passes through
                    // with its stack trace intact, as a defect to look into.
                    return Fail(refused);
                }
            }
        );
        return command;
    }
}
