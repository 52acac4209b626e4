/*
 * Builds the object trees of templates in phases that have to run in order. Build applies the
 * layers, base first, to create, change and remove objects and components, and queues member
 * values in a pending list shared by all its calls. It then gives each open short form a component
 * and hands layers down the tree. BindMembers fills in the queued members once the objects they
 * may name exist, and Finish lets the shorthands complete the result.
 */
namespace Orvelind.Tools.Content;

/// <summary>Builds the tree of one template. Members are bound afterwards, when all that they can name exists.</summary>
internal sealed class TemplateBuilder(DocumentLibrary library, ContentBuild build)
{
    private const string Remove = "remove";

    /// <summary>
    /// Serves the error for an unknown key; the switch in Apply does the handling, so a new key
    /// belongs in both.
    /// </summary>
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

    private static readonly List<IObjectShorthand> Shorthands = Discovery.CreateAll<IObjectShorthand>();

    /// <summary>
    /// Kept in the order in which keys are applied, so that the members of an extending layer are
    /// bound after those of its base.
    /// </summary>
    private readonly List<PendingMembers> pending = [];
    /// <summary>
    /// Objects with a 'layer' key of their own, which InheritLayers must not overwrite.
    /// </summary>
    private readonly HashSet<SceneObject> withOwnLayer = [];

    public void Build(SceneObject root, IEnumerable<(Node Body, Document[] Trail)> layers)
    {
        foreach (var (body, trail) in layers)
            Apply(root, body, trail);
        ResolveShortForms(root);
        InheritLayers(root);
    }

    public void BindMembers()
    {
        foreach (var (component, members) in pending.Select(item => (item.Component, item.Members)))
        {
            // A later line or layer may have removed the component after its members were queued.
            if (!component.IsAlive())
                continue;
            build.Binder.Owner = component.SceneObject;
            build.Guard(members.At, () => build.Binder.Populate(component, members));
        }
        build.Binder.Owner = null;
    }

    /// <summary>Lets the shorthands complete a template, once every resource has its members.</summary>
    public void Finish(SceneObject root) => Shorthands.ForEach(shorthand => shorthand.Finish(root, build));

    private void Apply(SceneObject target, Node body, Document[] trail)
    {
        // A parameter here is an argument for the documents that the body extends. Embed reads it,
        // and it is no key of the object.
        foreach (var entry in body.Entries.Where(entry => !Parameters.IsParameter(entry)))
            build.Guard(entry.At, () => Apply(target, entry, trail));
    }

    private void Apply(SceneObject target, Entry entry, Document[] trail)
    {
        var (key, value, at) = entry;
        switch (key)
        {
            // Extend has already applied the bases, before the object's own keys.
            case DocumentLibrary.Extends:
                break;
            case ['/', ..]:
                AddChild(target, entry, trail);
                break;
            case ['~', .. var path]:
                // Finds only what earlier layers and lines have made, so an object must be added
                // before it can be changed or removed.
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
                // A scale of 2 and 3 becomes (2, 3, 1), as a z of 0 would flatten the object.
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
                var shorthand =
                    Shorthands.Find(known => known.Keys.Contains(key))
                    ?? throw at.Unknown("key", key, ObjectKeys.Concat(Shorthands.SelectMany(known => known.Keys)));
                // The component stays open until ResolveShortForms. AddRange runs Expand to its
                // end here, so an error in it arises within the guard of this entry.
                pending.AddRange(
                    shorthand.Expand(entry).Select(form => new PendingMembers(target, form.Members) { Form = form })
                );
                break;
        }
    }

    private void AddChild(SceneObject parent, Entry entry, Document[] trail)
    {
        var (name, index) = ObjectSearch.SplitOrdinal(entry.Key[1..]);
        if (name.Length == 0 || name.Contains('/'))
            throw entry.At.Error($"'{name}' is no name for an object; '~{name}' changes an inherited one");
        // '/Dot' has index 0 and fails as soon as one Dot exists; '/Dot#2' has index 1, so it
        // passes beside one Dot and fails beside two.
        if (parent.Transform.Children.Count(sibling => sibling.SceneObject.Name == name) > index)
            throw entry.At.Error($"'{name}' exists already; '~{name}' changes it, '/{name}#2' adds a namesake");

        var child = SceneObject.CreateTemplate(name);
        child.Transform.SetParent(parent.Transform, false);
        build.SetOrigin(child, null, entry.At);
        // Plain text is short for extending that document: '/Eye: parts/eye' equals an object with
        // 'extends: parts/eye'. An empty value stays as it is and adds nothing to the new object.
        var body = entry.Value is ScalarNode { IsNull: false } path
            ? new MapNode(path.At, [new Entry(DocumentLibrary.Extends, path, path.At)])
            : entry.Value;
        Extend(child, body, trail);
    }

    /// <summary>
    /// Bases go first, so that the object's own keys can change what they brought. Each layer keeps
    /// its own trail, because names in 'extends' are resolved beside the document that wrote them
    /// and cycles are found along that trail.
    /// </summary>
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
        // An earlier short form may stand for the very component to be removed. Left open, it
        // would go unnoticed here and add the component again later.
        if (IsRemoval(entry.Value))
            ResolveShortForms(target);
        // The type must match exactly, so a subclass does not count; an ordinal such as '#2' picks
        // the second of that type.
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
        // Queued and not bound at once, since the members may name objects that later lines
        // create.
        pending.Add(new PendingMembers(target, entry.Value) { Component = component });
    }

    // As late as possible, so that a key finds the subclass that the object names further down, or in an extension.
    private void ResolveShortForms(SceneObject root)
    {
        // Forms resolved by an earlier call are skipped, as are those whose object has been
        // removed or lies outside this tree.
        var open = pending.Where(item =>
            item.Component == null && item.Target.IsAlive() && item.Target.Transform.IsWithin(root.Transform)
        );
        // False sorts before true, so forms of concrete classes go first. A component that they
        // add can then serve a form of its abstract base class, which would otherwise add another.
        foreach (var item in open.OrderBy(item => item.Form!.Class.IsAbstract))
        {
            var form = item.Form!;
            item.Component = item.Target.Components.ToArray().FirstOrDefault(form.Class.IsInstanceOfType);
            if (item.Component != null)
                continue;
            // An abstract class cannot be created, so a form for one depends on ClassToAdd here.
            item.Component = item.Target.Add(form.ClassToAdd ?? form.Class);
            build.SetOrigin(item.Component, null, item.Members.At);
        }
    }

    private void InheritLayers(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children.Select(child => child.SceneObject))
        {
            // Set before going deeper, so a layer travels down through several levels. An object
            // with its own layer keeps it and passes that one on to its children.
            if (!withOwnLayer.Contains(child))
                child.Layer = parent.Layer;
            InheritLayers(child);
        }
    }

    private static bool IsRemoval(Node value) => value is ScalarNode { Value: Remove };

    /// <summary>Members that wait to be bound, to a component or to the one that a short form will come to mean.</summary>
    private sealed record PendingMembers(SceneObject Target, Node Members)
    {
        /// <summary>
        /// Null for members written under a component's type name, whose Component is set from the
        /// start. An entry with a form has no Component until ResolveShortForms finds or adds one.
        /// </summary>
        public ShortForm? Form { get; init; }
        public Component? Component { get; set; }
    }
}
