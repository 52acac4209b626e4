using System.Text.RegularExpressions;

namespace CorvaneModules.AutomaticAssetBundles;

/// <summary>Names an asset that has a bundle of its own.</summary>
public interface IAssetIdentifier
{
    string Id { get; set; }
    List<string> Tags { get; }
    bool IsValid { get; }

    IAssetIdentifier Clone();

    /// <summary>The key of the URL databases: the same on every device, whatever the order of the tags.</summary>
    int GetHashCode();
    string GetFilenameId();
}

/// <summary>An id, and tags that tell its variants apart.</summary>
public sealed partial class AssetIdentifier(string id, params IEnumerable<string> tags) : IAssetIdentifier
{
    public AssetIdentifier()
        : this("") { }

    [Authored, JsonSerializable("Id")]
    public string Id { get; set; } = id;

    [Authored, JsonSerializable("Tags")]
    public List<string> Tags { get; private set; } = [.. tags];

    public bool IsValid => !string.IsNullOrEmpty(Id) && !Tags.Any(string.IsNullOrEmpty);

    public static implicit operator int(AssetIdentifier identifier) => identifier.GetHashCode();

    public IAssetIdentifier Clone() => new AssetIdentifier(Id, Tags);

    public override int GetHashCode() => Tags.Aggregate(StableHash.Of(Id), (hash, tag) => hash ^ StableHash.Of(tag));

    public string GetFilenameId() =>
        string.Join('-', Tags.Order(StringComparer.Ordinal).Prepend(Id).Select(text => NonWord().Replace(text, "_")));

    [GeneratedRegex(@"\W")]
    private static partial Regex NonWord();
}
