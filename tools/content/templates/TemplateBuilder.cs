namespace Orvelind.Tools.Content;

/// <summary>Builds the tree of one template. Members are bound afterwards, when all that they can name exists.</summary>
internal sealed class TemplateBuilder(DocumentLibrary library, ContentBuild build)
{
    private const string Remove = "remove";

    private static readonly string[] ObjectKeys =
    [
        DocumentLibrary.Extends,
        "position",
        "rotation",
        "scale",
        "layer",
        "active",
        "order",
    ];

    private readonly List<(Component Component, Node Members)> pending = [];
    private readonly HashSet<SceneObject> withOwnLayer = [];

    public void Build(SceneObject root, IEnumerable<(Node Body, Document[] Trail)> layers)
    {
        foreach (var (body, trail) in layers)
            Apply(root, body, trail);
        InheritLayers(root);
    }

    public void BindMembers()
    {
        foreach (var (component, members) in pending.Where(item => item.Component.IsAlive()))
        {
            build.Binder.Owner = component.SceneObject;
            build.Guard(members.At, () => build.Binder.Populate(component, members));
        }
        build.Binder.Owner = null;
    }

    private void Apply(SceneObject target, Node body, Document[] trail)
    {
        foreach (var entry in body.Entries.Where(entry => !Parameters.IsParameter(entry)))
            build.Guard(entry.At, () => Apply(target, entry, trail));
    }

    private void Apply(SceneObject target, Entry entry, Document[] trail)
    {
        var (key, value, at) = entry;
        switch (key)
        {
            case DocumentLibrary.Extends:
                break;
            case ['/', ..]:
                AddChild(target, entry, trail);
                break;
            case ['~', .. var path]:
                var inherited =
                    ObjectSearch.Below(target, path, at)
                    ?? throw at.Unknown("object", path, ObjectSearch.NamesUnder(target));
                if (IsRemoval(value))
                    inherited.DestroyNow();
                else
                    Extend(inherited, value, trail);
                break;
            case "position":
                target.Transform.LocalPosition = build.Binder.Read<Vector3>(value);
                break;
            case "rotation":
                target.Transform.LocalRotation = build.Binder.Read<Quaternion>(value);
                break;
            case "scale":
                target.Transform.LocalScale = SimpleBinding.ReadVector3(value, missingZ: 1);
                break;
            case "layer":
                target.Layer = value.Integer is >= 0 and < 32
                    ? value.Integer
                    : throw at.Error("layers go from 0 to 31");
                withOwnLayer.Add(target);
                break;
            case "active":
                target.SetActive(value.Flag);
                break;
            case "order":
                target.Transform.SiblingIndex = value.Integer;
                break;
            case [>= 'A' and <= 'Z', ..]:
                SetComponent(target, entry);
                break;
            default:
                throw at.Unknown("key", key, ObjectKeys);
        }
    }

    private void AddChild(SceneObject parent, Entry entry, Document[] trail)
    {
        var (name, index) = ObjectSearch.SplitOrdinal(entry.Key[1..]);
        if (name.Length == 0 || name.Contains('/'))
            throw entry.At.Error($"'{name}' is no name for an object; '~{name}' changes an inherited one");
        if (parent.Transform.Children.Count(sibling => sibling.SceneObject.Name == name) > index)
            throw entry.At.Error($"'{name}' exists already; '~{name}' changes it, '/{name}#2' adds a namesake");

        var child = SceneObject.CreateTemplate(name);
        child.Transform.SetParent(parent.Transform, false);
        build.SetOrigin(child, null, entry.At);
        var body = entry.Value is ScalarNode { IsNull: false } path
            ? new MapNode(path.At, [new Entry(DocumentLibrary.Extends, path, path.At)])
            : entry.Value;
        Extend(child, body, trail);
    }

    private void Extend(SceneObject target, Node body, Document[] trail)
    {
        foreach (var layer in library.Embed(body, target, trail))
            Apply(target, layer.Body, layer.Trail);
        Apply(target, body, trail);
    }

    private void SetComponent(SceneObject target, Entry entry)
    {
        var (name, index) = ObjectSearch.SplitOrdinal(entry.Key);
        var type = build.Binder.Types.Require(name, typeof(Component), entry.At);
        var component = target
            .Components.ToArray()
            .Where(present => present.GetType() == type)
            .ElementAtOrDefault(index);
        if (IsRemoval(entry.Value))
        {
            (component ?? throw entry.At.Error($"there is no {name} to remove")).DestroyNow();
            return;
        }
        component ??= target.Add(type);
        build.SetOrigin(component, null, entry.At);
        pending.Add((component, entry.Value));
    }

    private void InheritLayers(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children.Select(child => child.SceneObject))
        {
            if (!withOwnLayer.Contains(child))
                child.Layer = parent.Layer;
            InheritLayers(child);
        }
    }

    private static bool IsRemoval(Node value) => value is ScalarNode { Value: Remove };
}
