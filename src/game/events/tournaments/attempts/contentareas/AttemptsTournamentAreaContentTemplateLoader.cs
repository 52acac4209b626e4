using CorvaneModules.DynamicContentAreas;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Loads one of the bundle's level screen templates while a variant's instance runs and the level being
/// played counts for it.</summary>
public sealed class AttemptsTournamentAreaContentTemplateLoader(
    IAttemptsTournamentAssets assets,
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentContextChecker contextChecker,
    Func<IAttemptsTournamentAssets, AreaContentTemplate?> load
) : IAreaContentTemplateLoader
{
    /// <remarks>Also false while the bundle is not in the cache, so that the area stays with its other content.</remarks>
    public bool CanLoad() =>
        activation.HasActiveFeature()
        && !contextChecker.IsBlockedByCurrentContext()
        && assets.IsAvailable
        && load(assets) is not null;

    public AreaContentTemplate LoadContent() =>
        load(assets) ?? throw new InvalidOperationException("The tournament's bundle went while its level was shown");
}
