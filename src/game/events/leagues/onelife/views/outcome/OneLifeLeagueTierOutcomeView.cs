using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The tier that the next instance is played in, after the end of one: promoted, demoted or staying.</summary>
public sealed class OneLifeLeagueTierOutcomeView : ExtensibleView<OneLifeLeagueTierOutcomeView.IExtension>
{
    public interface IExtension
    {
        void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider);
    }

    public void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider) =>
        Extension?.Initialize(segment, newTier, textProvider);

    public void DismissClick(UIEvent e) => Close(0);
}
