using System.CommandLine;
using CorvaneModules.DebuggingTools;
using Orvelind.Desktop;
using Orvelind.Engine.Storage;
using Orvelind.Service;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary>
/// <c>./dev service clock</c>: moves a profile's game and its service on together, as a tester means by "a day
/// later", or with <c>--data</c> only the service in that folder, as a drive's <c>service clock</c> does to put the
/// service ahead of the game (a shared service has no one game to move along), or with <c>--postgres</c> every
/// service process on that storage.
/// </summary>
public sealed class ServiceMoveClockVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var change = new Argument<string>("CHANGE")
        {
            Description = "+2d or -3h moves the clocks on or back from where they are; 0 puts them back on time.",
        };
        var profile = new Option<string>("--profile")
        {
            Description =
                "The profile whose game and service move together; the default is your own. With --data instead, "
                + "only the service in that folder moves.",
            HelpName = "DIR",
        };
        var postgres = PostgresOption();
        var command = new Command(
            "clock",
            "Moves a profile's game and service clocks on together, and so the garden's timers and the world of its "
                + "invented players."
        )
        {
            change,
            profile,
            postgres,
        };
        command.SetAction(parsed =>
        {
            try
            {
                var text = parsed.GetRequiredValue(change);
                var onlyService = parsed.GetResult(data) is { Implicit: false };
                var folder = parsed.GetValue(profile);
                if (onlyService && folder is not null)
                    throw new InvalidDataException(
                        "Give --profile to move a profile's game and service, or --data to move only a service; not both."
                    );
                if (parsed.GetValue(postgres) is { Length: > 0 })
                {
                    if (folder is not null)
                        throw new InvalidDataException(
                            "Give --profile to move a profile's game and service, or --postgres to move every service process on that storage; not both."
                        );
                    return Serving(
                        data,
                        postgres,
                        parsed,
                        served =>
                            Console.WriteLine(
                                $"Every service process on the storage runs its clock {Hours(MoveService(served, text))} hours ahead."
                            )
                    );
                }
                if (onlyService)
                {
                    var offset = MoveService(new ServedFiles(parsed.GetRequiredValue(data), []), text);
                    Console.WriteLine($"The service's clock runs {Hours(offset)} hours ahead of the game's.");
                    return 0;
                }
                if (folder is null)
                    RefuseUnaimed("--profile DIR to move a profile's game and service");
                var place = Path.GetFullPath(folder ?? Profile.DefaultFolder);
                var service = MoveProfile(place, text);
                Console.WriteLine(
                    (
                        text == "0"
                            ? $"The game in {place} sets its clock right"
                            : $"The game in {place} moves its clock {text}"
                    )
                        + $" within a second if it is running, else as it starts; its service's clock runs {Hours(service)} hours ahead."
                );
                return 0;
            }
            catch (Exception refused)
                when (refused is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                return Fail(refused);
            }
        });
        return command;
    }

    /// <summary>
    /// Leaves the move for the profile's game, which makes it within a second while it runs and otherwise as it
    /// starts, as its own time travel does; and moves its service, which every request of the game reads anew.
    /// </summary>
    public static TimeSpan MoveProfile(string folder, string change)
    {
        if (!Directory.Exists(folder))
            throw new InvalidDataException($"There is no game profile in {folder}.");
        var served = new ServedFiles(ServiceLink.DataFolderIn(folder), []);
        var serviceOffset = Offset(ServiceClock.Read(served), change);
        var moves = Path.Combine(folder, TimeTravel.LeftMovesFolder);
        Directory.CreateDirectory(moves);
        // The system's monotonic count, which every process reads alike, orders the moves as they were left.
        var name = $"{System.Diagnostics.Stopwatch.GetTimestamp():D20}-{Guid.NewGuid():N}";
        var seconds = change == "0" ? 0 : (long)Offset(TimeSpan.Zero, change).TotalSeconds;
        // Whole, or not there: the game may look at any moment.
        var written = Path.Combine(moves, name + ".tmp");
        File.WriteAllText(written, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        File.Move(written, Path.Combine(moves, name + TimeTravel.LeftMoveExtension));
        ServiceClock.Write(served, serviceOffset);
        return serviceOffset;
    }

    private static TimeSpan MoveService(ServedFiles served, string change) =>
        ServiceClock.Move(served, now => Offset(now, change));

    private static TimeSpan Offset(TimeSpan now, string change) =>
        change switch
        {
            "0" => TimeSpan.Zero,
            ['+', .. var rest] => now + ServedChanges.Duration(rest),
            ['-', .. var rest] => now - ServedChanges.Duration(rest),
            _ => throw new InvalidDataException($"'{change}' is not a change such as +2d, -3h or 0."),
        };

    private static string Hours(TimeSpan offset) =>
        offset.TotalHours.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
