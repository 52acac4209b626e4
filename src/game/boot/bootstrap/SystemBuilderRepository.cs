namespace CorvaneModules.Foundation;

/// <summary>Supplies the builders to boot.</summary>
public interface ISystemBuildersCollector
{
    /// <returns>A new list, which the caller may change.</returns>
    List<Type> Collect();
}

/// <summary>A fixed list of builders.</summary>
public sealed class SystemBuilderRepository : ISystemBuildersCollector
{
    private readonly Type[] systemBuilders;

    public SystemBuilderRepository(params Type[] systemBuilders)
    {
        if (Array.Find(systemBuilders, type => !type.IsAssignableTo(typeof(ISystemBuilder))) is { } stranger)
            throw new ArgumentException($"Type {stranger.Name} does not implement ISystemBuilder!");
        this.systemBuilders = systemBuilders;
    }

    public List<Type> Collect() => [.. systemBuilders];
}
