/*
 * Raises ContinuePressed when ContinueClicked is called; WardrobeInfoViewController answers by
 * closing the view.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

public interface IWardrobeInfoView : IUIView
{
    event Action ContinuePressed;
}

/// <summary>How the wardrobe works.</summary>
public sealed class WardrobeInfoView : UIView, IWardrobeInfoView
{
    public event Action ContinuePressed = delegate { };

    public void ContinueClicked() => ContinuePressed();
}
