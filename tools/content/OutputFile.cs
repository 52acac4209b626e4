namespace Orvelind.Tools.Content;

/// <summary>Writes build products so that a running game, or a second build, never sees half of one.</summary>
internal static class OutputFile
{
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    public static void DeleteOthers(string folder, Func<string, bool> keep)
    {
        if (Directory.Exists(folder))
            foreach (var path in Directory.GetFiles(folder).Where(path => !keep(path)))
                File.Delete(path);
    }
}
