/*
 * Connects the manager to the play button and the star counter, and decides what a tap on the play
 * button starts. Each button is registered with one callback for its creation, one for its
 * destruction and one for its tap. Overrides added by other modules are asked in turn, and the
 * first that wants the tap takes it from the next main level.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.MainLevels;

// The play button and the star counter.
public sealed partial class MainLevelsManager
{
    /// <summary>
    /// Order of registration is priority: if A and then B are added and both want to override, A
    /// gets the tap.
    /// </summary>
    private readonly List<IPlayLevelButtonOverride> playLevelButtonOverrides = [];

    public void RegisterPlayLevelButtonOverride(IPlayLevelButtonOverride buttonOverride) =>
        playLevelButtonOverrides.Add(buttonOverride);

    public bool HasActiveOverride() => FindActiveOverride() is not null;

    public void RegisterButtons(
        IButtonAreaModel buttonAreaModel,
        IAssetModel assetModel,
        IVisualInventory visualInventory,
        INextLevelProxyProvider nextLevelProxyProvider
    )
    {
        buttonAreaModel.RegisterButton(
            ButtonAreaCategory.MainLevel,
            assetModel.GetPlayButton(),
            button => HandlePlayLevelButtonCreated(button.Require<PlayLevelButton>(), nextLevelProxyProvider),
            button => HandlePlayLevelButtonDestroyed(button.Require<PlayLevelButton>()),
            HandlePlayLevelButtonClicked
        );
        // The label is found even while inactive, and a button without one is passed over.
        buttonAreaModel.RegisterButton(
            assetModel.GetStarButton(),
            button => button.GetInChildren<InventoryLabel>(includeInactive: true)?.StartListen(visualInventory),
            button => button.GetInChildren<InventoryLabel>(includeInactive: true)?.StopListen(),
            levelStarsRewards.HandleStarsButtonClicked
        );
    }

    public void HandlePlayLevelButtonClicked()
    {
        // Asked at the tap itself, not remembered from the button's last update, as the answer may
        // have changed since.
        if (FindActiveOverride() is { } buttonOverride)
            buttonOverride.HandlePlayLevelButtonClick();
        else
            StartNextLevel();
    }

    private void HandlePlayLevelButtonCreated(PlayLevelButton button, INextLevelProxyProvider nextLevelProxyProvider)
    {
        button.StartListening(this, nextLevelProxyProvider);
        // ProgressChanged is not replayed to a new listener, so a fresh button is given the
        // present state here.
        button.UpdateButtonVisuals(GetFarthestUnlockedHumanNumber(), ProgressWasChanged, HasActiveOverride());
    }

    private void HandlePlayLevelButtonDestroyed(PlayLevelButton button) => button.StopListening(this);

    private IPlayLevelButtonOverride? FindActiveOverride() =>
        playLevelButtonOverrides.Find(candidate => candidate.WantsToOverride());
}
