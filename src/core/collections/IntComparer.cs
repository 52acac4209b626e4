namespace CorvaneModules.CollectionUtilities;

/// <summary>Compares integer keys, each being its own hash.</summary>
public sealed class IntComparer : IEqualityComparer<int>
{
    public static readonly IntComparer Instance = new();

    public bool Equals(int x, int y) => x == y;

    public int GetHashCode(int value) => value;
}
