using System.CommandLine;
using Orvelind.Service;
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
        var file = new Argument<FileInfo>("FILE").AcceptExistingOnly();
        var command = new Command("put", "Serves FILE as NAME from the next request on.") { name, file };
        command.SetAction(parsed =>
        {
            try
            {
                new ServedFiles(parsed.GetRequiredValue(data), []).Put(
                    parsed.GetRequiredValue(name),
                    File.ReadAllBytes(parsed.GetRequiredValue(file).FullName)
                );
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
