using ECS;

namespace Match3.Logic;

/// <summary>Marks a cell that colour changers leave alone.</summary>
public sealed class PreventColoring : Component<PreventColoring>, ICellComponent
{
    public bool OnlyACellComponent => true;
}
