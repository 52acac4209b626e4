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
        GameHost? host = null;
        try
        {
            host = GameHost.OpenWindow(options.Size);
            host.StartGame(options);
            host.Run();
            return 0;
        }
        catch (Exception problem) when (problem is DisplayException or ProfileException or FileNotFoundException)
        {
            Console.Error.WriteLine(problem.Message);
            // Started from a menu, the player sees no console: a saved game that cannot be used is told in a box, unless
            // another game holds it, whose window is there already.
            host?.Dispose();
            host = null;
            if (problem is ProfileException { InUse: false })
                GameWindow.ShowError(problem.Message);
            return 1;
        }
        finally
        {
            host?.Dispose();
        }
    }
}
