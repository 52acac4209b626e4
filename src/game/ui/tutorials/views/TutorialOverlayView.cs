using CorvaneModules.BriskUi;

namespace CorvaneModules.ViewTutorials;

/// <summary>The view that holds a step's content, fitted to the screen exactly as the step view below it is.</summary>
[Authored]
public sealed class TutorialOverlayView : UIView
{
    public UIView? fittedLike;

    // Its own size is the step view's at the time it was made, whose shape suits no other window.
    public override Vector2 CalculateViewSizeForScreen(Vector2 screenSize) =>
        fittedLike.IsAlive()
            ? fittedLike.CalculateViewSizeForScreen(screenSize)
            : base.CalculateViewSizeForScreen(screenSize);
}
