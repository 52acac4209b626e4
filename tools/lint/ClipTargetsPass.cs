/*
 * Checks that the names and targets in animation data can be resolved on the objects that play it.
 * Check goes over the clip players, testing their clips and their autoplay name, and then over the
 * state machines, whose clip names are looked up in the ClipPlayer beside them. CheckName serves
 * both passes.
 */
using Orvelind.Engine.Animation;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>Whatever a clip player's clips move, call or lead to is there.</summary>
public sealed class ClipTargetsPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var player in build.All<ClipPlayer>())
        {
            foreach (var clip in player.AuthoredClips)
                CheckClip(clip, player, build);
            CheckName(player.AutoPlay, player, build.OriginOf(player, nameof(player.AutoPlay)), build);
        }
        foreach (var machine in build.All<ClipStateMachine>())
        {
            var at = build.OriginOf(machine);
            if (machine.Get<ClipPlayer>() is not { } player)
            {
                // Without a player there are no states to compare names with, so the machine's
                // other checks are skipped.
                build.Report(at, "a ClipStateMachine needs a ClipPlayer on its object");
                continue;
            }
            foreach (
                var name in machine.Transitions.SelectMany(way => new[] { way.From, way.To }).Append(machine.Initial)
            )
                CheckName(name, player, at, build);
        }
    }

    private static void CheckName(string? name, ClipPlayer player, Location at, ContentBuild build)
    {
        // An empty name counts as no clip chosen and is passed over.
        if (!string.IsNullOrEmpty(name) && player.FindState(name) is null)
            build.Report(at.Unknown("clip", name, player.States.Select(state => state.Name)));
    }

    private static void CheckClip(Clip clip, ClipPlayer player, ContentBuild build)
    {
        foreach (var track in clip.Tracks)
        {
            var (target, at) = (track.Target, build.OriginOf(track));
            // Targets are located from the player's transform. A component is required only for a
            // track that drives a Member; other properties need just the object.
            if (target.Locate(player.Transform) is not { } node)
                build.Report(
                    at.Unknown($"object below '{player.SceneObject.Path}'", target.Path, NamesBelow(player.Transform))
                );
            else if (target.Property == ClipProperty.Member && target.ComponentOn(node.SceneObject) is null)
                build.Report(at, $"'{node.SceneObject.Path}' has no {target.Component}");
        }

        // Event methods are looked for on the player's own object, not on the track targets.
        foreach (var call in clip.Events)
            HandlerNamesPass.Check(build, player.SceneObject, call.Method, build.OriginOf(call));
    }

    /// <summary>
    /// Goes depth first with a parent before its children: A holding B, followed by C, gives A, B,
    /// C.
    /// </summary>
    private static IEnumerable<string> NamesBelow(Transform node) =>
        node.Children.SelectMany(child => NamesBelow(child).Prepend(child.Name));
}
