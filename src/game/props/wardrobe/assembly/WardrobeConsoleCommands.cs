/*
 * Gives a developer console commands that act on the live wardrobe objects, which sit in static
 * fields because the handlers are static. WardrobeSystemBuilder calls Initialize at the end of its
 * Build; until then Find reports no outfit and Show logs nothing. Give, Celebrate and Announce
 * first turn two typed ids into a wardrobe and outfit through Find.
 */
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.UserSettings;
using Orvelind.Platform;

namespace Moravel.Wardrobes;

/// <summary>Lets a developer give outfits and try the new-outfits badge from the console.</summary>
public sealed class WardrobeConsoleCommands : BaseCommandHandler
{
    /// <summary>
    /// Initialize sets these five together, so a hit from Find, which needs the getter, also proves
    /// the others are set; the ! operators below rest on that.
    /// </summary>
    private static IWardrobeModel? model;
    private static IWardrobeGetter? getter;
    private static IUserSettings? settings;
    private static IFlowStack? flows;
    private static IWardrobeFlowFactory? flowFactory;

    public static void Initialize(
        IWardrobeModel wardrobeModel,
        IWardrobeGetter wardrobeGetter,
        IUserSettings userSettings,
        IFlowStack flowStack,
        IWardrobeFlowFactory wardrobeFlows
    ) =>
        (model, getter, settings, flows, flowFactory) = (
            wardrobeModel,
            wardrobeGetter,
            userSettings,
            flowStack,
            wardrobeFlows
        );

    [CommandHandler(
        Name = "Wardrobe.Give",
        Description = "Gives an outfit, such as Wren Explorer, as a story gift would"
    )]
    public static void Give(string wardrobeId, string outfitId)
    {
        // A pattern with parentheses does not match null, so an unknown id ends here, already
        // logged by Find.
        if (Find(wardrobeId, outfitId) is var (wardrobe, outfit))
            model!.SetOutfitOwned(wardrobe, outfit, "Console");
    }

    [CommandHandler(
        Name = "Wardrobe.Celebrate",
        Description = "Shows the view of a new outfit, as a story gift that is not silent does"
    )]
    public static void Celebrate(string wardrobeId, string outfitId)
    {
        // Shows the view without touching the model, so the outfit is not owned afterwards.
        if (Find(wardrobeId, outfitId) is var (wardrobe, outfit))
            flows!.Push(flowFactory!.CreateOutfitUnlockedFlow(wardrobe, outfit, 0));
    }

    [CommandHandler(
        Name = "Wardrobe.Announce",
        Description = "Puts an outfit on offer as news, as a new build that brings it would; the map's badge shows it next time"
    )]
    public static void Announce(string wardrobeId, string outfitId)
    {
        if (Find(wardrobeId, outfitId) is not var (wardrobe, outfit))
            return;
        model!.SetOutfitAvailable(wardrobe, outfit);
        // A character without saved state has nothing to remove. Otherwise the outfit must leave
        // the notified list, or it would still count as already announced.
        if (
            settings!.GetSettings<WardrobeModelPersistableState>().Wardrobes.GetValueOrDefault(wardrobe.Id) is { } state
        )
            state.NotifiedOutfits.Remove(outfit.Id);
        settings.SaveLocalSettings();
    }

    [CommandHandler(Name = "Wardrobe.Show", Description = "Logs what every character wears and owns")]
    public static void Show()
    {
        // Walks the saved state, so a character without an entry there gets no line.
        foreach (var (id, state) in settings?.GetSettings<WardrobeModelPersistableState>().Wardrobes ?? [])
            Log($"{id} wears {state.CurrentOutfitId}, owns {string.Join(" ", state.OwnedOutfits)}");
    }

    private static (Wardrobe, Outfit)? Find(string wardrobeId, string outfitId)
    {
        if (getter != null && getter.TryGetWardrobeAndOutfit(wardrobeId, outfitId, out var wardrobe, out var outfit))
            return (wardrobe!, outfit!);
        Log($"No outfit {outfitId} of {wardrobeId}");
        return null;
    }
}
