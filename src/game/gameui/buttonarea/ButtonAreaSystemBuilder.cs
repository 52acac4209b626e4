/*
 * Builds one model and the controller that pushes each view's areas into it and places the buttons
 * it reports.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;

namespace Corvane.GameCore.ButtonArea;

public sealed record ButtonAreaSystem(IButtonAreaModel Model, IButtonAreaController Controller) : ISystem;

/// <summary>Builds the registry through which features put buttons on screens.</summary>
public sealed class ButtonAreaSystemBuilder(IUIController uiController, IConfigurationManager configurationManager)
    : SystemBuilder<ButtonAreaSystem>
{
    public override ButtonAreaSystem Build()
    {
        var model = new ButtonAreaModel(configurationManager, FurtherRows.Buttons);
        // The controller subscribes to the model's events as it is constructed, so a button
        // created before that would go untracked.
        return new(model, new ButtonAreaController(model, uiController, new ButtonAreaAssetModel(), FurtherRows.Slots));
    }
}
