using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>Tells which way up the screen is.</summary>
public interface IScreenOrientationGetter
{
    ScreenOrientation GetOrientation();

    ScreenOrientation GetOppositeOrientation();
}

/// <summary>The orientation of the real screen.</summary>
public sealed class ScreenOrientationGetter : IScreenOrientationGetter
{
    public ScreenOrientation GetOrientation() => Screen.Orientation;

    public ScreenOrientation GetOppositeOrientation() =>
        GetOrientation() is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight
            ? ScreenOrientation.Portrait
            : ScreenOrientation.LandscapeLeft;
}
