using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>A member marked <see cref="HandlerNameAttribute"/> names a method that its receiver has.</summary>
public sealed class HandlerNamesPass : ILintPass
{
    public bool NeedsWholeGame => false;

    /// <summary>Reports a message that no component on the receiver would answer.</summary>
    public static void Check(ContentBuild build, SceneObject receiver, string method, Location at)
    {
        var handlers = receiver
            .Components.ToArray()
            .SelectMany(component => Messages.HandlersOf(component.GetType()))
            .Where(handler => !handler.IsSpecialName)
            .Select(handler => handler.Name)
            .ToList();
        if (!handlers.Contains(method))
            build.Report(at, $"'{receiver.Name}' has no handler '{method}'{Spelling.Suggest(method, handlers)}");
    }

    public void Check(ContentBuild build)
    {
        foreach (var (found, mark) in AuthoredValues.Marked<HandlerNameAttribute>(build))
        {
            var receiver =
                mark.Receiver == null
                    ? found.Holder
                    : Members.Find(found.Owner.GetType(), mark.Receiver)!.GetValue(found.Owner);
            // Without a receiver there is nothing to check: code supplies one at run time.
            if ((receiver as SceneObject ?? (receiver as Component)?.SceneObject) is { } target)
                foreach (var method in found.Texts)
                    Check(build, target, method, found.At);
        }
    }
}
