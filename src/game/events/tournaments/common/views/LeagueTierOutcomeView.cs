using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>After a tournament with tiers has been settled: promoted, staying or demoted, with the new tier's badge.
/// Every tournament with tiers shows it alike; it reads nothing but what it is given.</summary>
public sealed class LeagueTierOutcomeView : ExtensibleView<LeagueTierOutcomeView.IExtension>
{
    public interface IExtension
    {
        void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider);
    }

    public void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider) =>
        Extension?.Initialize(segment, newTier, textProvider);

    public void DismissClick(UIEvent e) => Close(0);
}
