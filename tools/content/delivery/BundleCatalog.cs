using System.Collections.Concurrent;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.ExternalAssets;
using CorvaneModules.RurezeContentManifest;

namespace Orvelind.Tools.Content;

/// <summary>How a bundle reaches the player, and what the game calls it.</summary>
/// <param name="Id">Its key in the service's list or in the URL databases.</param>
/// <param name="IsPacked">A copy ships with the game.</param>
/// <param name="IsListed">It is on the service's list, and not in the URL databases.</param>
/// <param name="IsAlsoListed">It is in the URL databases and on the service's list as well.</param>
public sealed record Delivery(AssetIdentifier Id, bool IsPacked, bool IsListed = false, bool IsAlsoListed = false)
{
    public bool IsOnList => IsListed || IsAlsoListed;
}

/// <summary>The delivery of every bundle, which follows from its name and its folders unless a generator states it.</summary>
public sealed class BundleCatalog
{
    public const string Manifest = RurezeContentManifestSystemBuilder.EmbeddedFilename;

    private readonly ConcurrentDictionary<string, Delivery> deliveries = [];

    public Delivery this[string bundle] => deliveries[bundle];

    /// <summary>Gives a generator the name of a bundle to add resources to, which the game will find by <paramref name="id"/>.</summary>
    public string Define(AssetIdentifier id, bool isPacked, Location at) =>
        Keep(id.GetFilenameId() + Bundle.Extension, new(id, isPacked), at);

    /// <summary>The bundle that a resource goes into, or null for the built-in resources.</summary>
    internal string? Place(string path, string? bundle, Location at)
    {
        if (bundle == null)
            return IsIn("streamed", at) ? Define(new(path), !IsIn("served", at), at) : null;
        deliveries.TryAdd(bundle, Infer(bundle, at));
        // Only the files in a bundle's folder speak for it; a generator may add to it from anywhere.
        return IsIn(bundle, at) ? Keep(bundle, Infer(bundle, at), at) : bundle;
    }

    private static Delivery Infer(string bundle, Location at)
    {
        var name = Path.GetFileNameWithoutExtension(bundle);
        if (bundle == Manifest)
            return new(new(name), IsPacked: true, IsListed: true);
        if (name.StartsWith(EmbeddedAssetBundles.FilePrefix, StringComparison.Ordinal))
            return new(new(name.Split('_', 3)[^1]), IsPacked: true, IsListed: true);
        var parts = name.Split('+');
        // A live feature's own bundle that is fetched by its key and that the service also names among its bundles.
        if (IsIn("served", at) && IsIn("listed", at))
            return new(new(parts[0], parts[1..]), IsPacked: false, IsAlsoListed: true);
        if (IsIn("listed", at))
            return new(new(name), IsPacked: false, IsListed: true);
        return new(new(parts[0], parts[1..]), IsPacked: !IsIn("served", at));
    }

    private static bool IsIn(string folder, Location at) =>
        at.File?.Contains($"/{folder}/", StringComparison.Ordinal) == true;

    private string Keep(string bundle, Delivery delivery, Location at)
    {
        var known = deliveries.GetOrAdd(bundle, delivery);
        if ((int)known.Id != delivery.Id || known with { Id = delivery.Id } != delivery)
            throw at.Error(
                $"the bundle '{bundle}' is also given elsewhere, with another id or another way of delivery"
            );
        return bundle;
    }
}
