/*
 * Writes whether the invented players take part, and at what pace, into the settings of the
 * storage that Serving opens from --data or --postgres. The action checks the state first, then
 * writes both values together and prints what now holds.
 */
using System.CommandLine;
using Orvelind.Service;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service neighbours</c>.</summary>
public sealed class ServiceNeighboursVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var postgres = PostgresOption();
        var state = new Argument<string>("STATE") { Description = "on, or off to leave real players only." };
        // Because both values are written each time, leaving --pace out sets the pace to 1 and
        // does not keep an earlier one.
        var pace = new Option<double>("--pace")
        {
            Description = "How much faster than people the invented players live: 60 makes an hour a minute.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("neighbours", "Lets the invented players take part or not, and sets their pace.")
        {
            state,
            pace,
            postgres,
        };
        command.SetAction(parsed =>
            Serving(
                data,
                postgres,
                parsed,
                served =>
                {
                    // The match is exact, so "On" is refused, and it throws before the write,
                    // which leaves the stored settings as they were.
                    var enabled = parsed.GetRequiredValue(state) switch
                    {
                        "on" => true,
                        "off" => false,
                        var other => throw new InvalidDataException($"'{other}' is neither on nor off."),
                    };
                    NeighbourhoodSettings.Write(served, new(enabled, parsed.GetValue(pace)));
                    Console.WriteLine(
                        enabled ? $"Neighbours take part at pace {parsed.GetValue(pace)}." : "Real players only."
                    );
                }
            )
        );
        return command;
    }
}
