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
/// service ahead of the game (a shared service has no one game to move along).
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
        var command = new Command(
            "clock",
            "Moves a profile's game and service clocks on together, and so the garden's timers and the world of its "
                + "invented players."
        )
        {
            change,
            profile,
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
                if (onlyService)
                {
                    var offset = MoveService(new ServedFiles(parsed.GetRequiredValue(data), []), text);
                    Console.WriteLine($"The service's clock runs {Hours(offset)} hours ahead of the game's.");
                    return 0;
                }
                var place = Path.GetFullPath(folder ?? Profile.DefaultFolder);
                var (game, service) = MoveProfile(place, text);
                Console.WriteLine(
                    $"The game's clock in {place} runs {Hours(game)} hours ahead, and its service's {Hours(service)}."
                );
                return 0;
            }
            catch (Exception refused) when (refused is InvalidDataException or IOException or ProfileException)
            {
                return Fail(refused);
            }
        });
        return command;
    }

    /// <summary>The profile's device clock first, since a running game refuses it, and then its service's.</summary>
    public static (TimeSpan Game, TimeSpan Service) MoveProfile(string folder, string change)
    {
        if (!Directory.Exists(folder))
            throw new InvalidDataException($"There is no game profile in {folder}.");
        var served = new ServedFiles(ServiceLink.DataFolderIn(folder), []);
        var serviceOffset = Offset(ServiceClock.Read(served), change);
        TimeSpan game;
        Profile opened;
        try
        {
            opened = Profile.Open(folder);
        }
        catch (ProfileException inUse) when (inUse.InUse)
        {
            throw new ProfileException(
                $"The game is running with the profile in {folder}: quit it first, so that its clock can be moved "
                    + "with its service's (in the running game, the console's TimeTravel.Move moves its own).",
                inUse,
                inUse: true
            );
        }
        using (opened)
        {
            var kept = TimeTravel.MoveKept(TimeSpan.Zero);
            game = TimeTravel.MoveKept(Offset(kept, change) - kept);
            if (!PreferenceStore.Current.Save() || !PreferenceStore.Current.Flush())
                throw new IOException($"The preferences in {folder} could not be written.");
        }
        ServiceClock.Write(served, serviceOffset);
        return (game, serviceOffset);
    }

    private static TimeSpan MoveService(ServedFiles served, string change)
    {
        var offset = Offset(ServiceClock.Read(served), change);
        ServiceClock.Write(served, offset);
        return offset;
    }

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
