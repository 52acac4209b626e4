/*
 * Turns the resources of a build into archive bytes and hands the finished bundles to Publisher.
 * The constructor registers two URL databases and a revision asset while they are empty, and Write
 * later fills those same instances. Write packs the ordinary bundles first, because their
 * fingerprints go into the databases, then the manifest, and last the built-in archive. Pack
 * serialises one group of resources, and Reachable checks each reference on the way.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.RurezeContentManifest;
using Orvelind.Engine.Archives;

namespace Orvelind.Tools.Content;

/// <summary>Packs the build into archives: first the bundles, then the manifest and the resources that name their files.</summary>
internal sealed class ArchiveWriter
{
    private const string BuiltIn = "";

    private readonly ContentBuild build;
    private readonly AssetBundleUrlDatabase embeddedUrls = new();
    private readonly AssetBundleUrlDatabase manifestUrls = new();
    private readonly ManifestRevisionAsset revision = new();

    /// <summary>Adds, still empty, the resources that only the finished bundles can fill.</summary>
    public ArchiveWriter(ContentBuild build)
    {
        this.build = build;
        var at = new Location(nameof(ArchiveWriter), 1);
        build.Add(AssetBundleUrlDatabase.ResourcePath, embeddedUrls, at);
        build.Add(nameof(AssetBundleUrlDatabase), manifestUrls, at, BundleCatalog.Manifest);
        build.Add(nameof(ManifestRevisionAsset), revision, at, BundleCatalog.Manifest);
    }

    public void Write()
    {
        // Copies are packed too but are not walked for addresses below, so an address names the
        // bundle and path of an entry in Resources.
        var archives = build.Resources.Concat(build.Copies).ToLookup(resource => resource.Bundle ?? BuiltIn);
        // Keyed by identity, so two equal assets keep separate addresses; an object found under
        // two resources gets the address of the later one.
        var addresses = new Dictionary<EngineObject, AssetAddress?>(ReferenceEqualityComparer.Instance);
        foreach (var resource in build.Resources)
        foreach (var (index, item) in AssetAddress.ObjectsUnder(resource.Root).Index())
            addresses[item] = new(resource.Bundle ?? BuiltIn, resource.Path, TypeNameOf(resource), index);

        PackedBundle PackBundle(string name) => new(name, build.Bundles[name], Pack(name, archives[name], addresses));

        // The manifest is left out here because it must hold the published names of these bundles.
        var bundles = archives
            .Select(archive => archive.Key)
            .Except([BuiltIn, BundleCatalog.Manifest])
            .AsParallel()
            .AsOrdered()
            .Select(PackBundle)
            .ToList();
        // A listed and an unlisted bundle may share a key; two of the same kind may not.
        foreach (var twins in bundles.GroupBy(bundle => (bundle.Delivery.IsListed, (int)bundle.Delivery.Id)))
        foreach (var twin in twins.Skip(1))
            build.Report(
                archives[twin.Name].First().At,
                $"the bundle '{twin.Name}' has the same key as '{twins.First().Name}'"
            );
        foreach (var bundle in bundles.Where(bundle => !bundle.Delivery.IsListed))
        {
            // The entry holds the published name, which for an unlisted bundle is also the name of
            // its packed copy.
            embeddedUrls.Entries.Add(EntryOf(bundle, bundle.Delivery.IsPacked));
            // A manifest also reaches games that were packed with other files, so it calls none of them local.
            manifestUrls.Entries.Add(EntryOf(bundle, isLocal: false));
        }
        // The manifest is packed twice. This pass hashes it with its URL entries filled and the
        // revision at its initial value; the next pass stores that hash inside, so the revision is
        // not the fingerprint in the published name.
        revision.Revision = PackBundle(BundleCatalog.Manifest).Fingerprint;
        bundles.Add(PackBundle(BundleCatalog.Manifest));

        OutputFile.Write(
            Path.Combine(build.Options.Output, Resources.ArchiveFileName),
            Pack(BuiltIn, archives[BuiltIn], addresses)
        );
        Publisher.Publish(bundles, build.Options.Output);
    }

    private static AssetBundleDatabaseEntry EntryOf(PackedBundle bundle, bool isLocal) =>
        new()
        {
            AssetId = bundle.Delivery.Id,
            Filename = bundle.PublishedName,
            IsLocal = isLocal,
            Batch = bundle.Name,
            FirstAssetName = bundle.Delivery.Id.Id,
        };

    private static string TypeNameOf(Resource resource) => StoredTypes.NameOf(resource.Root.GetType());

    private byte[] Pack(string name, IEnumerable<Resource> resources, Dictionary<EngineObject, AssetAddress?> addresses)
    {
        // A streamed asset is the first of its bundle, so what bears the bundle's id goes to the front.
        var id = name == BuiltIn ? null : build.Bundles[name].Id.Id;
        // False sorts before true, so the match leads and the stable sort keeps the rest in order.
        // The built-in archive has no id, so nothing moves.
        var entries = resources
            .OrderBy(resource => !ResourcePath.Comparer.Equals(resource.Path, id))
            .ToList()
            .AsParallel()
            .AsOrdered()
            .Select(resource =>
            {
                byte[] data = [];
                // An object without an address passes as null. From a built-in or manifest
                // resource, an address in a bundle that is not packed throws.
                build.Guard(
                    resource.At,
                    () =>
                        data = AssetWriter.Write(
                            resource.Root,
                            item => Reachable(addresses.GetValueOrDefault(item), resource)
                        )
                );
                return (resource.Path, TypeNameOf(resource), data);
            });
        return Archive.Pack(name, [.. entries]);
    }

    // What is read before anything has been downloaded cannot lean on a download.
    private AssetAddress? Reachable(AssetAddress? address, Resource from) =>
        from.Bundle is null or BundleCatalog.Manifest
        && address is { Archive: not BuiltIn } target
        && !build.Bundles[target.Archive].IsPacked
            ? throw from.At.Error(
                $"'{target.Path}' is downloaded, so '{from.Path}' cannot refer to it directly; use a streaming asset"
            )
            : address;
}
