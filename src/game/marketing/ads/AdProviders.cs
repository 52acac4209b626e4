using System.Globalization;

namespace CorvaneModules.Ads;

/// <summary>The providers of one ad type as a presenter keeps them: highest priority first.</summary>
public static class AdProviders
{
    /// <summary>
    /// Places a provider by its priority; the sort is stable, so that providers of one priority keep the order they
    /// came in. A provider registered twice is refused.
    /// </summary>
    public static void Register<TProvider>(List<TProvider> providers, TProvider provider, Func<TProvider, int> priority)
    {
        if (providers.Contains(provider))
            throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "Provider {0} already registered", provider)
            );
        providers.Add(provider);
        var sorted = providers.OrderByDescending(priority).ToList();
        providers.Clear();
        providers.AddRange(sorted);
    }
}
