/*
 * Searches the analytics events stored in a data folder's service.db and reports through the exit
 * code whether any match, which lets a script assert on them. SQL narrows the events by name and
 * keeps their stored order; the text and field filters then run in memory on the parsed documents.
 * Matches are printed before the exit code is chosen, and --none only reverses that choice.
 */
using System.CommandLine;
using Orvelind.Service;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service collected</c>.</summary>
public sealed class ServiceCollectedVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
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
            // Checked before the database is opened, so that a folder without one gets this
            // message.
            if (!File.Exists(path))
                return Fail(new IOException($"No service has kept anything in {parsed.GetRequiredValue(data)}."));
            var texts = parsed.GetValue(containing) ?? [];
            // The limit of 2 splits at the first equals sign only: a=b=c gives field a and value
            // b=c, and a= gives an empty value. Text without an equals sign gives one part, which
            // the next check refuses.
            var fields = (parsed.GetValue(where) ?? []).Select(pair => pair.Split('=', 2)).ToList();
            if (fields.Find(pair => pair.Length < 2) is { } bad)
                return Fail(new InvalidDataException($"'{bad[0]}' is not FIELD=VALUE."));
            using var database = new SqliteDatabase(path);
            // The event name is bound as a parameter, not put into the SQL text. All is true for
            // an empty list, so a filter that was not given lets every event through. Two
            // --containing texts may be found in different fields of one event.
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
            // With --none, an empty result is the success, and the events printed above show what
            // broke the expectation.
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
}
