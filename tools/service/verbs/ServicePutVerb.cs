/*
 * Stores a local file's bytes under a name that the service reads, in the storage that Serving
 * opens from --data or --postgres.
 */
using System.CommandLine;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service put</c>.</summary>
public sealed class ServicePutVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var name = new Argument<string>("NAME")
        {
            Description =
                "Any file that the service reads: configuration.json, features.json, offer-schedule.json, ab-tests.json, bundles.json, compatibility.json, pushes.json, a file of its defaults such as teams.json or people.json, or one under files/ or legal/.",
        };
        // A missing file is refused while the command line is parsed, before the storage is
        // opened.
        var file = new Argument<FileInfo>("FILE").AcceptExistingOnly();
        var postgres = PostgresOption();
        var command = new Command("put", "Serves FILE as NAME from the next request on.") { name, file, postgres };
        // The file is read whole into memory before Put is called, so a read that fails leaves
        // what was served before. The bytes go in unchanged, with no check here that they suit the
        // name.
        command.SetAction(parsed =>
            Serving(
                data,
                postgres,
                parsed,
                served =>
                    served.Put(parsed.GetRequiredValue(name), File.ReadAllBytes(parsed.GetRequiredValue(file).FullName))
            )
        );
        return command;
    }
}
