namespace CorvaneModules.Surveys;

/// <summary>A random order of so many things.</summary>
public interface IRandomOrderGenerator
{
    List<int> GetRandomOrder(int count);
}
