namespace CorvaneModules.Gacha;

/// <summary>The reveals that the player saw close, by the id of the delivery that they showed.</summary>
public interface IGachaRevealsClosed
{
    bool Contains(string id);

    /// <summary>Marks it closed, on the disk before the call returns.</summary>
    void Add(string id);
}

/// <summary>
/// The marks of the reveals closed, in a file of the profile of their own, beside the preferences and not in them: a
/// start that goes on from the save before the newest, which could not be read, finds there a reveal still owed that
/// the player closed since, and these marks keep it from being shown again. A file that cannot be read starts anew.
/// </summary>
/// <param name="path">The file; without one the marks last as long as the process.</param>
public sealed class GachaRevealsClosed(string? path, IGachaSystemLogger? logger = null) : IGachaRevealsClosed
{
    public const string FileName = "gacha-reveals-closed";

    /// <summary>
    /// Far more than the reveals that one save can close: the copy before the newest is at most one save older.
    /// </summary>
    public const int Kept = 40;

    private readonly List<string> ids = Load(path, logger);

    public bool Contains(string id) => id.Length > 0 && ids.Contains(id, StringComparer.Ordinal);

    public void Add(string id)
    {
        if (id.Length == 0 || Contains(id))
            return;
        ids.Add(id);
        if (ids.Count > Kept)
            ids.RemoveRange(0, ids.Count - Kept);
        if (path is null)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Orvelind.Engine.Storage.AtomicFile.WriteText(path, string.Join('\n', ids));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk: the reveal is forgotten with the next save all the same, only a damaged one brings it back.
            logger?.Error("The marks of the gacha's reveals closed could not be written: " + error.Message);
        }
    }

    private static List<string> Load(string? path, IGachaSystemLogger? logger)
    {
        if (path is null || !File.Exists(path))
            return [];
        try
        {
            // An id is a run of letters and digits; anything else in a damaged file is left out.
            return
            [
                .. File.ReadAllText(path)
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Where(id => id.All(char.IsAsciiLetterOrDigit))
                    .TakeLast(Kept),
            ];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            logger?.Error("The marks of the gacha's reveals closed could not be read: " + error.Message);
            return [];
        }
    }
}
