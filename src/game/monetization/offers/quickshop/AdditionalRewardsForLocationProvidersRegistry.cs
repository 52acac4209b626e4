namespace CorvaneModules.QuickShopSpecialOffers;

/// <summary>Gives what a feature adds to an offer bought at one shop location, such as a continue out of moves.</summary>
public interface IAdditionalRewardsForLocationProvider
{
    string GetTargetLocation();

    void GiveAditionalRewards();
}

public interface IAdditionalRewardsForLocationProvidersRegistry
{
    void Register(IAdditionalRewardsForLocationProvider provider);

    void RunForLocation(string location);
}

/// <summary>The providers of every location, run in the order they were registered.</summary>
public sealed class AdditionalRewardsForLocationProvidersRegistry : IAdditionalRewardsForLocationProvidersRegistry
{
    private readonly List<IAdditionalRewardsForLocationProvider> providers = [];

    public void Register(IAdditionalRewardsForLocationProvider provider)
    {
        if (!providers.Contains(provider))
            providers.Add(provider);
    }

    public void RunForLocation(string location)
    {
        foreach (var provider in providers)
            if (string.Equals(provider.GetTargetLocation(), location, StringComparison.Ordinal))
                provider.GiveAditionalRewards();
    }
}
