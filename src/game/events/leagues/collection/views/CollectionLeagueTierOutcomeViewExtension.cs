using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <inheritdoc/>
public sealed class CollectionLeagueTierOutcomeViewExtension : LeagueTierOutcomeViewExtension;
