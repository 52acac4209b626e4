using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
public sealed class OneLifeLeagueTierOutcomeViewExtension : LeagueTierOutcomeViewExtension;
