namespace CorvaneModules.Analytics;

/// <summary>Chooses which of an environment's collectors this device talks to.</summary>
public interface ICollectorLoadBalancer
{
    string ActiveCollector();
    void ResetActiveCollector();
    void FailoverToNextCollector();
}

/// <summary>Spreads devices over the collectors by their user id, and moves on from one that fails.</summary>
public sealed class CollectorLoadBalancer(string userId, IReadOnlyList<string> collectUrls) : ICollectorLoadBalancer
{
    private int failovers;

    public string ActiveCollector() => collectUrls[(int)((UserIdHash.Of(userId) + failovers) % collectUrls.Count)];

    public void ResetActiveCollector() => failovers = 0;

    public void FailoverToNextCollector() => failovers = (failovers + 1) % collectUrls.Count;
}

/// <summary>The choosers that go back to their first choice together.</summary>
public sealed class CollectorLoadBalancers
{
    private readonly List<ICollectorLoadBalancer> loadBalancers = [];

    public void Add(ICollectorLoadBalancer loadBalancer) => loadBalancers.Add(loadBalancer);

    public void Reset() => loadBalancers.ForEach(loadBalancer => loadBalancer.ResetActiveCollector());
}
