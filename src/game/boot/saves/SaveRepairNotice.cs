using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;
using CorvaneModules.Placements;
using Orvelind.Engine.Storage;

namespace Moravel.Booting;

/// <summary>
/// Tells the player, once, that part of the saved progress could not be read when the game started, and what became
/// of it. What the store found is kept until the player has seen this, so a game that ends first tells at its next start.
/// </summary>
public sealed class SaveRepairNotice(IBasicDialogViewController dialogs) : IPlacementRunnableNoBreak
{
    public string ID => nameof(SaveRepairNotice);

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        if (PreferenceStore.Current.UntoldRepair is not { } repair)
            yield break;
        var dialog = dialogs.ShowBasicDialogView(L.Get("Saved progress"), MessageFor(repair), L.Get("OK"));
        yield return dialogs.WaitForClosingResult(dialog, new());
        PreferenceStore.Current.RepairTold();
        CorvanePlayerPrefs.Save();
    }

    /// <summary>What the player reads of a repair.</summary>
    public static string MessageFor(PreferenceRepair repair) =>
        repair switch
        {
            { FromEarlierCopy: true, Lost: 0 } => L.Get(
                "Your last save could not be read, so the game goes on from the save before it. The last few "
                    + "moments of play may be missing."
            ),
            { FromEarlierCopy: true } => L.Get(
                "Your last save could not be read, so the game goes on from the save before it. A part of that "
                    + "could not be read either and starts anew."
            ),
            { Lost: 0 } => L.Get(
                "Part of your saved progress could not be read. It was taken from the save before it, so the "
                    + "last few moments of play may be missing."
            ),
            { Restored: 0 } => L.Get(
                "Part of your saved progress could not be read and starts anew. Everything else is as you left it."
            ),
            _ => L.Get(
                "Part of your saved progress could not be read. Most of it was taken from the save before it; "
                    + "the rest starts anew."
            ),
        };
}
