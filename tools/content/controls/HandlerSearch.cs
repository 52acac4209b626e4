using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Content;

/// <summary>Finds who answers a button: for <c>Method</c> the nearest object around it that can, or the one in <c>Object.Method</c>.</summary>
internal static class HandlerSearch
{
    public static InstantiatorBase.MethodReference Find(Node written, SceneObject from)
    {
        var dot = written.Text.LastIndexOf('.');
        var method = written.Text[(dot + 1)..];
        var candidates = dot < 0 ? Outwards(from).ToList() : [Named(written.Text[..dot], written, from)];
        return candidates.Find(candidate => HandlersOn(candidate).Contains(method)) is { } receiver
            ? new(receiver, method)
            : throw written.At.Unknown("handler", method, candidates.SelectMany(HandlersOn));
    }

    private static SceneObject Named(string path, Node written, SceneObject from) =>
        ObjectSearch.Nearest(from, path, written.Scope, written.At)
        ?? throw written.At.Unknown("object", path, ObjectSearch.NamesUnder(written.Scope ?? from));

    private static IEnumerable<SceneObject> Outwards(SceneObject from)
    {
        for (var around = from.Transform; around != null; around = around.Parent)
            yield return around.SceneObject;
    }

    // A message reaches every component, so a name that a button there has too would click that button.
    private static IEnumerable<string> HandlersOn(SceneObject target) =>
        target
            .Components.ToArray()
            .SelectMany(component => HandlersOf(component.GetType()))
            .Except(target.Get<UIButton>() == null ? [] : HandlersOf(typeof(UIButton)));

    private static IEnumerable<string> HandlersOf(Type type) =>
        from handler in Messages.HandlersOf(type)
        where
            !handler.IsSpecialName
            && handler.GetParameters().All(taken => taken.ParameterType.IsAssignableFrom(typeof(UIEvent)))
        select handler.Name;
}
