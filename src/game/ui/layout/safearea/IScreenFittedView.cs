namespace CorvaneModules.BriskUi;

/// <summary>A view, as far as layout needs to know it: something that turns screen pixels into its own units.</summary>
public interface IScreenFittedView
{
    Vector2 CalculateViewSizeForScreen(Vector2 screenSize);
}
