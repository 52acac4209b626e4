using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>The dialogue that offers support's gifts to be claimed.</summary>
public interface IClaimView : IUserSupportView
{
    event Action Closed;

    event Action Claimed;

    void Show();

    void Dismiss(UIEvent e);
}

/// <summary>Support has sent gifts: claim them, or later.</summary>
public sealed class ClaimView : UIView, IClaimView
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
