using CorvaneModules.Foundation;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What the game's own screens take of the tournament: the bundle's pieces for the level screens' areas.</summary>
public sealed record AttemptsTournamentClientSystem(
    IAttemptsTournamentClientAssetBundleModelFactory AttemptsTournamentAssetFactory
) : ISystem;

/// <summary>
/// Builds the game's side of the tournament's looks, after both variants: whichever runs, its boards' group goals
/// take their markers from the bundle, and a tournament place on a template fills itself with the piece it names.
/// </summary>
public sealed class AttemptsTournamentClientSystemBuilder(
    IAttemptsTournamentAssetBundleModelFactory assetBundleModelFactory,
    IAttemptsTournamentActivation eocActivation,
    IAttemptsTournamentActivation mpActivation
) : SystemBuilder<AttemptsTournamentClientSystem>
{
    public override AttemptsTournamentClientSystem Build()
    {
        var client = new AttemptsTournamentClientAssetBundleModelFactory(
            ViewAssetLinkerFactory.Build(),
            assetBundleModelFactory
        );
        _ = new AttemptsTournamentGroupGoalDisplayExtensionLifecycleHandler(client);
        // A place made while either variant runs is filled; the second handler finds it filled already.
        _ = new AttemptsTournamentAssetBundleInstantiatorLifeCycleHandler(client, eocActivation);
        _ = new AttemptsTournamentAssetBundleInstantiatorLifeCycleHandler(client, mpActivation);
        return new(client);
    }
}
