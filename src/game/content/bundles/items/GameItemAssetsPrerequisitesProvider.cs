/*
 * Turns an item's streamed looks into prerequisites, identified by the Guid of the asset's source;
 * looks of other kinds add nothing.
 */
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.Prerequisites;

namespace CorvaneModules.GameItemAssets;

/// <summary>Says what has to be downloaded before an item can be shown.</summary>
public interface IGameItemAssetsPrerequisitesProvider
{
    IEnumerable<IPrerequisite> GetPrerequisitesForGameItem(string gameItemId);
}

/// <inheritdoc/>
public sealed class GameItemAssetsPrerequisitesProvider(IGameItemAssetsProvider items)
    : IGameItemAssetsPrerequisitesProvider
{
    /// <summary>
    /// An iterator: the item is looked up when the result is enumerated, not when this is called.
    /// An unknown item gives an empty sequence.
    /// </summary>
    public IEnumerable<IPrerequisite> GetPrerequisitesForGameItem(string gameItemId)
    {
        foreach (var asset in items.GetGameItemAssets(gameItemId)?.Assets ?? [])
            if (asset is GameItemStreamingAsset streamed)
                yield return new StreamingAssetPrerequisite(streamed.StreamingAsset.Source.Guid);
    }
}
