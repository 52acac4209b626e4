/*
 * Resolves a node first to an object near the binder's owner, then to a resource of the build, and
 * otherwise throws an error listing the names that would have fitted.
 */
namespace Orvelind.Tools.Content;

/// <summary>Reads a reference: an object of the same tree by name, or else a resource by path.</summary>
internal static class ReferenceBinding
{
    private const string ResourcePrefix = "res:";

    public static object? Read(Node node, Type type, Binder binder)
    {
        var inTree =
            type == typeof(Transform)
            || (type.IsAssignableTo(typeof(EngineObject)) && !type.IsAssignableTo(typeof(Asset)));
        // Interfaces and assets are read only from a scalar; other types outside the tree yield
        // null, not an error.
        if (!inTree && (node is not ScalarNode || !(type.IsInterface || type.IsAssignableTo(typeof(Asset)))))
            return null;

        var isResource = node.Text.StartsWith(ResourcePrefix, StringComparison.Ordinal);
        // For example, "res:ui/Panel:UIButton" gives the name "ui/Panel" and the class "UIButton",
        // which then replaces the declared type.
        var parts = node.Text[(isResource ? ResourcePrefix.Length : 0)..].Split(':', 2);
        var name = parts[0];
        if (parts is [_, var className])
            type = binder.Types.Require(className, type, node.At);

        var owner = isResource || type.IsAssignableTo(typeof(Asset)) ? null : binder.Owner;
        var local = owner == null ? null : ObjectSearch.Nearest(owner, name, node.Scope, node.At);
        // A local object that cannot serve as the type does not end the search, since a resource
        // may still match.
        if (local != null && new Resource(name, local, node.At, null).As(type) is { } found)
            return found;
        if (binder.Build.Find(name, type, node.At) is { } resource)
            return resource;
        if (local != null)
            throw node.At.Error($"'{local.Name}' has no {type.Name}");
        var names = owner == null ? [] : ObjectSearch.NamesUnder(node.Scope ?? owner);
        throw node.At.Unknown(type.Name, name, names.Concat(binder.Build.PathsOf(type)));
    }
}
