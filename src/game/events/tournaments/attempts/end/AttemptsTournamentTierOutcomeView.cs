using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The attempts tournament's own tier outcome, under the same contract as the shared one, which is what the
/// tier outcome controller shows.</summary>
public sealed class AttemptsTournamentTierOutcomeView : ExtensibleView<AttemptsTournamentTierOutcomeView.IExtension>
{
    public interface IExtension
    {
        void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider);
    }

    public void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider) =>
        Extension?.Initialize(segment, newTier, textProvider);

    public void DismissClick(UIEvent e) => Close(0);
}
