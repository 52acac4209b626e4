using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;

namespace CorvaneModules.ExternalAccounts;

/// <summary>The repository under both of its faces: the one that account kinds enrol with and the one the game asks.</summary>
public sealed record ExternalAccountsSynchronizationSystem(
    IExternalAccountRegistry externalAccountRegistry,
    IExternalAccountRepository externalAccountRepository
) : ISystem
{
    public ExternalAccountsSynchronizationSystem(ExternalAccountRepository repository)
        : this(repository, repository) { }
}

/// <summary>Builds an empty repository; the account kinds register themselves from their own builders.</summary>
public sealed class ExternalAccountsSynchronizationSystemBuilder(
    IAnalytics analytics,
    IExternalAnalytics externalAnalytics
) : SystemBuilder<ExternalAccountsSynchronizationSystem>
{
    public override ExternalAccountsSynchronizationSystem Build() =>
        new(new ExternalAccountRepository(new AnalyticsReporter(analytics, externalAnalytics)));
}
