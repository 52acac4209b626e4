/*
 * Gives the player a starting amount of each booster once it is unlocked. When a level's start
 * view is initialized, CheckUnlocks goes through the model and, for each unlocked booster not yet
 * recorded, runs Present: show the view, wait for a tap, add the boosters, record the grant and
 * fly them in. The record is a list of booster names in the user settings, kept by
 * BoosterUnlockModel. ListenToPlayLevelFacade must be called, or nothing is checked.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Boosters.Assets;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.UserSettings;

namespace CorvaneModules.GameCore.Boosters;

public interface IBoosterUnlockController
{
    void ListenToPlayLevelFacade(IPlayFlowEvents playFlowEvents);
}

public interface IBoosterUnlockModel
{
    bool WereFreeBoostersGranted(Booster booster);
    void SetFreeBoostersGranted(Booster booster);
}

/// <summary>Which boosters a player has been given at their unlock; saved with the player, so each is given once.</summary>
public sealed class BoosterUnlockModel(IUserSettings userSettings) : IBoosterUnlockModel
{
    /// <summary>
    /// The key is MetaData.Name, not the id, so a renamed booster counts as not yet granted and
    /// would be given again.
    /// </summary>
    public bool WereFreeBoostersGranted(Booster booster) =>
        userSettings.GetSettings<PersistableState>().GrantedBoosters.Contains(booster.MetaData.Name);

    public void SetFreeBoostersGranted(Booster booster)
    {
        var state = userSettings.GetSettings<PersistableState>();
        if (state.GrantedBoosters.Contains(booster.MetaData.Name))
            return;
        state.GrantedBoosters.Add(booster.MetaData.Name);
        userSettings.SaveLocalSettings();
    }

    [SettingsProvider("boosterUnlocks", false)]
    public sealed class PersistableState : IPersistableState<PersistableState>
    {
        [JsonSerializable("granted")]
        public List<string> GrantedBoosters { get; set; } = [];

        /// <summary>The union of both lists: the newest copy's missing ids are appended in its order.</summary>
        public void MergeFromOther(PersistableState newest, PersistableState? last)
        {
            // Nothing is removed, so a grant known to either copy survives: [A, B] merged with [B,
            // C] gives [A, B, C].
            foreach (var id in newest.GrantedBoosters)
                if (!GrantedBoosters.Contains(id))
                    GrantedBoosters.Add(id);
        }
    }
}

/// <summary>Presents each booster once its level is reached, on the next level start view, and gives the first ones.</summary>
public sealed class BoosterUnlockController(
    IBoosterModel boosterModel,
    IBoosterUnlockModel unlockModel,
    IVisualInventory visualInventory,
    IConfigGetter<BoosterConfig> configGetter,
    IUIController uiController,
    IAssetsModel assets,
    IInventoryManager inventoryManager
) : IBoosterUnlockController
{
    public const string GrantCause = "UnlockGrant";
    private static readonly Vector3 FlyInStart = new(0, -400, 0);

    public void ListenToPlayLevelFacade(IPlayFlowEvents playFlowEvents) =>
        playFlowEvents.PlayFlowCreated += flow => flow.StartViewInitializedHook.Register((_, _) => CheckUnlocks());

    private IEnumerator CheckUnlocks()
    {
        // Loops over a copy, because Present waits across many frames and a change to the list
        // meanwhile would break the enumeration.
        foreach (var booster in boosterModel.Boosters.ToList())
            if (booster.IsUnlocked && !unlockModel.WereFreeBoostersGranted(booster))
                yield return Present(booster);
    }

    private IEnumerator Present(Booster booster)
    {
        using var animator = visualInventory.CreateAnimator();
        var amount = configGetter.Get().GetUnlockAmount(booster.MetaData.Name);
        var view = assets.CreateBoosterUnlockedView();
        uiController.ShowViewInstance(view);
        view.Initialize(booster, amount);
        var clicked = false;
        view.Clicked += () => clicked = true;
        // Nothing has been added or recorded so far, so if the flow ends during this wait the
        // booster is presented again at a later start view.
        while (!clicked)
            yield return null;

        UICamera.DisableInput();
        // Paired with DisableInput, so that input returns however this flow ends.
        yield return new Fiber.OnExit(UICamera.EnableInput);
        view.Close(0);
        // The grant is recorded only after the boosters are added: if adding throws, it stays
        // open.
        inventoryManager.Add(booster.Id, amount, GrantCause);
        unlockModel.SetFreeBoostersGranted(booster);
        yield return animator.Animate(FlyInStart, reportStartAnimation: true);
    }
}
