using System.CommandLine;
using Orvelind.Engine.Storage;

namespace Orvelind.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var command = new RootCommand("Orvelind: blast tiles, earn stars, bring the garden back to life.");
        LaunchOptions.AddTo(command);
        command.SetAction(parsed => Play(LaunchOptions.From(parsed)));
        return command.Parse(args).Invoke();
    }

    private static int Play(LaunchOptions options)
    {
        try
        {
            using var host = GameHost.OpenWindow(options.Size);
            host.StartGame(options);
            host.Run();
            return 0;
        }
        catch (Exception problem) when (problem is DisplayException or ProfileException or FileNotFoundException)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }
}
