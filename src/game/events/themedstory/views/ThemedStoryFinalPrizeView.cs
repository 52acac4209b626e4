using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>Celebrates a themed storyline done to its last day; whoever shows it closes it at its close click.</summary>
public sealed class ThemedStoryFinalPrizeView : UIView
{
    public event Action CloseClicked = delegate { };

    public void CloseButtonClicked(UIEvent e) => CloseClicked();
}
