using System.Runtime.ExceptionServices;
using Orvelind.Engine.Storage;

namespace Orvelind.Platform;

/// <summary>
/// A random identifier in a file of its own in the profile, so that it outlives a reset of the preferences. A new one
/// is written off the game's thread and kept in memory meanwhile; a start that finds it unwritten, or cut short by a
/// crash, makes another.
/// </summary>
public static class LastingId
{
    // Null for one forgotten, whose file may not have been deleted yet.
    private static readonly Dictionary<string, Guid?> Known = [];

    public static Guid Get(string fileName)
    {
        var path = Path.Combine(Application.PersistentDataPath, fileName);
        lock (Known)
        {
            var forgotten = Known.TryGetValue(path, out var known);
            if (known is { } id)
                return id;
            if (forgotten || !File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var made))
            {
                made = Guid.NewGuid();
                var text = made.ToString();
                FileQueue.Enqueue(
                    () =>
                    {
                        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                        AtomicFile.WriteText(path, text);
                    },
                    error => Failed(path, error)
                );
            }
            Known[path] = made;
            return made;
        }
    }

    /// <summary>Forgets the identifier, so that the next read makes a new one.</summary>
    public static void Reset(string fileName)
    {
        var path = Path.Combine(Application.PersistentDataPath, fileName);
        lock (Known)
        {
            Known[path] = null;
            // After any write of it still waiting.
            FileQueue.Enqueue(() => File.Delete(path), error => Failed(path, error));
        }
    }

    private static void Failed(string path, Exception error)
    {
        if (error is not (IOException or UnauthorizedAccessException))
            ExceptionDispatchInfo.Throw(error);
        EngineLog.Warning(
            $"The identifier in {path} could not be kept, and the next start will make another: {error.Message}"
        );
    }
}
