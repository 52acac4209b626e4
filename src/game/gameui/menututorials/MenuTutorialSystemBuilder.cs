using CorvaneModules.Foundation;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MenuTutorial.Assets;
using CorvaneModules.UserSettings;

namespace CorvaneModules.MenuTutorial;

/// <summary>What the menu tutorials offer: the registry of conditions, the engine and the model of what runs.</summary>
public sealed record MenuTutorialSystem(
    IConditionRegistry ConditionRegistry,
    IMenuTutorialEngine Engine,
    IMenuTutorialModel Model
) : ISystem;

/// <summary>Builds the menu tutorials over the game's own database.</summary>
public sealed class MenuTutorialSystemBuilder(IUIController uiController, IUserSettings userSettings)
    : SystemBuilder<MenuTutorialSystem>
{
    public override MenuTutorialSystem Build()
    {
        var assets = new AssetModel();
        var model = new MenuTutorialModel(assets);
        var factory = new RunningTutorialFactory(uiController, assets.GetMessage());
        var registry = new ConditionRegistry();
        var engine = new MenuTutorialEngine(
            model,
            assets.GetMenuTutorialDatabase(),
            factory,
            userSettings,
            registry,
            uiController
        );
        return new(registry, engine, model);
    }
}
