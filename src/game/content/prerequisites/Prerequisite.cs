namespace CorvaneModules.Prerequisites;

/// <summary>Something that content needs before it can be shown. Its exact class is its kind.</summary>
public interface IPrerequisite
{
    string GetIdentifier();

    /// <summary>Dependencies must form no cycle.</summary>
    void AddDependency(IPrerequisite dependency);
    IEnumerable<IPrerequisite> GetDependencies();
}

/// <inheritdoc/>
public class Prerequisite(string identifier) : IPrerequisite
{
    private readonly List<IPrerequisite> dependencies = [];

    public string GetIdentifier() => identifier;

    public void AddDependency(IPrerequisite dependency) => dependencies.Add(dependency);

    public IEnumerable<IPrerequisite> GetDependencies() => dependencies;
}
