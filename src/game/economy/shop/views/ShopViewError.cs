using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Shop;

public interface IShopViewError
{
    bool IsViewClosed { get; }

    /// <summary>
    /// Whether the player closed the view with its own button or the back key; false while it is open, and when it
    /// went with every view at a change of screen.
    /// </summary>
    bool ClosedByPlayer { get; }
}

/// <summary>Tells the player that the store cannot be reached; the game goes on behind it.</summary>
public sealed class ShopViewError : UIView, IShopViewError
{
    public bool IsViewClosed { get; private set; }

    public bool ClosedByPlayer { get; private set; }

    public void Initialize() => (IsViewClosed, ClosedByPlayer) = (false, false);

    public void OnClose()
    {
        if (IsViewClosed)
            return;
        (IsViewClosed, ClosedByPlayer) = (true, true);
        Close(0);
    }

    protected override void ViewUnload() => IsViewClosed = true;

    // The shop shows a copy of the template, which goes back to no pool and is only destroyed: a close that passes by
    // the button, as all views close at a change of screen, would otherwise leave the shop's flow waiting.
    protected override void OnDestroy() => IsViewClosed = true;
}
