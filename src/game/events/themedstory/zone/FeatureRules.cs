namespace CorvaneModules.ThemedStoryEvent;

/// <summary>How a storyline is entered and how its task list behaves.</summary>
public interface IFeatureRules
{
    void AccessFeature(string storylineId);

    bool AccessRequiresConfirmation { get; }

    /// <summary>Whether the task list opens again after a task has played out.</summary>
    bool ReopenTaskViewOnTaskEnded { get; }

    /// <summary>Makes the storyline's task list.</summary>
    Controllers.IThemedTasksFlowFactory BrowseTasksFactory { get; }
}

public interface IFeatureRulesFactory
{
    IFeatureRules Build(string storylineId);
}

public interface IFeatureRulesFactoryRegistry
{
    /// <summary>A second factory for one storyline is an error.</summary>
    void RegisterCustomFactory(string storylineId, IFeatureRulesFactory factory);
}

/// <summary>The rules of each storyline: its own when one was registered, else the default.</summary>
public sealed class FeatureRulesFactoryRegistry : IFeatureRulesFactory, IFeatureRulesFactoryRegistry
{
    private readonly Dictionary<string, IFeatureRulesFactory> custom = new(StringComparer.Ordinal);
    private IFeatureRulesFactory? defaultFactory;

    public void RegisterDefaultFactory(IFeatureRulesFactory factory) => defaultFactory = factory;

    public void RegisterCustomFactory(string storylineId, IFeatureRulesFactory factory) =>
        custom.Add(storylineId, factory);

    public IFeatureRules Build(string storylineId) =>
        (
            custom.GetValueOrDefault(storylineId)
            ?? defaultFactory
            ?? throw new InvalidOperationException("No default feature rules were registered")
        ).Build(storylineId);
}

/// <summary>A storyline with a map of its own: entered through the location switch, after a confirmation.</summary>
public sealed class SeparateMapFeatureRules(
    IStoryLocationSwitch locationSwitch,
    Controllers.IThemedTasksFlowFactory browseTasksFactory
) : IFeatureRules
{
    public const string Origin = "mainmap";

    public void AccessFeature(string storylineId) => locationSwitch.TryTransitionToMap(storylineId, Origin);

    public bool AccessRequiresConfirmation => true;

    public bool ReopenTaskViewOnTaskEnded => false;

    public Controllers.IThemedTasksFlowFactory BrowseTasksFactory => browseTasksFactory;
}

public sealed class SeparateMapFeatureRulesFactory(
    IStoryLocationSwitch locationSwitch,
    Controllers.IThemedTasksFlowFactory browseTasksFactory
) : IFeatureRulesFactory
{
    public IFeatureRules Build(string storylineId) => new SeparateMapFeatureRules(locationSwitch, browseTasksFactory);
}
