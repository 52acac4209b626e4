using System.CommandLine;
using Orvelind.Desktop;
using Orvelind.Engine.Storage;

namespace Orvelind.Tools.Service;

/// <summary>
/// <c>./dev service</c>: runs the game service alone, or changes what it serves. Its subcommands are the
/// <see cref="IServiceVerb"/>s, found as the driver finds its verbs; a new one needs no line here.
/// </summary>
public sealed class ServiceCommand : IDevCommand
{
    /// <summary>Where <c>./dev service run</c> finds a PostgreSQL connection string when it is given none.</summary>
    public const string PostgresVariable = "ORVELIND_POSTGRES";

    private readonly Option<string> data = new("--data")
    {
        Description = "The service's folder. The default is that of the service built into your own profile.",
        HelpName = "DIR",
        DefaultValueFactory = _ => ServiceLink.DataFolderIn(Profile.DefaultFolder),
        Recursive = true,
    };

    public Command Describe()
    {
        var command = new Command("service", "Runs the game service alone, or changes what it serves.") { data };
        foreach (var verb in Discovery.CreateAll<IServiceVerb>())
            command.Subcommands.Add(verb.Describe(data));
        return command;
    }
}
