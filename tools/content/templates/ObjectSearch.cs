using Orvelind.Engine.Archives;

namespace Orvelind.Tools.Content;

/// <summary>Finds the object that a name in a template means.</summary>
public static class ObjectSearch
{
    /// <summary>Looks below <paramref name="from"/>, then below each ancestor up to the root of the template that asks.</summary>
    public static SceneObject? Nearest(SceneObject from, string path, SceneObject? scope, Location at)
    {
        if (path.StartsWith('/'))
            return path == "/" ? scope : Below(scope ?? from, path[1..], at);
        if (path.StartsWith('.'))
            return Follow(from, path.Split('/'));
        for (var around = from; around != null; around = around == scope ? null : around.Transform.Parent?.SceneObject)
            if (Below(around, path, at) is { } found)
                return found;
        return null;
    }

    /// <summary>The shallowest descendant that a name, or a path of names, leads to.</summary>
    public static SceneObject? Below(SceneObject root, string path, Location at)
    {
        var steps = path.Split('/');
        for (List<SceneObject> level = [root]; level.Count > 0; level = [.. level.SelectMany(ChildrenOf)])
            switch (level.Select(start => Follow(start, steps)).OfType<SceneObject>().ToList())
            {
                case [var only]:
                    return only;
                case [var first, _, ..]:
                    throw at.Error(
                        $"several objects are called '{path}'; put the parent first, as in '{first.Transform.Parent?.SceneObject.Name}/{first.Name}'"
                    );
            }
        return null;
    }

    /// <summary>What a template could have meant by an object below <paramref name="root"/>: each name, and each path of names.</summary>
    public static IEnumerable<string> NamesUnder(SceneObject root) =>
        AssetAddress
            .ObjectsUnder(root)
            .Skip(1)
            .OfType<SceneObject>()
            .SelectMany(found => new[] { found.Name, PathBelow(root, found) })
            .Distinct();

    private static string PathBelow(SceneObject root, SceneObject found)
    {
        var path = found.Name;
        for (
            var up = found.Transform.Parent?.SceneObject;
            up != null && up != root;
            up = up.Transform.Parent?.SceneObject
        )
            path = $"{up.Name}/{path}";
        return path;
    }

    /// <summary>Splits "Dot#2" into the name and which of its namesakes is meant, counted from 0.</summary>
    public static (string Name, int Index) SplitOrdinal(string key) =>
        key.Split('#') is [var name, var ordinal] && int.TryParse(ordinal, out var number)
            ? (name, number - 1)
            : (key, 0);

    private static SceneObject? Follow(SceneObject? from, string[] steps)
    {
        foreach (var (name, index) in steps.Select(SplitOrdinal))
            from =
                from == null || name == "." ? from
                : name == ".." ? from.Transform.Parent?.SceneObject
                : ChildrenOf(from).Where(child => child.Name == name).ElementAtOrDefault(index);
        return from;
    }

    private static IEnumerable<SceneObject> ChildrenOf(SceneObject parent) =>
        parent.Transform.Children.Select(child => child.SceneObject);
}
