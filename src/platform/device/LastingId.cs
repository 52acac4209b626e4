using Orvelind.Engine.Storage;

namespace Orvelind.Platform;

/// <summary>A random identifier in a file of its own in the profile, so that it outlives a reset of the preferences.</summary>
public static class LastingId
{
    public static Guid Get(string fileName)
    {
        var path = Path.Combine(Application.PersistentDataPath, fileName);
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
            return stored;
        var made = Guid.NewGuid();
        Directory.CreateDirectory(Application.PersistentDataPath);
        AtomicFile.WriteText(path, made.ToString());
        return made;
    }

    /// <summary>Forgets the identifier, so that the next read makes a new one.</summary>
    public static void Reset(string fileName) => File.Delete(Path.Combine(Application.PersistentDataPath, fileName));
}
