using System.Reflection;

namespace CorvaneModules.Foundation;

/// <summary>The game's fixed settings by name, for modules that do not know the game.</summary>
public interface IConstantsProvider
{
    string GetConstantValue(string constantName);

    /// <summary>Adds every public static field of a class; each must be a string with a name not yet taken.</summary>
    void AddConstantRepository(Type type);
}

/// <inheritdoc cref="IConstantsProvider"/>
public sealed class ConstantsProvider : IConstantsProvider
{
    private readonly Dictionary<string, string> constantsDictionary = [];

    /// <summary>A provider that holds every class marked with <see cref="ConstantsTypeAttribute"/>.</summary>
    public static ConstantsProvider FromMarkedTypes()
    {
        var provider = new ConstantsProvider();
        foreach (var type in new ConstantsTypeIterator().GetConstantsTypes())
            provider.AddConstantRepository(type);
        return provider;
    }

    public string GetConstantValue(string constantName)
    {
        if (constantsDictionary.Count == 0)
            throw new InvalidOperationException(
                "No constant providers registered. Make sure to invoke method ConstantsProvider.AddConstantRepository to add at least one constants type!"
            );
        return constantsDictionary.TryGetValue(constantName, out var value)
            ? value
            : throw new KeyNotFoundException("Could not find a constant with name " + constantName);
    }

    public void AddConstantRepository(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            constantsDictionary.Add(field.Name, (string?)field.GetValue(null) ?? "");
    }
}
