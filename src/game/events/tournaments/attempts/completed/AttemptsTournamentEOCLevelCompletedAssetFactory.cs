using CorvaneModules.MainLevels;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The view that an end-of-content tournament level's win ends with.</summary>
/// <remarks>A level is played only with the bundle in the cache; should it have gone meanwhile, the main levels' view
/// still ends the win.</remarks>
public sealed class AttemptsTournamentEOCLevelCompletedAssetFactory(
    IAttemptsTournamentAssets assetBundleModelFactory,
    ILevelCompletedAssetFactory fallback
) : ILevelCompletedAssetFactory
{
    public LevelCompletedView CreateLevelCompletedView() =>
        assetBundleModelFactory.CreateAttemptsTournamentLevelCompletedView() ?? fallback.CreateLevelCompletedView();
}
