/*
 * Loads the booster prefabs by fixed resource path. The two button getters hand out the loaded
 * ButtonAreaButton itself, while the three view creators pass the loaded template through
 * Template.Copy first.
 */
using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.GameCore.Boosters.Assets;

public interface IAssetsModel
{
    /// <summary>
    /// Gives back what Resources.Require returns, with no Template.Copy, so treat it as a template
    /// and not as an instance of your own to change.
    /// </summary>
    ButtonAreaButton GetBoosterButton();
    ButtonAreaButton GetBoosterButtonInGame();
    BoosterSelectionView CreateBoosterSelectionView();
    PreGameBoosterActivatedView CreatePreGameBoosterActivatedView();
    BoosterUnlockedView CreateBoosterUnlockedView();
}

/// <summary>The booster templates; the views are new copies each time.</summary>
public sealed class AssetsModel : IAssetsModel
{
    public ButtonAreaButton GetBoosterButton() => Resources.Require<ButtonAreaButton>("Boosters/BoosterButton");

    public ButtonAreaButton GetBoosterButtonInGame() =>
        Resources.Require<ButtonAreaButton>("Boosters/BoosterButtonInGame");

    public BoosterSelectionView CreateBoosterSelectionView() =>
        Template.Copy(Resources.Require<BoosterSelectionView>("Boosters/BoosterSelectionView"));

    public PreGameBoosterActivatedView CreatePreGameBoosterActivatedView() =>
        Template.Copy(Resources.Require<PreGameBoosterActivatedView>("Boosters/PreGameBoosterActivatedView"));

    public BoosterUnlockedView CreateBoosterUnlockedView() =>
        Template.Copy(Resources.Require<BoosterUnlockedView>("Boosters/BoosterUnlockedView"));
}
