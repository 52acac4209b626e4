/*
 * Reports components and fonts whose settings keep them from showing. Check makes three rounds:
 * each component goes through FaultOf, which gives the end of a sentence or null, then fonts are
 * tested for validity, and last their embedded sprites are looked up in the project's default
 * atlas.
 */
using CorvaneModules.BriskUi;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>Every widget, modifier and layout has what it needs to show anything at all.</summary>
public sealed class WidgetsPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var component in build.All<Component>())
        {
            if (FaultOf(component) is { } fault)
                build.Report(
                    build.OriginOf(component),
                    $"{component.GetType().Name} of '{component.SceneObject.Path}' {fault}"
                );
        }
        // Only dynamic and bitmap fonts are tested here; a font of another kind passes, whatever
        // its state.
        foreach (
            var font in build
                .All<UIFont>()
                .Where(font => font is UIDynamicFont { IsValid: false } or UIBitmapFont { IsValid: false })
        )
            build.Report(build.OriginOf(font), $"the font '{font.Name}' has no glyphs to draw with");

        // Without project settings or a default atlas this is null, the lookup below then gives
        // null as well, and every embedded sprite is reported.
        var atlas = build.Find<UIProjectSettings>(UIProjectSettings.RESOURCE_PATH)?.defaultAtlas;
        foreach (var font in build.All<UIFont>())
        foreach (var sprite in font.embeddedSprites.Where(sprite => atlas?.GetSprite(sprite.spriteName) == null))
            build.Report(
                build.OriginOf(sprite),
                $"the embedded sprite '{sprite.spriteName}' is not in the default atlas"
            );
    }

    /// <summary>
    /// The arms are tried from the top and the first match wins, so a component gets one report at
    /// a time, and a later fault shows once the earlier one is gone. Get gives one component of the
    /// object: of two widgets on it, the one returned passes that arm and the other is reported. A
    /// material index has to be below the count: with two materials, 1 passes and 2 is reported.
    /// </summary>
    private static string? FaultOf(Component component) =>
        component switch
        {
            UIWidget when component.Get<UIWidget>() != component =>
                "shares its object with another widget; move one to a child",
            UIElement when component.Get<UIElement>() != component => "shares its object with another element",
            UILabel { font: null } => "needs a style or a font",
            UILabel { multiLine: true, fitText: false, textHeight: <= 0 } =>
                "does not fit its text, so it needs a fontSize",
            UISprite { Atlas: { } atlas } sprite when sprite.materialIndex >= atlas.Materials.Length =>
                "names a material that its atlas lacks",
            UIWidgetModifier when component.Get<UIWidget>() == null => "has no widget to modify",
            UIQuadAnimatorModifier { bendModifier: null } or UIQuadAnimatorModifier { movementCurve: null } =>
                "does nothing without a bendModifier and a movementCurve",
            UILayout when component.Get<UIElement>() == null => "has no element to lay out in; give its object a size",
            _ => null,
        };
}
