using CorvaneModules.Foundation;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What the game's own screens take of the tournament: the bundle's templates for the level screens' areas
/// and the boards' group goal markers.</summary>
public sealed record AttemptsTournamentClientSystem(IAttemptsTournamentAssets AttemptsTournamentAssetFactory) : ISystem;

/// <summary>Builds the game's side of the tournament's looks, after both variants: whichever runs, its boards' group
/// goals take their markers from the bundle.</summary>
public sealed class AttemptsTournamentClientSystemBuilder(IAttemptsTournamentAssets assetBundleModelFactory)
    : SystemBuilder<AttemptsTournamentClientSystem>
{
    public override AttemptsTournamentClientSystem Build()
    {
        _ = new AttemptsTournamentGroupGoalDisplayExtensionLifecycleHandler(assetBundleModelFactory);
        return new(assetBundleModelFactory);
    }
}
