using CorvaneModules.BriskUi;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Says that the double stars have run out.</summary>
public sealed class DoubleStarsEndedView : UIView
{
    public event Action DismissClicked = delegate { };

    public void DismissButtonClick(UIEvent e) => DismissClicked();
}
