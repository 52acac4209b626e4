using ECS;

namespace Match3.Logic;

/// <summary>A blocker that paints pieces all over the board in its own colour.</summary>
public sealed class ColorChanger : Component<ColorChanger>
{
    public event Action<ColorChangeData>? EntityColored;

    /// <summary>An activation has started; a repeatable changer stays on the board all the same.</summary>
    public event Action<HittedColorChanger>? ColorChangerRemoved;

    /// <summary>The most pieces that one activation paints.</summary>
    [JsonSerializable("amountToColor")]
    public int AmountToColor { get; set; }

    /// <summary>Only stored: the search always covers the whole board.</summary>
    [JsonSerializable("fullBoardIsArea")]
    public bool FullBoardIsArea { get; set; }

    /// <summary>Only the id is compared.</summary>
    [JsonSerializable("pieceToTarget")]
    public EntityType PieceToTarget { get; set; }

    public void InvokeColoredEntity(Entity entity, Colorable.ColorType previousColor, Colorable.ColorType newColor) =>
        EntityColored?.Invoke(new ColorChangeData(entity, previousColor, newColor));

    public void InvokeColorChangerRemoved(HittedColorChanger hitted) => ColorChangerRemoved?.Invoke(hitted);

    /// <summary>Queues a round of painting in the piece's present colour, and announces it.</summary>
    public void Activate(IHittableColorChangerSystem painter)
    {
        var hitted = new HittedColorChanger(this, Entity.Require<Colorable>().Color, AmountToColor, PieceToTarget.Id);
        painter.AddHittedColorChangerInfo(hitted);
        InvokeColorChangerRemoved(hitted);
    }

    public override void Clone(ColorChanger source)
    {
        AmountToColor = source.AmountToColor;
        PieceToTarget = source.PieceToTarget;
        FullBoardIsArea = source.FullBoardIsArea;
    }

    /// <summary>One painted piece.</summary>
    public sealed record ColorChangeData(
        Entity Entity,
        Colorable.ColorType PreviousColor,
        Colorable.ColorType NewColor
    );
}
