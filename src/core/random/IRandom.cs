namespace CorvaneModules.Random;

/// <summary>A source of chance.</summary>
public interface IRandom
{
    /// <summary>A value from 0 to 1, both possible.</summary>
    float GetNextFloat();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    int Range(int min, int max);

    float RangeFloat(float min, float max);
}

/// <summary>Makes a source of chance from a seed.</summary>
public interface IRandomFactory
{
    IRandom MakeRandom(int seed);
}
