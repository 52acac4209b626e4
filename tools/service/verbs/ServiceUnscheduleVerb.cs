/*
 * Builds the command that takes one feature instance, or a whole group of them, off the schedule.
 * The handler runs inside Change, which opens the storage and turns an InvalidDataException into a
 * message and exit code 1. It checks the combination of arguments before it touches the schedule,
 * so a refused command line changes nothing.
 */
using System.CommandLine;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service unschedule</c>.</summary>
public sealed class ServiceUnscheduleVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var postgres = PostgresOption();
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
            postgres,
        };
        command.SetAction(parsed =>
            Change(
                data,
                postgres,
                parsed,
                changes =>
                {
                    var named = parsed.GetValue(id);
                    var wholesale = parsed.GetValue(all) || parsed.GetValue(events);
                    // Just one of the three forms may be given. An id alone makes the two sides
                    // differ and passes; nothing at all makes both false, and an id with a flag
                    // makes both true, so equality is refused. The last clause catches --all with
                    // --events, which wholesale cannot tell apart.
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
}
