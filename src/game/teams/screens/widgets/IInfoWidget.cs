namespace CorvaneModules.TeamsForRureze;

/// <summary>One fact of a row's item, shown anew with the item and the row's place in its list.</summary>
public interface IInfoWidget<in T>
{
    void Refresh(T item, int listIndex);
}
