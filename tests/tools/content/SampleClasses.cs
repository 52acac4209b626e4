/*
 * Supplies the content tests with types to fill from YAML, which between them cover flags,
 * nullable numbers, polymorphic arrays, dictionaries and references to objects and assets.
 */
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
    [Authored]
    public int amount = 1;
}

public sealed class CoinPrize : Prize;

public sealed class PlacedPrize : Prize
{
    [Authored]
    public Transform? spot;
}

public sealed record Step(string Word, float Seconds = 2);

public sealed class Sign : Component
{
    [Authored]
    public string text = "blank";

    [Authored]
    public Color tint = Color.White;

    [Authored]
    public Sides sides;

    [Authored]
    public Rect area;

    [Authored]
    public int? limit;

    [Authored]
    public Sign? next;

    [Authored]
    public SceneObject? target;

    [Authored]
    public Prize[] prizes = [];

    [Authored]
    public Dictionary<Sides, List<Step>> steps = [];

    [Authored]
    public Tuning? tuning;

    /// <summary>
    /// Content sets this under the key offset, without the prefix, and tests read it back through
    /// Offset because the field is private.
    /// </summary>
    [Authored]
    private Vector2 mOffset = Vector2.One;

    public Vector2 Offset => mOffset;
}

public sealed class Post : Component
{
    [Authored]
    public Sign Sign { get; private set; } = null!;
}

[Authored]
public sealed class Tuning : Asset
{
    /// <summary>
    /// Carries no attribute of its own: the one on the class lets content set its fields.
    /// </summary>
    public float speed;

    public float weight = 3;

    public Sign? sign;
}
