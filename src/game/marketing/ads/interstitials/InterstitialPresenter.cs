/*
 * Sits between callers that want an interstitial and the registered providers and requirements.
 * Showing is a coroutine: it checks the requirements, plays the first provider that has an ad,
 * then updates the stored record. One record instance, loaded at construction, is shared by the
 * requirements, the counter and the saves.
 */
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Ads.Interstitials;

/// <summary>
/// Shows the first available interstitial by priority when every requirement is met, and keeps, signed, when the last
/// one closed and how many were shown.
/// </summary>
public sealed class InterstitialPresenter : IInterstitialPresenter, IInterstitialPresenterDataProvider
{
    private const string Category = "Ads";

    private readonly List<IInterstitialProvider> providers = [];
    private readonly List<IInterstitialRequirement> interstitialRequirements = [];
    private readonly ILocalStorageObject<InterstitialProviderManagerData> storage;
    private readonly ICorvaneDateTime dateTime;
    private readonly InterstitialProviderManagerData storageData;

    public InterstitialPresenter(
        ILocalStorageObject<InterstitialProviderManagerData> storage,
        ICorvaneDateTime dateTime
    )
    {
        (this.storage, this.dateTime) = (storage, dateTime);
        // Writes a default record on the first run, so that the load below finds one.
        if (!storage.Exists())
            storage.Save(new InterstitialProviderManagerData());
        storageData = storage.Load();
    }

    public int TotalInterstitialsShown => storageData.TotalInterstitialsShown;

    public bool IsInterstitialAvailable => providers.Any(static provider => provider.IsInterstitialAvailable);

    public void Register(IInterstitialProvider provider) =>
        AdProviders.Register(providers, provider, static each => each.Priority);

    public void RegisterRequirement(IInterstitialRequirement requirement) => interstitialRequirements.Add(requirement);

    public void RequestInterstitial()
    {
        // Walks a copy, so a provider registered during the loop cannot break the enumeration.
        foreach (var provider in providers.ToList())
            provider.RequestInterstitial();
    }

    /// <summary>
    /// With no requirement registered this is true. The rules get the live record, so they see the
    /// last ad's time at once.
    /// </summary>
    public bool InterstitialRequirementsAreMet() =>
        interstitialRequirements.All(requirement => requirement.RequirementIsMet(storageData));

    public IEnumerator ShowInterstitial()
    {
        if (!InterstitialRequirementsAreMet())
        {
            Log.Warning(Category, () => "Could not show interstitials as requirements are not met.");
            yield break;
        }
        foreach (var provider in providers.ToList())
        {
            var name = provider.GetType().Name;
            if (!provider.IsInterstitialAvailable)
            {
                Log.Info(Category, () => $"No interstitials were available for provider {name}.");
                continue;
            }
            Log.Info(Category, () => $"Showing interstitial for {name}");
            // Resumes only once the provider's routine has ended, so the time saved below is that
            // of closing, and the cooldown does not run while the ad is open.
            yield return provider.ShowInterstitial();
            storageData.LastInterstitialShown = dateTime.UtcNow;
            storageData.TotalInterstitialsShown++;
            storage.Save(storageData);
            yield break;
        }
        Log.Warning(Category, () => "Failed showing interstitial, no provider had an interstitial available.");
    }

    public IEnumerator FetchAndShowInterstitial(int timeoutSeconds)
    {
        if (!IsInterstitialAvailable)
            RequestInterstitial();
        // With a time-out of 0 the loop does not wait at all, and an ad that is already available
        // skips it too.
        var deadline = dateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!IsInterstitialAvailable && dateTime.UtcNow < deadline)
            yield return null;
        // The requirements are tested only here, so a request and the wait may happen even when
        // they then refuse the ad.
        yield return ShowInterstitial();
    }
}
