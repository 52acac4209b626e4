using ECS;

namespace Match3.Logic;

/// <summary>The layer that an element takes up in its cell; ordinary pieces are on layer 0.</summary>
public sealed class CellLayer : Component<CellLayer>
{
    [JsonSerializable("Layer")]
    public int Layer { get; set; }

    public override void Clone(CellLayer source) => Layer = source.Layer;
}

/// <summary>Marks an element that takes up every layer of its cell.</summary>
public sealed class LayerBlocker : Component<LayerBlocker>;
