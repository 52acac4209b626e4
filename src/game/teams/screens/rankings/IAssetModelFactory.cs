/*
 * Gives out an asset model on request, so callers needn't handle a bundle.
 */
namespace CorvaneModules.TeamRankingsForRureze;

public interface IAssetModelFactory
{
    IAssetModel Build();
}
