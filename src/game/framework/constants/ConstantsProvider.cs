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

    // The answer of a scan begun ahead, which the next caller takes.
    private static Task<ConstantsProvider>? ahead;

    /// <summary>A provider that holds every class marked with <see cref="ConstantsTypeAttribute"/>.</summary>
    public static ConstantsProvider FromMarkedTypes() =>
        Interlocked.Exchange(ref ahead, null)?.GetAwaiter().GetResult() ?? Scan();

    /// <summary>
    /// Begins the scan for the marked classes on a thread of its own, so that the next <see cref="FromMarkedTypes"/>
    /// finds its provider made: the scan and the constants' own initialisers read no state of the game.
    /// </summary>
    public static void ScanAhead() =>
        ahead = Task.Factory.StartNew(
            Scan,
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    private static ConstantsProvider Scan()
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
