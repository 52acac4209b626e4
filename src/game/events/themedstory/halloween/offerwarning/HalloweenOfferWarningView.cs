using CorvaneModules.BriskUi;

namespace ThemedStoryClient;

/// <summary>Tells that the Halloween storyline's offers are still to be had; its words and art are its template's.</summary>
public sealed class HalloweenOfferWarningView : UIView
{
    public void OnCloseClicked() => Close(0);
}
