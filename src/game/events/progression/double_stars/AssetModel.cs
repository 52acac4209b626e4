/*
 * Loads the double stars' templates by path from Resources and hands out a new copy on each Create
 * call, so that callers can change or destroy what they get.
 */
using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Makes the double stars' views from their templates.</summary>
public interface IAssetModel
{
    DoubleStarsEndedView CreateDoubleStarsEndedView();

    /// <summary>The template itself: the button area makes the copy.</summary>
    ButtonAreaButton GetDoubleStarsLevelStartBadge();

    DoubleStarsView CreateDoubleStarsView();

    /// <summary>Null when the template carries no display.</summary>
    IDoubleStarsConsequenceDisplay? CreateDoubleStarsConsequenceDisplay();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public DoubleStarsEndedView CreateDoubleStarsEndedView() =>
        Template.Copy(Resources.Require<DoubleStarsEndedView>("DoubleStars/DoubleStarsEndedView"));

    /// <summary>
    /// Changes made to this result would reach the badges copied from it later.
    /// </summary>
    public ButtonAreaButton GetDoubleStarsLevelStartBadge() =>
        Resources.Require<ButtonAreaButton>("DoubleStars/DoubleStarsLevelStartBadge");

    public DoubleStarsView CreateDoubleStarsView() =>
        Template.Copy(Resources.Require<DoubleStarsView>("DoubleStars/DoubleStarsView"));

    public IDoubleStarsConsequenceDisplay? CreateDoubleStarsConsequenceDisplay()
    {
        // Loaded as a plain scene object because the display is known only by its interface and
        // has to be looked up on the copy.
        var copy = Template.Copy(Resources.Require<SceneObject>("DoubleStars/DoubleStarsConsequenceDisplay"));
        if (copy.Get<IDoubleStarsConsequenceDisplay>() is { } display)
            return display;
        // The copy already exists by now, so it is destroyed before null is returned;
        // DoubleStarsConsequencePlugin turns that null into an exception.
        copy.Destroy();
        return null;
    }
}
