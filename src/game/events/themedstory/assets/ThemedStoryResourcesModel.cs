using Corvane.GameCore.ButtonArea;
using CorvaneModules.ThemedStoryEvent.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The themed story's templates that ship with the game, as opposed to those of its downloaded bundle.</summary>
public interface IThemedStoryResourcesModel
{
    ThemeMapButtonsView CreateThemeMapButtonsView();

    /// <summary>The template itself: the button area makes the copy.</summary>
    ButtonAreaButton GetFeatureAccessButton();

    /// <summary>The festival stars' counter; the template itself.</summary>
    ButtonAreaButton GetThemedStarButton();
}

/// <inheritdoc cref="IThemedStoryResourcesModel"/>
public sealed class ThemedStoryResourcesModel : IThemedStoryResourcesModel
{
    public ThemeMapButtonsView CreateThemeMapButtonsView() =>
        Template.Copy(Resources.Require<ThemeMapButtonsView>("ThemedStoryEvent/ThemeMapButtonsView"));

    public ButtonAreaButton GetFeatureAccessButton() =>
        Resources.Require<ButtonAreaButton>("ThemedStoryEvent/FeatureAccessButton");

    public ButtonAreaButton GetThemedStarButton() =>
        Resources.Require<ButtonAreaButton>("ThemedStoryEvent/ThemedStarButton");
}
