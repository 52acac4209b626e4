namespace Orvelind.Tools.Content;

/// <summary>A file under content/, with the resource path and the bundle that its place gives it.</summary>
public sealed class SourceFile
{
    /// <param name="contentFolder">The content/ folder.</param>
    /// <param name="relativePath">From that folder, with forward slashes.</param>
    /// <param name="extension">The ending that its importer claims, which may have several dots.</param>
    public SourceFile(string contentFolder, string relativePath, string extension)
    {
        FullPath = System.IO.Path.Combine(contentFolder, relativePath);
        Start = new Location($"content/{relativePath}", 1);
        var parts = relativePath[..^extension.Length].Split('/');
        Bundle = parts[..^1].LastOrDefault(IsBundle);
        var folders = parts[..^1]
            .Where(folder => !IsBundle(folder))
            .SkipWhile(folder => !folder.Any(char.IsUpper) && !folder.Contains('.'));
        Path = string.Join('/', folders.Append(parts[^1]));
    }

    public string FullPath { get; }

    public Location Start { get; }

    /// <summary>The resource path: no extension, no bundle folder, and none of the leading lower-case folders.</summary>
    public string Path { get; }

    public string Name => ResourcePath.NameOf(Path);

    /// <summary>The file name of the bundle that it goes into, or null for the built-in resources.</summary>
    public string? Bundle { get; }

    public Location At(int line) => Start with { Line = line };

    public string ReadText() => File.ReadAllText(FullPath);

    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);

    /// <summary>The documents of a YAML file.</summary>
    public IReadOnlyList<Node> ReadYaml() => YamlReader.Read(ReadText(), Start.File);

    private static bool IsBundle(string folder) => folder.EndsWith(Engine.Bundle.Extension, StringComparison.Ordinal);
}
