using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>A button of a league template that explains the league, or with <see cref="ShowMapView"/> opens its
/// board; the league's handler decides what a click opens.</summary>
[Authored]
public abstract class LeagueInfoButton : Component
{
    private bool showMapView = false;

    public bool ShowMapView => showMapView;

    public event Action Clicked = delegate { };

    public void ClickedButton(UIEvent e) => Clicked();
}
