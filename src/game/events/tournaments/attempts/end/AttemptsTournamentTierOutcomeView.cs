using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The attempts tournament's own tier outcome, under the same contract as the shared one, which is what the
/// tier outcome controller shows.</summary>
public sealed class AttemptsTournamentTierOutcomeView : LeagueTierOutcomeViewBase;
