using CorvaneModules.Random;

namespace CorvaneModules.Surveys;

/// <summary>A permutation of 0 to count - 1, drawn one at a time from what is left.</summary>
public sealed class RandomOrderGenerator(IRandom random) : IRandomOrderGenerator
{
    public List<int> GetRandomOrder(int count)
    {
        List<int> order = [];
        if (count <= 0)
            return order;
        var pool = Enumerable.Range(0, count).ToList();
        for (var i = 0; i < count; i++)
        {
            var r = random.Range(0, pool.Count);
            order.Add(pool[r]);
            pool.RemoveAt(r);
        }
        return order;
    }
}
