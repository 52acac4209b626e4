using CorvaneModules.MenuTutorial;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Controllers;
using Moravel.Map;
using Moravel.Story;
using Moravel.Story.ThemedStory;

namespace CorvaneModules.ThemedStoryEvent.Tutorials;

/// <summary>
/// Gives the menu tutorials what the themed story event needs: the seasonal conditions and the built-in tutorials
/// that lead into an event from the garden at once, and, while a storyline runs and its feature bundle is here, the
/// tutorials of that bundle with the conditions they name.
/// </summary>
public sealed class ThemedStoryTutorialActivator
{
    public const string ClientDatabaseName = "ThemedStoryEvent/TutorialDatabase";
    public const string AssetBundleDatabaseName = "TutorialDatabase";

    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IThemedStoryAssetBundleModelFactory assetModels;
    private readonly ThemedStoryOfferPurchaseModel offerPurchaseModel;
    private readonly IStorylineProgressionCollection storylines;
    private readonly IMenuTutorialEngine engine;
    private readonly IConditionRegistry conditions;
    private readonly IFlowStack flowStack;
    private readonly IThemedStorylineSetups storylineSetups;
    private readonly MapIdlePlacementInvoker placementInvoker;

    /// <summary>The running storyline's tutorials, once loaded; kept after its end, as the engine may still hold it.</summary>
    private MenuTutorialDatabase? loadedDatabase;

    /// <summary>Whether <see cref="loadedDatabase"/> is in the engine for the storyline that runs now.</summary>
    private bool databaseAdded;

    private bool conditionsAdded;

    public ThemedStoryTutorialActivator(
        IThemedStoryOrchestrator orchestrator,
        IThemedStoryAssetBundleModelFactory assetModels,
        ThemedStoryOfferPurchaseModel offerPurchaseModel,
        IThemedStoryFeatureSetupCollection setups,
        IStorylineProgressionCollection storylines,
        IMenuTutorialEngine engine,
        IConditionRegistry conditions,
        IFlowStack flowStack,
        NewTaskButtonHandler newTaskButtonHandler,
        MapIdlePlacementInvoker placementInvoker,
        IFeatureAccessButtonController accessButton,
        IThemedStoryIntroduction introduction,
        IThemedStorylineSetups storylineSetups
    )
    {
        (this.orchestrator, this.assetModels, this.offerPurchaseModel) = (
            orchestrator,
            assetModels,
            offerPurchaseModel
        );
        (this.storylines, this.engine, this.conditions, this.flowStack) = (storylines, engine, conditions, flowStack);
        (this.storylineSetups, this.placementInvoker) = (storylineSetups, placementInvoker);
        orchestrator.StoryActivated += OnStoryActivated;
        orchestrator.StoryDeactivated += OnStoryDeactivated;

        var seasonal = new ThemedTutorialConditionServices(
            orchestrator,
            storylines.GetMainStorylineProgression(),
            newTaskButtonHandler,
            accessButton,
            setups,
            introduction
        );
        conditions.AddCondition(new Easter2020AvailableTutorialCondition(seasonal));
        conditions.AddCondition(new ChristmasAvailableTutorialCondition(seasonal));
        conditions.AddCondition(new HalloweenAvailableTutorialCondition(seasonal));
        conditions.AddCondition(new Halloween2020AvailableTutorialCondition(seasonal));
        conditions.AddCondition(new Christmas2020AvailableTutorialCondition(seasonal));
        conditions.AddCondition(new Valentines2021AvailableTutorialCondition(seasonal));

        if (Resources.Load<MenuTutorialDatabase>(ClientDatabaseName) is { } seasonalTutorials)
            engine.AddDatabase(seasonalTutorials);
        else
            Log.Error("ThemedStory", () => $"The built-in tutorials {ClientDatabaseName} are missing.");

        if (orchestrator.GetActiveStorylineId() is { } active)
            OnStoryActivated(active);
    }

    /// <summary>The menu tutorials of the running storyline's bundle, or null while none is in the engine.</summary>
    public MenuTutorialDatabase? ActiveDatabase => databaseAdded ? loadedDatabase : null;

    private void OnStoryActivated(string storylineId)
    {
        if (assetModels.AreAssetsReady)
            LoadDatabase();
        else
            // Not taken off again: a later firing finds the database in the engine and does nothing.
            assetModels.AssetsBecameReady += LoadDatabase;

        if (conditionsAdded)
            return;
        conditionsAdded = true;
        conditions.AddCondition(new ThemedTutorialOffersButtonCondition(orchestrator, storylines, flowStack));
        conditions.AddCondition(new ThemedTutorialGardenOffer(orchestrator, offerPurchaseModel));
        conditions.AddCondition(
            new ThemedTutorialClickBrowseTaskButton(
                storylineSetups,
                storylines,
                () => placementInvoker.PlacementIsRunning
            )
        );
    }

    private void LoadDatabase()
    {
        if (databaseAdded || !orchestrator.HasActiveStoryline() || !assetModels.AreAssetsReady)
            return;
        // Each storyline's bundle brings its own tutorials, so a storyline begun after another ended in the same run
        // loads its own rather than finding the last one's.
        loadedDatabase = assetModels.Build().GetTutorialDatabase();
        if (loadedDatabase == null)
            return;
        engine.AddDatabase(loadedDatabase);
        databaseAdded = true;
    }

    private void OnStoryDeactivated(string? storylineId)
    {
        if (!databaseAdded || loadedDatabase == null)
            return;
        engine.RemoveDatabase(loadedDatabase);
        databaseAdded = false;
    }
}
