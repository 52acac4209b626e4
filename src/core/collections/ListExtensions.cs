using CorvaneModules.Random;

namespace Corvane;

/// <summary>Draws a random element of a list; an empty list gives the default value and draws nothing.</summary>
public static class ListExtensions
{
    public static T? GetRandom<T>(this IReadOnlyList<T> list) => list.GetRandom(EngineRandom.Shared);

    public static T? GetRandom<T>(this IReadOnlyList<T> list, IRandom random) =>
        list.Count == 0 ? default : list[random.Range(0, list.Count)];
}
