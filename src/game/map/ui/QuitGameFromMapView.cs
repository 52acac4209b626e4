using CorvaneModules.BriskUi;

namespace Moravel.Map;

/// <summary>Asks whether the player really means to leave the game.</summary>
public sealed class QuitGameFromMapView : UIView
{
    private bool dismissed;

    public event Action? OnQuitGame;

    public bool Dismissed => dismissed;

    public void QuitGame(UIEvent e) => OnQuitGame?.Invoke();

    public void Clicked(UIEvent e) => dismissed = true;
}
