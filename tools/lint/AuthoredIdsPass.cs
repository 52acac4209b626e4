/*
 * Compares ids written in the content with the sets that the code and the widgets define, and
 * reports those with no match. Check walks the authored values once and hands the same list to
 * three independent checks. Two of them get their valid names by reflection over compiled types,
 * while the check of content areas gathers them from the widgets in the build.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Audio;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.PuzzleGames.GameCore;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The ids that the content writes for the code to match, since an id that matches nothing shows nothing: the
/// categories of button areas, the widgets and areas that content templates ask for, and the screen owners that
/// music is chosen by.
/// </summary>
public sealed class AuthoredIdsPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var values = AuthoredValues.Of(build);
        CheckButtonAreas(build, values);
        CheckContentAreas(build, values);
        CheckMusic(build, values);
    }

    private static void CheckButtonAreas(ContentBuild build, List<AuthoredValue> values)
    {
        // GetFields returns the public fields and IsLiteral keeps the constants, so a new string
        // constant in ButtonAreaCategory is accepted without a change here.
        var categories = typeof(ButtonAreaCategory)
            .GetFields()
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Where(category => category.Length > 0)
            .ToList();
        foreach (var found in values.Where(value => value.Owner is ButtonAreaCategory))
            if (found.Value is string { Length: > 0 } category && !categories.Contains(category))
                build.Report(found.At.Unknown("button area category", category, categories));
    }

    private static void CheckContentAreas(ContentBuild build, List<AuthoredValue> values)
    {
        // Widgets with the same id are merged: if one offers area `a` and another `b`, a
        // preference for that id may name either.
        var areas = build
            .All<DynamicContentAreasWidget>()
            .GroupBy(widget => widget.Id)
            .ToDictionary(group => group.Key, group => group.SelectMany(widget => widget.GetAreaIds()).ToHashSet());
        foreach (var widget in build.All<DynamicContentAreasWidget>())
        {
            // Repeats are counted on each widget's own list, because the merged sets above have
            // already dropped them. An id that occurs three times is still reported once.
            var ids = widget.GetAreaIds().ToList();
            foreach (var repeated in ids.GroupBy(id => id).Where(group => group.Count() > 1))
                build.Report(
                    build.OriginOf(widget),
                    $"the area '{repeated.Key}' is named twice in the widget '{widget.Id}'"
                );
        }
        foreach (var found in values.Where(value => value.Owner is AreaPreferences))
        {
            var preferences = (AreaPreferences)found.Owner;
            // An unknown widget is reported at its WidgetId member alone. The areas are checked
            // only when the widget is known, so one wrong widget id does not also bring a report
            // for each area.
            if (found.Member.Name == nameof(AreaPreferences.WidgetId) && !areas.ContainsKey(preferences.WidgetId))
                build.Report(found.At.Unknown("content area widget", preferences.WidgetId, areas.Keys));
            else if (
                found.Member.Name == nameof(AreaPreferences.PreferredAreaIds)
                && areas.TryGetValue(preferences.WidgetId, out var known)
            )
                foreach (var id in preferences.PreferredAreaIds.Where(id => !known.Contains(id)))
                    build.Report(
                        found.At,
                        $"the widget '{preferences.WidgetId}' has no area '{id}'{Spelling.Suggest(id, known)}"
                    );
        }
    }

    // Music is chosen by the class name of the screen's owner.
    private static void CheckMusic(ContentBuild build, List<AuthoredValue> values)
    {
        // The search covers the assembly that declares IFullScreenOwner, and keeps bare class
        // names without namespaces, since that is the form `type` is compared with.
        var owners = typeof(IFullScreenOwner)
            .Assembly.GetTypes()
            .Where(type =>
                type is { IsAbstract: false, IsInterface: false } && typeof(IFullScreenOwner).IsAssignableFrom(type)
            )
            .Select(type => type.Name)
            .ToList();
        // The test on the member's name matters because `values` has an entry for each member of a
        // definition, and without it one wrong type would be reported several times. Definitions
        // outside the database's fullScreenMusic are passed over.
        foreach (var found in values)
            if (
                found is { Holder: AudioDatabase database, Owner: FullScreenSoundDefinition music }
                && found.Member.Name == nameof(FullScreenSoundDefinition.type)
                && database.fullScreenMusic.Contains(music)
                && !owners.Contains(music.type)
            )
                build.Report(found.At.Unknown("screen owner", music.type, owners));
    }
}
