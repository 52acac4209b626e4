/*
 * Defines the content command, which runs ContentPipeline.Update on the repository, prints each
 * finding to standard error and turns their count into the exit code.
 */
using System.CommandLine;

namespace Orvelind.Tools.Content;

/// <summary><c>./dev content</c>: builds and lints the content.</summary>
public sealed class ContentCommand : IDevCommand
{
    public Command Describe()
    {
        var strict = new Option<bool>("--strict")
        {
            Description =
                "Also report the components that nothing uses, the piece kinds without a look, and the resources listed as optional that exist.",
        };
        var command = new Command("content", "Builds and lints the content; exits with 1 on any finding.") { strict };
        command.SetAction(parsed =>
        {
            // A strict run skips the stamp comparison in Update, so it builds even when nothing
            // has changed.
            var findings = ContentPipeline.Update(ContentOptions.Repository with { Strict = parsed.GetValue(strict) });
            foreach (var finding in findings)
                Console.Error.WriteLine(finding);
            return findings.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
