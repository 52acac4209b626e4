using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>The engagement gift's face: the claim tap, the gift's opening, and closing.</summary>
public interface IClaimEngagementRewardsView : IUserSupportView
{
    event Action Claim;

    void Initialize(string messageText);

    IEnumerator PlayVisualRewardEffect();

    void CloseView();
}

/// <summary>
/// A gift that support sends for connecting an account: the message and a closed gift, claimed once with a tap. The
/// game's extension gives it its motion; a tap before that has come in is not taken.
/// </summary>
[Authored]
public sealed class ClaimEngagementRewardsView
    : ExtensibleView<IClaimEngagmentRewardsViewExtension>,
        IClaimEngagementRewardsView
{
    public UILabel? messageLabel;

    /// <summary>Whether support's words replace the template's.</summary>
    public bool useMessageText;

    [NotAuthored]
    private bool clickedClaimed;

    public event Action Claim = delegate { };

    public void Initialize(string messageText)
    {
        if (useMessageText && messageLabel != null)
            messageLabel.text = messageText;
        Extension?.Initialize();
    }

    public void OnClaim(UIEvent e)
    {
        if (clickedClaimed || Extension is { IsInitialized: false })
            return;
        clickedClaimed = true;
        Claim();
    }

    public IEnumerator PlayVisualRewardEffect()
    {
        if (Extension is { } extension)
            yield return extension.PlayVisualGiftEffect();
    }

    public void CloseView() => Close(1);
}
