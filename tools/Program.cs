using System.CommandLine;

namespace Orvelind.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Development tools of Orvelind.");
        foreach (var command in Discovery.CreateAll<IDevCommand>())
            root.Subcommands.Add(command.Describe());
        return root.Parse(args).Invoke();
    }
}
