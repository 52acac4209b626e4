/*
 * Builds the command line that puts one feature instance on the schedule. Describe only declares
 * the arguments and a handler; their values are read when the handler runs, inside Change, which
 * first settles whether the data folder or a PostgreSQL storage is meant. The handler then makes a
 * single ScheduleFeature call and prints the entry it returns as JSON. Start and end are passed on
 * as text, and an InvalidDataException or FormatException from the call becomes a message on
 * standard error and exit code 1.
 */
using System.CommandLine;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service schedule</c>.</summary>
public sealed class ServiceScheduleVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var postgres = PostgresOption();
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
        // Left out, this option, --min-duration and --meta-version all read as 0, because an int
        // option without a default factory yields the type's default.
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
            postgres,
        };
        command.SetAction(parsed =>
            Change(
                data,
                postgres,
                parsed,
                changes =>
                {
                    var startText = parsed.GetRequiredValue(start);
                    // Without --id the id is the type, a hyphen and the current Unix seconds:
                    // dummy at second 5000 becomes dummy-5000. Two such calls for one type within
                    // the same second give the same id.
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
}
