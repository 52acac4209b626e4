namespace Orvelind.Tools.Content;

/// <summary>Members for an object's component of a class or of any subclass; one is added if the object has none.</summary>
public sealed record ShortForm(Type Class, Node Members, Type? ClassToAdd = null);

/// <summary>Gives the objects of templates lower-case keys that stand for members of their components.</summary>
public interface IObjectShorthand
{
    IReadOnlyCollection<string> Keys { get; }

    IEnumerable<ShortForm> Expand(Entry entry);

    /// <summary>Fills in what a template leaves unsaid. Called for every template, when all members are bound.</summary>
    void Finish(SceneObject root, ContentBuild build);
}
