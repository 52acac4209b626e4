namespace Match3.Logic;

/// <summary>
/// Picks at random while steering away from repeats: the picked member drops to weight 0 and recovers with each later
/// pick. It draws from the shared generator, so its picks do not replay from the level's seed.
/// </summary>
public class SmartRandomPicker<T>
    where T : class
{
    private readonly OrderedDictionary<T, float> componentWeights = new(ReferenceEqualityComparer.Instance);

    public int Count => componentWeights.Count;

    public void Add(T component) => componentWeights.TryAdd(component, 1);

    public void Remove(T component) => componentWeights.Remove(component);

    public bool IsPartOfGroup(T component) => componentWeights.ContainsKey(component);

    /// <summary>None when every member is among the invalid ones.</summary>
    public T? PickRandomFromGroup(List<T>? invalid = null)
    {
        var weights = CreateWeightRange(out var totalWeights, invalid);
        if (weights.Count == 0)
            return null;

        var chosen = PickRandomFromWeightRange(weights, totalWeights);
        UpdateRandomWeights(chosen);
        return chosen;
    }

    private static T PickRandomFromWeightRange(List<WeightRange<T>> weights, float totalWeights)
    {
        var draw = SharedRandom.Range(0f, totalWeights);
        return weights.FirstOrDefault(range => range.IsInRange(draw), weights[0]).Component;
    }

    private List<WeightRange<T>> CreateWeightRange(out float totalWeights, List<T>? invalid)
    {
        totalWeights = 0;
        List<WeightRange<T>> ranges = [];
        foreach (var (component, weight) in componentWeights)
            if (invalid?.Contains(component) != true)
                ranges.Add(new WeightRange<T>(totalWeights, totalWeights += weight, component));
        return ranges;
    }

    private void UpdateRandomWeights(T chosenComponent)
    {
        for (var i = 0; i < Count; i++)
        {
            var (component, weight) = componentWeights.GetAt(i);
            componentWeights.SetAt(i, component == chosenComponent ? 0 : Maths.Clamp01(weight + 1f / Count));
        }
    }
}

/// <summary>The stretch of the weight line that one member owns during a pick, both ends included.</summary>
public readonly record struct WeightRange<T>(float Min, float Max, T Component)
{
    public bool IsInRange(float value) => Min <= value && value <= Max;
}
