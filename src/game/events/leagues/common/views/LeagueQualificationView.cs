using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>How to enter a league: its qualifying goal's view with the buttons that every league's has, one that plays
/// the next level (or closes once the goal is reached), one that explains the league and one that closes.</summary>
public abstract class LeagueQualificationView<TParams, TExtension>
    : TournamentQualificationViewBase<TParams, TExtension>
    where TExtension : class, ITournamentQualificationViewExtension<TParams>
{
    public event Action InfoClicked = delegate { };

    public void PlayButtonClick(UIEvent e) => Play();

    public void InfoClick(UIEvent e) => InfoClicked();

    public void DismissClick(UIEvent e) => Close(0);
}
