using CorvaneModules.BriskUi;
using CorvaneModules.ThemedStoryEvent.ViewComponents;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>A themed storyline's offer tiers side by side, one display a tier, with the time the event has left, which counts down by itself.</summary>
[Authored]
public sealed class ThemedStoryOffersView : UIView
{
    private List<ThemedStoryOfferDisplay> displays = [];

    public IReadOnlyList<ThemedStoryOfferDisplay> Displays => displays;

    public void CloseClicked(UIEvent e) => Close(0);
}
