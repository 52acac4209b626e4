namespace Orvelind.Tools.Tests.Content;

[Flags]
public enum Sides
{
    None = 0,
    Left = 1,
    Top = 2,
}

public abstract class Prize
{
    public int amount = 1;
}

public sealed class CoinPrize : Prize;

public sealed class PlacedPrize : Prize
{
    public Transform? spot;
}

public sealed record Step(string Word, float Seconds = 2);

public sealed class Sign : Component
{
    public string text = "blank";
    public Color tint = Color.White;
    public Sides sides;
    public Rect area;
    public int? limit;
    public Sign? next;
    public SceneObject? target;
    public Prize[] prizes = [];
    public Dictionary<Sides, List<Step>> steps = [];
    public Tuning? tuning;

    [Authored]
    private Vector2 mOffset = Vector2.One;

    public Vector2 Offset => mOffset;
}

public sealed class Post : Component
{
    [Authored, Required]
    public Sign Sign { get; private set; } = null!;
}

public sealed class Tuning : Asset
{
    public float speed;
    public float weight = 3;
    public Sign? sign;
}
