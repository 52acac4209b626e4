using CorvaneModules.BriskUi;

namespace CorvaneModules.RuntimeConsole;

/// <summary>Dims the game behind the developer console, and lifts the dimming again.</summary>
public interface ICameraFade
{
    void FadeOut();
    void FadeIn();
}

/// <summary>Dims through the view manager's front fill, which lies over every view.</summary>
public sealed class CameraFadeForTouchConsole : ICameraFade
{
    private const float DimmedAlpha = 0.75f;

    public void FadeOut() => UIViewManager.Instance.FrontFill = DimmedAlpha;

    public void FadeIn() => UIViewManager.Instance.FrontFill = 0;
}
