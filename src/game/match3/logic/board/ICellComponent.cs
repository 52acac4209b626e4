namespace Match3.Logic;

/// <summary>A component that can be placed on a cell entity.</summary>
public interface ICellComponent
{
    bool OnlyACellComponent { get; }
}
