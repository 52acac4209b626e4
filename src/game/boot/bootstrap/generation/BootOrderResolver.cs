namespace CorvaneModules.Foundation.Bootstrapping.CodeGeneration;

/// <summary>Works out ahead of time an order in which every builder's needs are met.</summary>
/// <remarks>Stricter than the bootstrapper: what builders offer counts only when public and of the exact type.</remarks>
public sealed class BootOrderResolver(ISystemBuildersCollector systemBuildersCollector)
{
    private const int MaxAttempts = 10_001;

    public List<Type> GetBootOrder(object[] additionalObjects)
    {
        Dictionary<Type, Type> buildResultToSystemBuilderMap = [];
        List<Type> order = [];
        var pending = new Queue<Type>(systemBuildersCollector.Collect());
        for (var attempt = 0; pending.TryDequeue(out var builder); attempt++)
        {
            if (attempt == MaxAttempts)
                throw new InvalidOperationException("Failed to order boot!");
            if (!BuilderAnatomy.NeedsOf(builder).All(IsMet))
            {
                pending.Enqueue(builder);
                continue;
            }
            foreach (var field in BuilderAnatomy.OffersOf(BuilderAnatomy.SystemOf(builder)))
                if (BuilderAnatomy.PublicNameOf(field) is not null)
                    buildResultToSystemBuilderMap.Add(field.FieldType, builder);
            order.Add(builder);
        }
        return order;

        bool IsMet(Type need) =>
            buildResultToSystemBuilderMap.ContainsKey(need) || additionalObjects.Any(need.IsInstanceOfType);
    }
}
