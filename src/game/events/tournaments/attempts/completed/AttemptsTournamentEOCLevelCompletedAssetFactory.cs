using CorvaneModules.MainLevels;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The view that an end-of-content tournament level's win ends with.</summary>
public sealed class AttemptsTournamentEOCLevelCompletedAssetFactory(
    IAttemptsTournamentEOCAssetBundleModelFactory assetBundleModelFactory
) : ILevelCompletedAssetFactory
{
    public LevelCompletedView CreateLevelCompletedView() =>
        assetBundleModelFactory.Build().CreateAttemptsTournamentLevelCompletedView();
}
