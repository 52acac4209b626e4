using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Content;

/// <summary>The short keys for buttons and instantiators: <c>onClick</c>, <c>payload</c>, <c>back</c>, <c>instance</c> and <c>with</c>.</summary>
public sealed class ControlKeys : IObjectShorthand, IShorthand
{
    private const string Instance = "instance";
    private const string With = "with";

    private static readonly Dictionary<string, string> ButtonProperties = new()
    {
        ["onClick"] = nameof(UIButton.Receiver),
        ["payload"] = nameof(UIButton.PayloadAsInt),
        ["back"] = nameof(UIButton.ClickOnEscapeKey),
    };

    public IReadOnlyCollection<string> Keys { get; } = [Instance, With, .. ButtonProperties.Keys];

    public IEnumerable<ShortForm> Expand(Entry entry)
    {
        var at = entry.At;
        // Whether a button's keys mean this object or a copy is not known yet, so its element holds them.
        yield return new(typeof(UIElement), new MapNode(at, ButtonProperties.ContainsKey(entry.Key) ? [entry] : []));
        if (entry.Key == With)
            yield return new(typeof(InstantiatorBase), new MapNode(at, [entry]), typeof(UIInstantiator));
        else if (entry.Key == Instance)
        {
            var path = new ScalarNode(at, $"res:{entry.Value.Text}");
            yield return new(
                typeof(Instantiator),
                new MapNode(at, [new Entry("template", path, at)]),
                typeof(UIInstantiator)
            );
        }
    }

    public bool TryBind(object target, Entry entry, Binder binder)
    {
        if (target is UIElement element && ButtonProperties.TryGetValue(entry.Key, out var property))
            Overrides.Of(element.SceneObject).Give(entry with { Key = property });
        else if (target is InstantiatorBase instantiator && entry.Key == With)
            foreach (var given in entry.Value.Entries)
                Overrides.Of(instantiator.SceneObject).Give(given);
        else
            return false;
        return true;
    }

    public void Finish(SceneObject root, ContentBuild build)
    {
        var at = build.OriginOf(root);
        if (root.Get<InstantiatorBase>() is { } instantiator)
            // Later, when the template whose values it takes has been finished too.
            build.Link(at, () => Overrides.Of(root).Store(instantiator, build));
        else
            build.Guard(at, () => Overrides.Of(root).SetOnButton(root, build));

        // The widget keys, which finish after these, give the collider its size.
        if (root.Get<AnimatedButton>() != null || root.Get<DisableableButton>() != null)
            root.GetOrAdd<UIButton>();
        if (root.Get<UIButton>() != null || root.Get<UIScrollablePanel>() != null || root.Get<ScrollThumb>() != null)
            root.GetOrAdd<BoxCollider>();
        foreach (var child in root.Transform.Children)
            Finish(child.SceneObject, build);
    }
}
