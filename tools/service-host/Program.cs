using System.CommandLine;
using Orvelind.Tools.Service;

namespace Orvelind.ServiceHost;

/// <summary>Runs the tools' <c>service</c> command, and only that, under the service's runtime settings.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("The game service alone, under its runtime settings.");
        root.Subcommands.Add(new ServiceCommand().Describe());
        return root.Parse(args).Invoke();
    }
}
