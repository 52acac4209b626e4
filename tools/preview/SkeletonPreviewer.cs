/*
 * Puts a skeleton into the scene, dresses it in the skin asked for and plays one animation once.
 * Choose checks the optional parts of the name; an unknown one is logged as an error and then
 * treated as not given, so a picture still comes out.
 */
using Orvelind.Engine.Animation;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Preview;

/// <summary>Shows a skeleton, named as <c>Path</c>, <c>Path:animation</c> or <c>Path:animation:skin</c>.</summary>
public sealed class SkeletonPreviewer : IPreviewer
{
    public bool TryShow(string name, PreviewStage stage)
    {
        var parts = name.Split(':');
        if (stage.Load<SkeletonData>(parts[0]) is not { } data)
            return false;

        var player = new SceneObject(parts[0]).Add<SkeletonPlayer>();
        player.Data = data;
        if (Choose("skin", parts.ElementAtOrDefault(2), data.Skins.Select(skin => skin.Name)) is { } skin)
            player.Skeleton.SetSkin(skin);

        var animation = Choose("animation", parts.ElementAtOrDefault(1), data.Animations.Select(clip => clip.Name));
        // Falls back from the named animation to idle, then to the first there is. The stage's
        // duration becomes that of the clip; a skeleton without animations keeps the stage's
        // default.
        if ((data.FindAnimation(animation ?? "idle") ?? data.Animations.FirstOrDefault()) is { } shown)
            stage.Duration = player.Tracks.Play(0, shown.Name, loop: false).EndTime;
        return true;
    }

    private static string? Choose(string kind, string? wanted, IEnumerable<string> known)
    {
        if (string.IsNullOrEmpty(wanted))
            return null;
        if (known.Contains(wanted))
            return wanted;
        EngineLog.Error($"The skeleton has no {kind} '{wanted}'{Spelling.Suggest(wanted, known)}");
        return null;
    }
}
