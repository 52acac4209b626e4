namespace Orvelind.Engine.Animation;

/// <summary>What a track changes about an object.</summary>
public enum ClipProperty
{
    Move,
    Rotate,
    Scale,
    Active,
    Member,
}

/// <summary>A property of the object at a path below the player; an empty path is the player's own object.</summary>
public sealed record ClipTarget(string Path, ClipProperty Property, string Component = "", string Member = "")
{
    /// <summary>Follows the path from the root, or else from the first descendant that it fits.</summary>
    public Transform? Locate(Transform root) =>
        Path.Length == 0
            ? root
            : root.Find(Path) ?? root.Children.Select(Locate).FirstOrDefault(found => found is not null);

    /// <summary>The component of an object that has the member, for a target that is a member.</summary>
    public Component? ComponentOn(SceneObject owner) =>
        owner.GetAll<Component>().Find(component => IsNamed(component.GetType()));

    private bool IsNamed(Type? type) => type is not null && (type.Name == Component || IsNamed(type.BaseType));
}

/// <summary>The course of one axis of a target.</summary>
public sealed record ClipTrack(ClipTarget Target, int Axis, Curve Curve);

/// <summary>A method that is called by name on the player's object when the clip passes a time.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null);

/// <summary>A keyframe animation of objects and their components.</summary>
public sealed class Clip : Asset
{
    private readonly List<ClipEvent> events = [];

    public Clip(string name, float length, WrapMode wrap, IEnumerable<ClipTrack> tracks)
    {
        Name = name;
        Length = length;
        Wrap = wrap;
        Tracks = [.. tracks];
    }

    public float Length { get; }

    public WrapMode Wrap { get; }

    public IReadOnlyList<ClipTrack> Tracks { get; }

    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Adds an event for everyone who plays this clip, unless an equal one is there.</summary>
    public void AddEvent(ClipEvent added)
    {
        if (!events.Contains(added))
            events.Insert(events.FindLastIndex(other => other.Time <= added.Time) + 1, added);
    }
}
