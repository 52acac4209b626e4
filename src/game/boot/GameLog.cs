using CorvaneModules.CorvaneLogging;
using Orvelind.Engine.Storage;
using Log = CorvaneModules.CorvaneLogger.Log;

namespace Moravel.Booting;

/// <summary>Sends the modules' problems to the console, and their lines and the engine's to a file in the profile.</summary>
public static class GameLog
{
    public const string FileName = "game.log";

    [RunAtStartup]
    public static void Open()
    {
        var file = new LogFile(Path.Combine(Application.PersistentDataPath, FileName));
        // The levels below this are for a developer's eyes: they may hold whole requests and replies.
        Log.LogLevel = Level.Info;
        Log.AddTransport(new LineTransport(Console.Error.WriteLine, Level.Warning));
        Log.AddTransport(new LineTransport(file.WriteLine, Level.Trace));
        EngineLog.Recorded += line => file.WriteLine(line.ToString());
        // Written before there was a file to hold it.
        if (PreferenceStore.Current.LoadWarning is { } warning)
            file.WriteLine(new LogLine(LogKind.Warning, warning).ToString());
    }
}
