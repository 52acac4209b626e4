using System.CommandLine;
using Orvelind.Service;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service clock</c>.</summary>
public sealed class ServiceMoveClockVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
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
}
