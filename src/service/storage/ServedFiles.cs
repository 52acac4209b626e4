using System.Text.Json;

namespace Orvelind.Service;

/// <summary>What the service hands out, read from files at each request so that a change needs no restart.</summary>
/// <remarks>A file of the installation's own hides the published one of the same name, and that the default.</remarks>
public sealed class ServedFiles(string dataFolder, IEnumerable<string> publishedFolders)
{
    private readonly string[] folders =
    [
        Path.Combine(dataFolder, "served"),
        .. publishedFolders,
        Path.Combine(AppContext.BaseDirectory, "service"),
    ];

    /// <summary>The path of a served file; null when there is none or the name leads out of the served folders.</summary>
    public string? Find(string name) =>
        IsPlainName(name) ? folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists) : null;

    public JsonObject? Read(string name)
    {
        if (Find(name) is not { } path)
            return null;
        return Parse(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a JSON object.");
    }

    /// <summary>Serves a file from now on. A JSON file that cannot be read is refused, and the old one stays.</summary>
    public void Put(string name, byte[] content)
    {
        if (!IsPlainName(name))
            throw new InvalidDataException($"'{name}' is not the name of a served file.");
        if (name.EndsWith(".json", StringComparison.Ordinal) && Parse(content) == null)
            throw new InvalidDataException($"The content for {name} is not a JSON object.");
        var path = Path.Combine(folders[0], name);
        PrivateFiles.CreateFolder(dataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        PrivateFiles.Write(path, content);
    }

    internal static JsonObject? Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            return JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsPlainName(string name) =>
        name.Split('/').All(part => part is not ("" or "." or "..") && part.AsSpan().IndexOfAny('\\', ':', '\0') < 0);
}
