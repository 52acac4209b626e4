/*
 * Passes a click on to the introduction's controller, which unsubscribes and closes the view with
 * result 0.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

public interface INewWardrobePlacementView : IUIView
{
    event Action ContinuePressed;
}

/// <summary>The wardrobe's introduction.</summary>
public sealed class NewWardrobePlacementView : UIView, INewWardrobePlacementView
{
    public event Action ContinuePressed = delegate { };

    public void ContinueClicked() => ContinuePressed();
}
