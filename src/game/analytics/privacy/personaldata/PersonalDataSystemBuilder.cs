using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.Privacy;

/// <summary>Reports the personal data each time it has changed.</summary>
public sealed class PersonalDataAnalyticsDecorator(IPersonalData inner, IAnalytics analytics) : IPersonalData
{
    public bool Update()
    {
        var changed = inner.Update();
        if (changed)
            analytics.LogEvent(new PersonalDataEvent(inner.GetPersonalProperties()));
        return changed;
    }

    public IPersonalProperties GetPersonalProperties() => inner.GetPersonalProperties();
}

/// <summary>Looks for a change when the boot completes, when the game comes back, and when the account says so.</summary>
public sealed class PersonalDataUpdateController
{
    public PersonalDataUpdateController(
        IApplicationLifeCycleEvents lifeCycleEvents,
        IPersonalData personalData,
        IPersonalProperties properties
    )
    {
        lifeCycleEvents.BootCompleted += () => personalData.Update();
        lifeCycleEvents.ApplicationWillEnterForeground += () => personalData.Update();
        properties.AnyValueUpdated += () => personalData.Update();
    }
}

/// <summary>The personal data module offers nothing; it only reports.</summary>
public sealed record PersonalDataSystem : ISystem;

/// <summary>Builds the reporting of the personal data.</summary>
public sealed class PersonalDataSystemBuilder(
    IPersonalProperties personalProperties,
    IAnalytics analytics,
    IApplicationLifeCycleEvents applicationLifeCycleEvents
) : SystemBuilder<PersonalDataSystem>
{
    public const string DataVersion = "v1";

    public override PersonalDataSystem Build()
    {
        var storage = new PersonalPropertiesStorage(
            new PlayerPrefsSignedString("personal-data", "personal-properties")
        );
        var personalData = new PersonalData(personalProperties, storage, new Encoder(DataVersion));
        var decorated = new PersonalDataAnalyticsDecorator(personalData, analytics);
        _ = new PersonalDataUpdateController(applicationLifeCycleEvents, decorated, personalProperties);
        return new();
    }
}
