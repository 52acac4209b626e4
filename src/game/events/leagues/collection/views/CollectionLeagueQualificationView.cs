using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>How to enter the league: the qualifying goal's bar, the reward for entering on the goal's present, and a
/// button that plays the next level, or closes once the goal is reached.</summary>
public sealed class CollectionLeagueQualificationView
    : TournamentQualificationViewBase<
        CollectionLeagueQualificationViewParams,
        CollectionLeagueQualificationView.IExtension
    >
{
    public interface IExtension : ITournamentQualificationViewExtension<CollectionLeagueQualificationViewParams>;

    public event Action InfoClicked = delegate { };

    public void PlayButtonClick(UIEvent e) => Play();

    public void InfoClick(UIEvent e) => InfoClicked();

    public void DismissClick(UIEvent e) => Close(0);
}
