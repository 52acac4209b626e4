namespace CorvaneModules.UserSupport.View;

/// <summary>The game's motion for the engagement gift: the box, the title coming in, and the box opening.</summary>
public interface IClaimEngagmentRewardsViewExtension
{
    IEnumerator PlayVisualGiftEffect();

    void Initialize();

    /// <summary>False until the view is ready for the claim tap.</summary>
    bool IsInitialized { get; }
}
