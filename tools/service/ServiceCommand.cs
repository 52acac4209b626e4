using System.CommandLine;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using CorvaneModules.LiveConfiguration;
using Orvelind.Desktop;
using Orvelind.Engine.Storage;
using Orvelind.Service;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service</c>: runs the game service alone, or changes what it serves.</summary>
public sealed class ServiceCommand : IDevCommand
{
    /// <summary>Where <c>./dev service run</c> finds a PostgreSQL connection string when it is given none.</summary>
    public const string PostgresVariable = "ORVELIND_POSTGRES";

    private readonly Option<string> data = new("--data")
    {
        Description = "The service's folder. The default is that of the service built into your own profile.",
        HelpName = "DIR",
        DefaultValueFactory = _ => ServiceLink.DataFolderIn(Profile.DefaultFolder),
        Recursive = true,
    };

    public Command Describe() =>
        new("service", "Runs the game service alone, or changes what it serves.")
        {
            data,
            Run(),
            Load(),
            Put(),
            Schedule(),
            Unschedule(),
            Publish(),
            Push(),
            Pace(),
            MoveClock(),
            Neighbours(),
            Collected(),
        };

    private Command Run()
    {
        var listen = new Option<string>("--listen")
        {
            HelpName = "IP:PORT",
            DefaultValueFactory = _ => "127.0.0.1:7443",
        };
        var neighbours = new Option<string?>("--neighbours")
        {
            Description = "on or off; off leaves real players only. The default is the folder's setting.",
        };
        var pace = new Option<double?>("--pace") { Description = "The invented players' pace, as in neighbours." };
        var postgres = new Option<string?>("--postgres")
        {
            Description =
                $"Keeps the players in PostgreSQL: a connection string (Host=...;Database=...;Username=...), {PostgresVariable} by default. Leave the password to PGPASSWORD or ~/.pgpass. Without either, the players stay in the data folder's SQLite file.",
            HelpName = "CONNECTION",
            DefaultValueFactory = _ =>
                Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } set ? set : null,
        };
        var command = new Command("run", "Serves any number of players until interrupted.")
        {
            listen,
            neighbours,
            pace,
            postgres,
        };
        command.SetAction(
            async (parsed, interrupted) =>
            {
                try
                {
                    BuiltContent.Mount();
                    var options = ServiceLink.OptionsFor(parsed.GetRequiredValue(data)) with
                    {
                        Listen = IPEndPoint.Parse(parsed.GetRequiredValue(listen)),
                        Postgres = parsed.GetValue(postgres),
                    };
                    if (parsed.GetValue(neighbours) is { } state || parsed.GetValue(pace) is not null)
                    {
                        var stored = NeighbourhoodSettings.Read(new ServedFiles(options.DataFolder, []));
                        options = options with
                        {
                            Neighbours = new(
                                parsed.GetValue(neighbours) is { } given ? given != "off" : stored.Enabled,
                                parsed.GetValue(pace) ?? stored.Pace
                            ),
                        };
                    }
                    await using var service = await GameService.Start(options);
                    Console.WriteLine($"./play --service '{service.Address}'");
                    await Console.Error.WriteLineAsync($"The players are kept in the {service.Database.Describe}.");
                    await Task.Delay(Timeout.Infinite, interrupted)
                        .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                    return 0;
                }
                catch (Exception refused)
                    when (refused is InvalidOperationException or IOException or FormatException or InvalidDataException
                    )
                {
                    return Fail(refused);
                }
            }
        );
        return command;
    }

    private static Command Load()
    {
        var clients = new Option<int>("--clients") { DefaultValueFactory = _ => 1000 };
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
                            parsed.GetValue(processes)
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

    private Command Put()
    {
        var name = new Argument<string>("NAME")
        {
            Description =
                "configuration.json, features.json, ab-tests.json, bundles.json, compatibility.json, people.json, pushes.json or files/...",
        };
        var file = new Argument<FileInfo>("FILE").AcceptExistingOnly();
        var command = new Command("put", "Serves FILE as NAME from the next request on.") { name, file };
        command.SetAction(parsed =>
        {
            try
            {
                new ServedFiles(parsed.GetRequiredValue(data), []).Put(
                    parsed.GetRequiredValue(name),
                    File.ReadAllBytes(parsed.GetRequiredValue(file).FullName)
                );
                return 0;
            }
            catch (Exception refused) when (refused is InvalidDataException or IOException)
            {
                return Fail(refused);
            }
        });
        return command;
    }

    private Command Schedule()
    {
        var type = new Argument<string>("TYPE") { Description = "The feature type, such as dummy." };
        var id = new Option<string?>("--id")
        {
            Description = "The instance's id; the default is made of the type and the time now.",
        };
        var start = new Option<string>("--start")
        {
            Description = "Unix seconds, a UTC date, or a time from now such as +0s or -1h.",
            DefaultValueFactory = _ => "+0s",
        };
        var end = new Option<string>("--end")
        {
            Description = "As --start, or never.",
            DefaultValueFactory = _ => "+7d",
        };
        var maxDuration = new Option<int>("--max-duration")
        {
            Description = "Seconds an instance runs once started; 0 for no limit.",
        };
        var minDuration = new Option<int>("--min-duration")
        {
            Description = "Seconds that must still fit before the end.",
        };
        var metaVersion = new Option<int>("--meta-version") { Description = "The version of the metadata's layout." };
        var meta = new Option<string>("--meta")
        {
            Description = "The metadata, a JSON object.",
            DefaultValueFactory = _ => "{}",
        };
        var concurrent = new Option<bool>("--concurrent")
        {
            Description = "Let it run beside other instances of its type.",
        };
        var command = new Command("schedule", "Schedules an instance of a feature, or changes the one with that id.")
        {
            type,
            id,
            start,
            end,
            maxDuration,
            minDuration,
            metaVersion,
            meta,
            concurrent,
        };
        command.SetAction(parsed =>
            Change(
                parsed,
                changes =>
                {
                    var startText = parsed.GetRequiredValue(start);
                    var entry = changes.ScheduleFeature(
                        parsed.GetRequiredValue(type),
                        parsed.GetValue(id)
                            ?? $"{parsed.GetRequiredValue(type)}-{Clock.Provider.GetUtcNow().ToUnixTimeSeconds()}",
                        startText,
                        parsed.GetRequiredValue(end),
                        parsed.GetValue(maxDuration),
                        parsed.GetValue(minDuration),
                        parsed.GetValue(metaVersion),
                        parsed.GetRequiredValue(meta),
                        parsed.GetValue(concurrent)
                    );
                    Console.WriteLine($"Scheduled {entry.ToJsonString()}");
                }
            )
        );
        return command;
    }

    private Command Unschedule()
    {
        var id = new Argument<string?>("ID") { Arity = ArgumentArity.ZeroOrOne };
        var all = new Option<bool>("--all") { Description = "Takes every instance off, the default ones too." };
        var events = new Option<bool>("--events")
        {
            Description = "Takes every live event off, the offers too, and leaves the story's releases.",
        };
        var command = new Command(
            "unschedule",
            "Takes an instance off the schedule, as a deletion on the dashboard would."
        )
        {
            id,
            all,
            events,
        };
        command.SetAction(parsed =>
            Change(
                parsed,
                changes =>
                {
                    var named = parsed.GetValue(id);
                    var wholesale = parsed.GetValue(all) || parsed.GetValue(events);
                    if (wholesale == (named is not null) || (parsed.GetValue(all) && parsed.GetValue(events)))
                        throw new InvalidDataException("Name one instance to take off, or --all, or --events.");
                    if (named is not null && !changes.UnscheduleFeature(named))
                        throw new InvalidDataException($"No feature instance has the id '{named}'.");
                    if (named is null)
                        changes.UnscheduleAll(keepStoryReleases: parsed.GetValue(events));
                }
            )
        );
        return command;
    }

    private Command Push()
    {
        var title = new Argument<string>("TITLE");
        var body = new Argument<string>("BODY");
        var url = new Option<string?>("--url") { Description = "The address that opening the push leads to." };
        var values = new Option<string>("--values")
        {
            Description = "Values that come with the push, a JSON object.",
            DefaultValueFactory = _ => "{}",
        };
        var filters = new Option<string[]>("--tag")
        {
            Description = "Only for players with this tag, such as --tag progress=42; may be repeated.",
            HelpName = "TAG=VALUE",
        };
        var command = new Command("push", "Sends a push to the players, from the next time they ask on.")
        {
            title,
            body,
            url,
            values,
            filters,
        };
        command.SetAction(parsed =>
            Change(
                parsed,
                changes =>
                    Console.WriteLine(
                        changes
                            .SendPush(
                                parsed.GetRequiredValue(title),
                                parsed.GetRequiredValue(body),
                                parsed.GetValue(url),
                                parsed.GetRequiredValue(values),
                                parsed.GetValue(filters) ?? []
                            )
                            .ToJsonString()
                    )
            )
        );
        return command;
    }

    private Command Publish()
    {
        var values = new Argument<string[]>("PATH=VALUE")
        {
            Description =
                "Values to change, such as LiveVersionConfig.VersionNumber=99; a value is JSON, or else a text.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command(
            "publish",
            "Publishes the configuration, with these values changed, as a newer version."
        )
        {
            values,
        };
        command.SetAction(parsed =>
            Change(
                parsed,
                changes =>
                {
                    // Inside a driven game the content is mounted already, and mounting it again would unload it.
                    if (Resources.Folder is null)
                        BuiltContent.Mount();
                    var defaults =
                        JsonNode.Parse(Resources.Require<TextAsset>(DefaultConfigurationRuntimeGetter.AssetPath).Text)
                            as JsonObject
                        ?? throw new InvalidDataException("The default configuration is not a JSON object.");
                    var version = changes.PublishConfiguration(defaults, parsed.GetValue(values) ?? []);
                    Console.WriteLine($"Published configuration version {version}");
                }
            )
        );
        return command;
    }

    private Command Pace()
    {
        var rate = new Argument<string>("RATE")
        {
            Description = "Bytes a second on the service's clock, such as 200k or 1m, or off to send files at once.",
        };
        var cutAfter = new Option<string?>("--cut-after")
        {
            Description = "Cuts every file off after so many bytes, such as 300k, as a host that stops mid-file.",
            HelpName = "BYTES",
        };
        var command = new Command(
            "pace",
            "Sends files slowly, in shares of a tenth of a second, so that downloads take a while and show progress."
        )
        {
            rate,
            cutAfter,
        };
        command.SetAction(parsed =>
        {
            try
            {
                var text = parsed.GetRequiredValue(rate);
                var pacing =
                    text == "off"
                        ? null
                        : new FilePacing(Bytes(text), parsed.GetValue(cutAfter) is { } cut ? Bytes(cut) : null);
                FilePacing.Write(new ServedFiles(parsed.GetRequiredValue(data), []), pacing);
                Console.WriteLine(
                    pacing is null
                        ? "Files go out at once."
                        : $"Files go out at {pacing.BytesPerSecond} bytes a second"
                            + (pacing.CutAfter is { } at ? $", cut off after {at} bytes." : ".")
                );
                return 0;
            }
            catch (Exception refused) when (refused is InvalidDataException or IOException)
            {
                return Fail(refused);
            }
        });
        return command;
    }

    private Command MoveClock()
    {
        var change = new Argument<string>("CHANGE")
        {
            Description = "+2d or -3h moves the service's clock on or back from where it is; 0 puts it back on time.",
        };
        var command = new Command("clock", "Moves the service's clock, and so the world of its invented players.")
        {
            change,
        };
        command.SetAction(parsed =>
        {
            try
            {
                var served = new ServedFiles(parsed.GetRequiredValue(data), []);
                var text = parsed.GetRequiredValue(change);
                var offset = text switch
                {
                    "0" => TimeSpan.Zero,
                    ['+', .. var rest] => ServiceClock.Read(served) + ServedChanges.Duration(rest),
                    ['-', .. var rest] => ServiceClock.Read(served) - ServedChanges.Duration(rest),
                    _ => throw new InvalidDataException($"'{text}' is not a change such as +2d, -3h or 0."),
                };
                ServiceClock.Write(served, offset);
                Console.WriteLine($"The service's clock runs {offset.TotalHours:0.##} hours ahead of the game's.");
                return 0;
            }
            catch (Exception refused) when (refused is InvalidDataException or IOException)
            {
                return Fail(refused);
            }
        });
        return command;
    }

    private Command Neighbours()
    {
        var state = new Argument<string>("STATE") { Description = "on, or off to leave real players only." };
        var pace = new Option<double>("--pace")
        {
            Description = "How much faster than people the invented players live: 60 makes an hour a minute.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("neighbours", "Lets the invented players take part or not, and sets their pace.")
        {
            state,
            pace,
        };
        command.SetAction(parsed =>
        {
            try
            {
                var enabled = parsed.GetRequiredValue(state) switch
                {
                    "on" => true,
                    "off" => false,
                    var other => throw new InvalidDataException($"'{other}' is neither on nor off."),
                };
                NeighbourhoodSettings.Write(
                    new ServedFiles(parsed.GetRequiredValue(data), []),
                    new(enabled, parsed.GetValue(pace))
                );
                Console.WriteLine(
                    enabled ? $"Neighbours take part at pace {parsed.GetValue(pace)}." : "Real players only."
                );
                return 0;
            }
            catch (Exception refused) when (refused is InvalidDataException or IOException)
            {
                return Fail(refused);
            }
        });
        return command;
    }

    /// <summary>A count of bytes such as 4096, 200k or 2m.</summary>
    private static long Bytes(string text)
    {
        var (digits, unit) = text.ToLowerInvariant() switch
        {
            [.. var number, 'k'] => (number, 1024L),
            [.. var number, 'm'] => (number, 1024L * 1024),
            var number => (number, 1L),
        };
        return long.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out var count) && count >= 0
            ? count * unit
            : throw new InvalidDataException($"'{text}' is not a count of bytes, such as 4096, 200k or 2m.");
    }

    private Command Collected()
    {
        var name = new Argument<string>("EVENT") { Description = "The event's name, such as surveyResult." };
        var containing = new Option<string[]>("--containing")
        {
            Description = "Only the events one of whose texts holds this; may be repeated, and each must hold.",
            HelpName = "TEXT",
        };
        var where = new Option<string[]>("--where")
        {
            Description = "Only the events whose field is this value, such as s_param5=hot-streak; may be repeated.",
            HelpName = "FIELD=VALUE",
        };
        var none = new Option<bool>("--none")
        {
            Description = "Fails when there is such an event, and prints those, instead of when there is none.",
        };
        var command = new Command(
            "collected",
            "Prints the analytics events of that name that the collector holds, oldest first; fails when there is none."
        )
        {
            name,
            containing,
            where,
            none,
        };
        command.SetAction(parsed =>
        {
            var path = Path.Combine(parsed.GetRequiredValue(data), "service.db");
            if (!File.Exists(path))
                return Fail(new IOException($"No service has kept anything in {parsed.GetRequiredValue(data)}."));
            var texts = parsed.GetValue(containing) ?? [];
            var fields = (parsed.GetValue(where) ?? []).Select(pair => pair.Split('=', 2)).ToList();
            if (fields.Find(pair => pair.Length < 2) is { } bad)
                return Fail(new InvalidDataException($"'{bad[0]}' is not FIELD=VALUE."));
            using var database = new SqliteDatabase(path);
            var found = database
                .Documents(
                    "SELECT document FROM collected WHERE kind = 'event' AND json_extract(document, '$.eventName') = ?1 ORDER BY rowid",
                    parsed.GetRequiredValue(name)
                )
                .Where(document => texts.All(text => document.Any(pair => Holds(pair.Value, text))))
                .Where(document => fields.All(field => Is(document[field[0]], field[1])))
                .ToList();
            foreach (var document in found)
                Console.WriteLine(document.ToJsonString(Readable));
            if (parsed.GetValue(none))
                return found.Count == 0
                    ? 0
                    : Fail(
                        new InvalidDataException(
                            $"The collector holds {found.Count} {parsed.GetRequiredValue(name)} event(s) like that."
                        )
                    );
            return found.Count > 0
                ? 0
                : Fail(
                    new InvalidDataException($"The collector holds no {parsed.GetRequiredValue(name)} event like that.")
                );
        });
        return command;
    }

    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static bool Is(JsonNode? value, string text) =>
        value is JsonValue plain && plain.TryGetValue<string>(out var words) && words == text;

    private static bool Holds(JsonNode? value, string text) =>
        value is JsonValue plain
        && plain.TryGetValue<string>(out var words)
        && words.Contains(text, StringComparison.Ordinal);

    private int Change(ParseResult parsed, Action<ServedChanges> change)
    {
        try
        {
            change(new ServedChanges(new ServedFiles(parsed.GetRequiredValue(data), [])));
            return 0;
        }
        catch (Exception refused)
            when (refused is InvalidDataException or IOException or FormatException or JsonException)
        {
            return Fail(refused);
        }
    }

    private static int Fail(Exception reason)
    {
        Console.Error.WriteLine(reason.Message);
        return 1;
    }
}
