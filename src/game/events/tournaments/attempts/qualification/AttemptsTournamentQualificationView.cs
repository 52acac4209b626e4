using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The qualifying goal's bar, which fills from what the player saw last; the layout is the extension's.</summary>
public sealed class AttemptsTournamentQualificationView
    : TournamentQualificationViewBase<
        AttemptsTournamentQualificationViewParams,
        AttemptsTournamentQualificationView.IExtension
    >
{
    public interface IExtension : ITournamentQualificationViewExtension<AttemptsTournamentQualificationViewParams>;

    public event Action CloseClicked = delegate { };

    public void OnPlay(UIEvent e) => Play();

    public void OnClose(UIEvent e)
    {
        CloseClicked();
        Close(0);
    }
}
