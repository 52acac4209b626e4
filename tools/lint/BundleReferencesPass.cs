/*
 * Reports references from a bundle's objects to resources that the bundle's stripping info does
 * not allow. Check first finds the bundles that carry such an info, then maps objects to the
 * resources they belong to, and last tests each authored member of an asset type against both.
 * Bundles without an info are not restricted.
 */
using CorvaneModules.AttemptsTournament;
using Orvelind.Engine.Archives;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// A bundle that says which of the app's folders its templates may use refers to no asset of the app outside them:
/// the app may stop shipping any other, and the bundle's template would then lose it.
/// </summary>
public sealed class BundleReferencesPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var infos = build
            .Resources.Where(resource => resource is { Bundle.Length: > 0, Root: AssetBundleWithAssetStrippingInfo })
            .GroupBy(resource => resource.Bundle!)
            .ToDictionary(group => group.Key, group => (AssetBundleWithAssetStrippingInfo)group.First().Root);
        if (infos.Count == 0)
            return;
        // Two maps for the two ends of a reference: `holders` finds the resource that an object
        // lies in, `roots` the resource that a referenced asset is. Both compare by identity, and
        // the first resource to claim an object keeps it.
        var holders = new Dictionary<EngineObject, Resource>(ReferenceEqualityComparer.Instance);
        var roots = new Dictionary<EngineObject, Resource>(ReferenceEqualityComparer.Instance);
        foreach (var resource in build.Resources)
        {
            roots.TryAdd(resource.Root, resource);
            foreach (var under in AssetAddress.ObjectsUnder(resource.Root))
                holders.TryAdd(under, resource);
        }
        var references = AuthoredValues.Of(build, member => member.Type.IsAssignableTo(typeof(Asset)));
        foreach (var found in references)
        {
            // A value that is no resource's root, such as an inline asset, is skipped. A target in
            // another bundle gets no exception: its path must be allowed like that of an app
            // asset.
            if (
                !holders.TryGetValue(found.Holder, out var holder)
                || holder.Bundle is not { } bundle
                || !infos.TryGetValue(bundle, out var info)
                || found.Value is not EngineObject value
                || !roots.TryGetValue(value, out var target)
                || target.Bundle == bundle
                || Allowed(info, target.Path)
            )
                continue;
            build.Report(
                found.At,
                $"'{target.Path}' lies outside the folders that the bundle {bundle} may use: "
                    + string.Join(", ", info.WhitelistedPathsForAssetBundleReferences.Select(path => $"'{path}'"))
            );
        }
    }

    /// <summary>
    /// Paths are compared as plain prefixes, and case counts.
    /// </summary>
    private static bool Allowed(AssetBundleWithAssetStrippingInfo info, string path) =>
        path.StartsWith(info.PathToAssets, StringComparison.Ordinal)
        || info.WhitelistedPathsForAssetBundleReferences.Any(allowed =>
            path.StartsWith(allowed, StringComparison.Ordinal)
        );
}
