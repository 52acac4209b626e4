using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What both variants share: the one way into the feature's bundle.</summary>
public sealed record AttemptsTournamentSystem(IAttemptsTournamentAssetBundleModelFactory AssetBundleModelFactory)
    : ISystem;

/// <summary>Builds the bundle's one factory, before either variant.</summary>
public sealed class AttemptsTournamentSystemBuilder(IFeatureManager featureManager)
    : SystemBuilder<AttemptsTournamentSystem>
{
    public override AttemptsTournamentSystem Build() =>
        new(new AttemptsTournamentAssetBundleModelFactory(featureManager, ViewAssetLinkerFactory.Build()));
}
