using System.Security.Cryptography;
using System.Text;
using Orvelind.Engine.Storage;

namespace Orvelind.Platform;

/// <summary>
/// A random identifier in a file of its own in the profile, so that it outlives a reset of the preferences. The file
/// holds a checksum beside the identifier, and for the device's own identifier the preferences keep a copy of both:
/// a damaged file takes the identifier back from the copy, so that the device stays the one the game service knows.
/// A file written before it had a checksum is read as it stands.
/// </summary>
public static class LastingId
{
    private const string CopyPrefix = "LastingId.";

    /// <param name="keepCopy">Keeps a copy in the preferences; read on the game's thread only, as they are.</param>
    public static Guid Get(string fileName, bool keepCopy = false)
    {
        var path = Path.Combine(Application.PersistentDataPath, fileName);
        var store = PreferenceStore.Current;
        // Only the preferences of the same profile may answer for its identifier.
        keepCopy &= Profile.Current?.Folder == Path.GetFullPath(Application.PersistentDataPath);
        var stored = File.Exists(path) ? File.ReadAllText(path) : null;
        var copy = keepCopy ? store.GetString(CopyPrefix + fileName) : null;
        var fromFile = stored is null ? null : Parse(stored);
        var fromCopy = Parse(copy);
        var id = fromFile ?? fromCopy ?? Guid.NewGuid();
        if (stored is not null && fromFile is null)
            EngineLog.Warning(
                fromCopy is null
                    ? $"The identifier in {path} is damaged and has no sound copy; a new one was made."
                    : $"The identifier in {path} is damaged; it was taken from its copy in the saved game."
            );

        var text = Text(id);
        if (stored != text)
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            AtomicFile.WriteText(path, text);
        }
        if (keepCopy && copy != text)
            store.SetString(CopyPrefix + fileName, text);
        return id;
    }

    /// <summary>Forgets the identifier, so that the next read makes a new one.</summary>
    public static void Reset(string fileName)
    {
        File.Delete(Path.Combine(Application.PersistentDataPath, fileName));
        PreferenceStore.Current.DeleteKey(CopyPrefix + fileName);
    }

    // Null for a damaged text; a bare identifier, as files held before they had a checksum, is taken as it stands.
    private static Guid? Parse(string? text) =>
        text?.Split(' ') switch
        {
            [var bare] when Guid.TryParse(bare, out var id) => id,
            [var written, var sum] when Guid.TryParse(written, out var id) && sum == Checksum(written) => id,
            _ => null,
        };

    private static string Text(Guid id) => $"{id} {Checksum(id.ToString())}";

    private static string Checksum(string id) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)).AsSpan(0, 8));
}
