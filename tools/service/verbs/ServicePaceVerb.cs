/*
 * Sets or lifts the speed limit on the files that the service sends. The action turns RATE and
 * --cut-after into a FilePacing, or null for "off", and writes it to the storage that Serving
 * opens.
 */
using System.CommandLine;
using Orvelind.Service;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service pace</c>.</summary>
public sealed class ServicePaceVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var postgres = PostgresOption();
        var rate = new Argument<string>("RATE")
        {
            Description = "Bytes a second on the service's clock, such as 200k or 1m, or off to send files at once.",
        };
        // A total for each file, not a rate: with a RATE of 200k, a cut after 300k comes about 1.5
        // seconds into a file.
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
            postgres,
        };
        command.SetAction(parsed =>
            Serving(
                data,
                postgres,
                parsed,
                served =>
                {
                    var text = parsed.GetRequiredValue(rate);
                    // Null stands for no pacing at all, so with "off" the --cut-after value is not
                    // even read. Without --cut-after, the pacing holds null for the cut and files
                    // go out whole.
                    var pacing =
                        text == "off"
                            ? null
                            : new FilePacing(Bytes(text), parsed.GetValue(cutAfter) is { } cut ? Bytes(cut) : null);
                    FilePacing.Write(served, pacing);
                    Console.WriteLine(
                        pacing is null
                            ? "Files go out at once."
                            : $"Files go out at {pacing.BytesPerSecond} bytes a second"
                                + (pacing.CutAfter is { } at ? $", cut off after {at} bytes." : ".")
                    );
                }
            )
        );
        return command;
    }
}
