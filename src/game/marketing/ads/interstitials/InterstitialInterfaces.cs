namespace CorvaneModules.Ads.Interstitials;

/// <summary>A source of full-screen interstitials.</summary>
public interface IInterstitialProvider
{
    bool IsInterstitialAvailable { get; }

    bool IsRequestingInterstitial { get; }

    void RequestInterstitial();

    /// <summary>Higher is tried first.</summary>
    int Priority { get; }

    /// <summary>Shows the interstitial and ends when it is closed.</summary>
    IEnumerator ShowInterstitial();
}

/// <summary>A rule about whether an interstitial may be shown at all.</summary>
public interface IInterstitialRequirement
{
    bool RequirementIsMet(InterstitialProviderManagerData data);
}

/// <summary>Whether the player ever paid.</summary>
public interface IPayingUserProvider
{
    bool IsPayingUser();
}

public interface IInterstitialPresenterDataProvider
{
    int TotalInterstitialsShown { get; }
}

/// <summary>The entry for full-screen interstitial ads.</summary>
public interface IInterstitialPresenter
{
    void Register(IInterstitialProvider provider);

    bool IsInterstitialAvailable { get; }

    void RegisterRequirement(IInterstitialRequirement requirement);

    void RequestInterstitial();

    IEnumerator ShowInterstitial();

    bool InterstitialRequirementsAreMet();

    /// <summary>Waits at most the time-out for an interstitial, then tries to show one either way.</summary>
    IEnumerator FetchAndShowInterstitial(int timeoutSeconds);
}
