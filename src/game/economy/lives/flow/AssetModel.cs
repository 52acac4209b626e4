/*
 * Loads the lives button and the two lives views from fixed resource paths. Each view is returned
 * as a new copy that its caller may change, while the button is returned as the loaded template
 * itself.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.Lives.UI;

namespace CorvaneModules.GameCore.Lives.Assets;

public interface IAssetModel
{
    ButtonAreaButton GetLivesButton();
    OutOfLivesView CreateOutOfLivesView();
    HasLivesView CreateHasLivesView();
}

/// <summary>The templates of the lives button and its views.</summary>
public sealed class AssetModel : IAssetModel
{
    public ButtonAreaButton GetLivesButton() => Resources.Load<ButtonAreaButton>("Lives/LivesButton")!;

    public OutOfLivesView CreateOutOfLivesView() =>
        Template.Copy(Resources.Load<OutOfLivesView>("Lives/OutOfLivesView")!);

    public HasLivesView CreateHasLivesView() => Template.Copy(Resources.Load<HasLivesView>("Lives/HasLivesView")!);
}
