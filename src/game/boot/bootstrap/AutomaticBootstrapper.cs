/*
 * Orders and builds the system builders by trial: Boot takes a type from the queue, TryCreate
 * fills its constructor from buildResults, and the fields of the built system join those results
 * for the builders still waiting. Objects that no builder offers have to be handed in through
 * AddBuildResult before Boot, or the builders that need them wait until the attempts run out. Boot
 * and GetBuildResults return the same live collection that these steps fill.
 */
using System.Reflection;
using CorvaneModules.Bootstrapping;

namespace CorvaneModules.Foundation;

/// <summary>Builds each builder as soon as its constructor can be filled, sending the others to the back of the queue.</summary>
public sealed class AutomaticBootstrapper(ISystemBuildersCollector systemBuildersCollector) : IAutomaticBootstrapper
{
    /// <summary>
    /// Counts the tries of all builders together, not of each one.
    /// </summary>
    private const int MaxAttempts = 10_000;

    private readonly List<Type> buildOrder = [];
    private readonly BuildResults buildResults = [];

    public BuildResults Boot(Action<float>? onProgress)
    {
        var pending = new Queue<Type>(systemBuildersCollector.Collect());
        var total = pending.Count;
        for (var attempt = 1; pending.Count > 0; attempt++)
        {
            // With 12 builders and 9 still pending this reports 0.25; 1 is never reported, since
            // the loop ends when the queue is empty.
            onProgress?.Invoke((float)(total - pending.Count) / total);
            if (attempt > MaxAttempts)
                throw new BootstrapException(pending.Distinct().ToDictionary(type => type, MissingParameters));

            var type = pending.Dequeue();
            if (TryCreate(type) is { } builder)
                AddOffers(builder.Build());
            else
                pending.Enqueue(type);
        }
        return buildResults;
    }

    public void AddBuildResult(object objectInstance) => Add(objectInstance.GetType(), objectInstance);

    public void AddBuildResults(params IEnumerable<object> results)
    {
        foreach (var result in results)
            AddBuildResult(result);
    }

    public BuildResults GetBuildResults() => buildResults;

    public List<Type> GetOrderAfterBuild() => buildOrder;

    public List<Type> GetBuildOrder() => buildOrder;

    private ISystemBuilder? TryCreate(Type type)
    {
        var arguments = BuilderAnatomy.NeedsOf(type).Select(Resolve).ToArray();
        // A result that was offered as null counts as missing too, so its builder goes on waiting.
        if (Array.Exists(arguments, argument => argument is null))
            return null;
        var builder = BuilderAnatomy
            .ConstructorOf(type)
            .Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        buildOrder.Add(type);
        return (ISystemBuilder)builder;
    }

    private object? Resolve(Type parameter)
    {
        // A class must match its key exactly, while an interface may also be met by the one key
        // that implements it.
        if (!parameter.IsInterface)
            return buildResults.GetValueOrDefault(parameter);
        return buildResults.KeysFor(parameter) switch
        {
            [] => null,
            [var only] => buildResults[only],
            _ => throw new InvalidOperationException(
                $"Found more than one build result implementing from type {parameter.FullName} for usage as parameter for a system builder. This is not supported."
            ),
        };
    }

    private List<Type> MissingParameters(Type builder) =>
        [.. BuilderAnatomy.NeedsOf(builder).Where(need => Resolve(need) is null)];

    private void AddOffers(ISystem system)
    {
        foreach (var field in BuilderAnatomy.OffersOf(system.GetType()))
            Add(field.FieldType, field.GetValue(system));
    }

    private void Add(Type type, object? result)
    {
        if (!buildResults.TryAdd(type, result))
            throw new InvalidOperationException(type.FullName + " is already created!");
    }
}
