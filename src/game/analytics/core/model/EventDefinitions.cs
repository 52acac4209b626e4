using System.Collections.Concurrent;
using CorvaneModules.Reflection;

namespace CorvaneModules.Analytics;

/// <summary>Finds the definition of an event class.</summary>
public interface IEventDefinitions
{
    EventDefinition GetEventDefinition(Type type);
}

/// <summary>
/// The definitions of the event classes, each made when its class is first logged and kept, so that logging needs no
/// scan. Making all of them at once, with the scan of every type that finds them, took 75 ms of the game thread's time
/// on a processor in the start's frame of builders, for the handful of classes that a session logs in its first minutes.
/// </summary>
public sealed class EventDefinitions : IEventDefinitions
{
    private readonly AnalyticsDatabase database;
    private readonly Func<Type, bool> isEventClass;
    private readonly ConcurrentDictionary<Type, EventDefinition> definitions = new();

    /// <summary>Definitions of these classes alone.</summary>
    public EventDefinitions(AnalyticsDatabase database, IEnumerable<Type> eventClasses)
    {
        this.database = database;
        var known = eventClasses.ToHashSet();
        isEventClass = known.Contains;
    }

    /// <summary>Definitions of the classes that <see cref="FindEventClasses"/> would find, without the scan.</summary>
    public EventDefinitions(AnalyticsDatabase database, IAssembliesScanner scanner)
    {
        this.database = database;
        isEventClass = type => IsEventClass(type) && AdmitsAssemblyOf(scanner, type);
    }

    public static IEnumerable<Type> FindEventClasses(IAssembliesScanner scanner) =>
        RuntimeAssemblies(scanner).SelectMany(assembly => assembly.RealTypes).Where(IsEventClass);

    public EventDefinition GetEventDefinition(Type type) =>
        definitions.TryGetValue(type, out var known) ? known
        : isEventClass(type) ? definitions.GetOrAdd(type, Define)
        : throw new ArgumentException($"{type} is not an event class.", nameof(type));

    private EventDefinition Define(Type type) =>
        EventDefinition.Of(type) with
        {
            SchemaHash = database.GetHashForType(type),
        };

    private static bool IsEventClass(Type type) => EventDefinition.IsEventClass(type);

    private static bool AdmitsAssemblyOf(IAssembliesScanner scanner, Type type) =>
        RuntimeAssemblies(scanner).Any(assembly => assembly.GetAssembly() == type.Assembly);

    private static IEnumerable<IAssembly> RuntimeAssemblies(IAssembliesScanner scanner) =>
        scanner.GetAssemblies(AssemblyFilter.Runtime, packageAssembliesOnly: false);

    /// <summary>Numbers the parameters of one class, each value type from 1.</summary>
    internal sealed class EventParamNameGenerator
    {
        private readonly int[] counters = new int[CorvaneAnalytics.Slots.Length];

        public string? Next(Type valueType)
        {
            var index = Array.FindIndex(CorvaneAnalytics.Slots, slot => slot.ValueType == valueType);
            return index < 0 ? null : CorvaneAnalytics.Slots[index].Prefix + ++counters[index];
        }
    }
}
