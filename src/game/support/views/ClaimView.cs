using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>Support has sent gifts: claim them, or later.</summary>
public sealed class ClaimView : UIView
{
    public event Action Closed = delegate { };
    public event Action Claimed = delegate { };

    public void Show() { }

    public void Claim(UIEvent e)
    {
        Claimed();
        Close(1);
    }

    public void Dismiss(UIEvent e)
    {
        Close(0);
        Closed();
    }
}
