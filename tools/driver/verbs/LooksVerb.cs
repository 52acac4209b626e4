using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Waits until something shown within the named object draws a sprite of the given name, wears a skeleton's skin of it
/// or plays a skeleton's animation of it on the first track, such as the objective's piece on a button, a character
/// dressed in its colour or a rocket lifting off; a sprite's atlas may be left out. Prints what it found.
/// </summary>
public sealed class LooksVerb : IDriverVerb
{
    public string Usage => "looks OBJECT SPRITE|SKIN|ANIMATION";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Words is not [var owner, var look])
            throw new DriverException($"Expected: {Usage}");
        List<string> seen = [];
        if (!driver.TryWait(() => (seen = Looks(owner)).Any(found => Matches(found, look)), driver.Patience))
            throw new DriverException(
                $"Nothing within {owner} looked '{look}'; it showed {(seen.Count > 0 ? string.Join(", ", seen.Distinct().Select(found => $"'{found}'")) : "nothing")}."
            );
        driver.Output.WriteLine($"{owner} looks {look}");
    }

    private static bool Matches(string found, string look) =>
        found.Equals(look, StringComparison.OrdinalIgnoreCase)
        || found.EndsWith("/" + look, StringComparison.OrdinalIgnoreCase);

    /// <summary>The sprites, skins and playing animations of what is active and on the screen within the object.</summary>
    private static List<string> Looks(string owner)
    {
        var owners = ScreenReader.Find(owner).Select(found => found.Object).OfType<SceneObject>().Distinct();
        return
        [
            .. owners.SelectMany(found =>
                found
                    .GetAllInChildren<UISprite>()
                    .Where(sprite => sprite.IsActiveAndEnabled && sprite.Alpha > 0)
                    .Select(sprite => sprite.SpriteName)
                    .Concat(
                        found
                            .GetAllInChildren<SkeletonPlayer>()
                            .Where(player => player.IsActiveAndEnabled)
                            .SelectMany(player =>
                                new[]
                                {
                                    player.Skeleton.Skin.Name,
                                    player.Tracks.Current(0)?.Animation.Name,
                                }.OfType<string>()
                            )
                    )
            ),
        ];
    }
}
