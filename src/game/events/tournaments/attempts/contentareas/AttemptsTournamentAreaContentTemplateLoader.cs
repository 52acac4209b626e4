using CorvaneModules.DynamicContentAreas;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Loads one of the bundle's level screen templates while a variant's instance runs and the level being
/// played counts for it.</summary>
public sealed class AttemptsTournamentAreaContentTemplateLoader(
    IAttemptsTournamentClientAssetBundleModelFactory assetFactory,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentContextChecker contextChecker,
    Func<IAttemptsTournamentClientAssetBundleModel, AreaContentTemplate> load
) : IAreaContentTemplateLoader
{
    public bool CanLoad() => activation.HasActiveFeature() && !contextChecker.IsBlockedByCurrentContext();

    public AreaContentTemplate LoadContent() => load(assetFactory.Build());
}
