using CorvaneModules.Reflection;

namespace CorvaneModules.Analytics;

/// <summary>Finds the definition of an event class.</summary>
public interface IEventDefinitions
{
    EventDefinition GetEventDefinition(Type type);
}

/// <summary>The definitions of all event classes, made once so that logging needs no scan.</summary>
public sealed class EventDefinitions(AnalyticsDatabase database, IEnumerable<Type> eventClasses) : IEventDefinitions
{
    private readonly Dictionary<Type, EventDefinition> definitions = eventClasses
        .Distinct()
        .ToDictionary(
            type => type,
            type => EventDefinition.Of(type) with { SchemaHash = database.GetHashForType(type) }
        );

    public EventDefinitions(AnalyticsDatabase database, IAssembliesScanner scanner)
        : this(database, FindEventClasses(scanner)) { }

    public static IEnumerable<Type> FindEventClasses(IAssembliesScanner scanner) =>
        scanner
            .GetAssemblies(AssemblyFilter.Runtime, packageAssembliesOnly: false)
            .SelectMany(assembly => assembly.RealTypes)
            .Where(type =>
                type is { IsClass: true, IsAbstract: false }
                && type.IsDefined(typeof(CorvaneAnalytics.EventAttribute), inherit: true)
            );

    public EventDefinition GetEventDefinition(Type type) =>
        definitions.GetValueOrDefault(type)
        ?? throw new ArgumentException($"{type} is not an event class.", nameof(type));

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
