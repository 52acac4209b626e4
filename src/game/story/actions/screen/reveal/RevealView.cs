using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <summary>The photograph of the garden's old look, laid over the live map until the player wipes it away.</summary>
public interface IRevealView
{
    void SetScreenshot(RenderTarget screenshot);

    RevealView.RevealViewStatus CurrentStatus { get; }

    /// <summary>Copies the photograph as it is taken.</summary>
    Material? ScreenshotMaterial { get; }

    void Close();
}

/// <inheritdoc cref="IRevealView"/>
public abstract class RevealView : UIView, IRevealView
{
    public enum RevealViewStatus
    {
        /// <summary>Waiting for the touch.</summary>
        ManualMode,

        /// <summary>Wiping.</summary>
        AutoMode,
        Done,
    }

    public abstract RevealViewStatus CurrentStatus { get; protected set; }
    public abstract Material? ScreenshotMaterial { get; }

    public abstract void SetScreenshot(RenderTarget screenshot);

    public void Close() => Close(0);
}
