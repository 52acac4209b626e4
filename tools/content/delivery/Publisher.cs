using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace Orvelind.Tools.Content;

/// <summary>A finished bundle.</summary>
internal sealed record PackedBundle(string Name, Delivery Delivery, byte[] Bytes)
{
    public string Fingerprint { get; } = Convert.ToHexStringLower(SHA256.HashData(Bytes))[..Bundle.FingerprintLength];

    /// <summary>The cache knows a bundle by its file name alone, so every build needs a name of its own.</summary>
    public string PublishedName => Bundle.FileNameOf(Name, Fingerprint);

    /// <summary>The embedded copy of a listed bundle has a fixed name, and so is never taken for the listed build.</summary>
    public string PackedName => Delivery.IsListed ? Name : PublishedName;
}

/// <summary>Lays bundles out for the game's packed folder and for the service: its files and its list.</summary>
internal static class Publisher
{
    private const string GameName = Moravel.Constants.AUTOMATIC_ASSETBUNDLES_GAME_NAME;

    /// <summary>Where every bundle lies, packed or not.</summary>
    public static string FilesIn(string output) => Path.Combine(output, "service", "files", GameName);

    public static void Publish(IReadOnlyList<PackedBundle> bundles, string output)
    {
        Fill(
            Path.Combine(output, Resources.PackedFolderName),
            bundles.Where(bundle => bundle.Delivery.IsPacked),
            bundle => bundle.PackedName
        );
        Fill(FilesIn(output), bundles, bundle => bundle.PublishedName);
        // Last, so that a running service never lists a file that it lacks.
        OutputFile.Write(
            Path.Combine(output, "service", "bundles.json"),
            ListOf([.. bundles.Where(bundle => bundle.Delivery.IsOnList)])
        );
    }

    private static void Fill(string folder, IEnumerable<PackedBundle> bundles, Func<PackedBundle, string> nameOf)
    {
        var files = bundles.ToLookup(nameOf);
        Parallel.ForEach(files, file => OutputFile.Write(Path.Combine(folder, file.Key), file.First().Bytes));
        OutputFile.DeleteOthers(folder, path => files.Contains(Path.GetFileName(path)));
    }

    private static byte[] ListOf(List<PackedBundle> listed)
    {
        var urls = new CloudFrontConfig(GameName);
        var entries = new JsonObject();
        // When the list was published, by the machine's clock: no game's clock takes part.
#pragma warning disable RS0030
        var published = TimeProvider.System.GetUtcNow().ToString("O");
#pragma warning restore RS0030
        foreach (var bundle in listed)
            entries[bundle.Delivery.Id.Id] = new JsonObject
            {
                ["URL"] = urls.GetUrl(bundle.PublishedName),
                ["Filename"] = bundle.PublishedName,
                ["UpdatedAt"] = published,
                ["ExternalId"] = bundle.Delivery.Id.Id,
            };
        // The version follows the files, and is odd since 0 means that a player has no list.
        var hash = SHA256.HashData(
            Encoding.UTF8.GetBytes(string.Join(' ', listed.Select(bundle => urls.GetUrl(bundle.PublishedName))))
        );
        var list = new JsonObject
        {
            ["version"] = BitConverter.ToInt32(hash) & int.MaxValue | 1,
            ["assetBundles"] = entries,
        };
        return Encoding.UTF8.GetBytes(list.ToString());
    }
}
