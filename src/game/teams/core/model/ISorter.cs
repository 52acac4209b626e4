namespace CorvaneModules.Teams;

/// <summary>Returns a new sorted list and leaves the given one as it was.</summary>
public interface ISorter<T>
{
    List<T> Sort(List<T> unsortedList);
}
