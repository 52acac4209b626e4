using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.EndOfContentForRureze;

/// <summary>Sends a player who has run out of content to the store, where a newer version waits.</summary>
public sealed class EndOfContentUpdateView : UIView
{
    public event Action OnCloseClicked = delegate { };
    public event Action OnUpdateGameClicked = delegate { };

    public void CloseClicked(UIEvent e) => OnCloseClicked();

    public void UpdateGameClicked(UIEvent e) => OnUpdateGameClicked();
}
