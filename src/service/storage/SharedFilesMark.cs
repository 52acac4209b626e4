using System.Text;

namespace Orvelind.Service;

/// <summary>
/// A data folder's note that the service which runs on it keeps the files an operator's commands change in a storage
/// that several processes share, so that a command given the folder refuses them rather than write a copy that no
/// process serves.
/// </summary>
/// <remarks>
/// Each start writes or removes it: a folder's first start on PostgreSQL, an old one's too, leaves it; a start on the
/// folder's own SQLite file takes it away, and the folder serves its files again.
/// </remarks>
internal static class SharedFilesMark
{
    public const string FileName = "served-in-database.txt";

    /// <summary>Leaves the note, naming the storage (never its password), or takes it away when the storage is the folder's own.</summary>
    public static void Set(string dataFolder, Database? shared)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (shared is null)
        {
            if (File.Exists(path))
                File.Delete(path);
            return;
        }
        var text =
            $"{shared.Describe}\n"
            + "The service that runs on this folder keeps "
            + string.Join(", ", SharedServedFiles.Names.Order(StringComparer.Ordinal))
            + " in that database, which every service process on it serves. Change them with --postgres CONNECTION in"
            + " place of --data. A start on this folder's own SQLite file removes this note.\n";
        var bytes = Encoding.UTF8.GetBytes(text);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        PrivateFiles.CreateFolder(dataFolder);
        PrivateFiles.Write(path, bytes);
    }

    /// <summary>The storage that the folder's service keeps the files in, as its note names it; null when there is no note.</summary>
    public static string? Storage(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return null;
        var first = File.ReadLines(path).FirstOrDefault();
        return first is { Length: > 0 } ? first : "database";
    }
}
