using System.Collections.Concurrent;
using System.Text.Json;

namespace Orvelind.Service;

/// <summary>What the service hands out, read from files at each request so that a change needs no restart.</summary>
/// <remarks>A file of the installation's own hides the published one of the same name, and that the default.</remarks>
public sealed class ServedFiles(string dataFolder, IEnumerable<string> publishedFolders)
{
    private const int MostPlaces = 4096;

    private readonly string[] folders =
    [
        Path.Combine(dataFolder, "served"),
        .. publishedFolders,
        Path.Combine(AppContext.BaseDirectory, "service"),
    ];

    /// <summary>Each plain name's place in every folder, worked out once, as some are looked for at every request.</summary>
    private readonly ConcurrentDictionary<string, string[]> places = new(StringComparer.Ordinal);

    /// <summary>Counted beside the dictionary, whose own count locks it whole.</summary>
    private int placesKept;

    /// <summary>The path of a served file; null when there is none or the name leads out of the served folders.</summary>
    public string? Find(string name)
    {
        if (!places.TryGetValue(name, out var paths))
        {
            if (!IsPlainName(name))
                return null;
            paths = [.. folders.Select(folder => Path.Combine(folder, name))];
            // Names come from requests too: a flood of new ones is looked up without being kept.
            if (Volatile.Read(ref placesKept) < MostPlaces && places.TryAdd(name, paths))
                Interlocked.Increment(ref placesKept);
        }
        foreach (var path in paths)
            if (File.Exists(path))
                return path;
        return null;
    }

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
