using Corvane.GameCore.ButtonArea;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.ThemedStoryEvent.Views;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The themed story's templates that ship with the game, as opposed to those of its downloaded bundle.</summary>
public interface IThemedStoryResourcesModel
{
    ThemeMapButtonsView CreateThemeMapButtonsView();

    /// <summary>The template itself: the button area makes the copy.</summary>
    ButtonAreaButton GetFeatureAccessButton();

    /// <summary>The festival stars' counter; the template itself.</summary>
    ButtonAreaButton GetThemedStarButton();

    /// <summary>The festival stars' counter of the support views; the template itself.</summary>
    ButtonAreaButton GetThemedStarButtonForUserSupport();

    /// <summary>The zone's offers, for the place that the zone's buttons keep for them; the template itself.</summary>
    ButtonAreaButton GetThemedOffersSideButton();

    /// <summary>
    /// The zone's way back to the garden: a copy of its own, whose shown or hidden state the copies that the areas
    /// make take on.
    /// </summary>
    ButtonAreaButton CreateZoneReturnButton();

    /// <summary>The event's tasks button, for the areas that keep a place for it.</summary>
    ButtonAreaButton GetThemedTasksButton();

    /// <summary>The bubble beside the tasks button that tells of a task just unlocked.</summary>
    ButtonAreaButton GetThemedNewTaskButton();

    /// <summary>The running storyline's badge on a main level's start view.</summary>
    ButtonAreaButton GetThemedLevelStartBadge();

    /// <summary>The festival stars' counter of the level-completed view, where the won level's themed star lands.</summary>
    AreaContentTemplate GetThemedStarButtonForLevelCompleteView();

    ThemedStoryRequirementsView CreateThemedStoryRequirementsView();

    ConfirmZoneSwitchView CreateConfirmZoneSwitchView();

    ThemedStoryEndView CreateThemedStoryEndView();

    ThemedStoryConvertStarsView CreateThemedStoryConvertStarsView();

    ThemedStoryIntroductionView CreateThemedStoryIntroductionView();

    /// <summary>The offer tiers' view, opened from the zone's offers button.</summary>
    ThemedStoryOffersView CreateThemedStoryOffersView();

    /// <summary>Every released day is done and the next is held back.</summary>
    ThemedStoryEndOfLevelsView CreateThemedStoryEndOfLevelsView();

    /// <summary>The storyline is done to its last day.</summary>
    ThemedStoryFinalPrizeView CreateThemedStoryFinalPrizeView();
}

/// <inheritdoc cref="IThemedStoryResourcesModel"/>
public sealed class ThemedStoryResourcesModel : IThemedStoryResourcesModel
{
    public ThemeMapButtonsView CreateThemeMapButtonsView() =>
        Copy<ThemeMapButtonsView>("ThemedStoryEvent/ThemeMapButtonsView");

    public ButtonAreaButton GetFeatureAccessButton() =>
        Resources.Require<ButtonAreaButton>("ThemedStoryEvent/FeatureAccessButton");

    public ButtonAreaButton GetThemedStarButton() =>
        Resources.Require<ButtonAreaButton>("ThemedStoryEvent/ThemedStarButton");

    public ButtonAreaButton GetThemedStarButtonForUserSupport() =>
        Resources.Require<ButtonAreaButton>("ThemedStoryEvent/ThemedStarButtonForUserSupport");

    public ButtonAreaButton GetThemedOffersSideButton() =>
        Resources.Require<ButtonAreaButton>("ThemedStoryEvent/ThemedOffersSideButton");

    public ButtonAreaButton CreateZoneReturnButton() => Copy<ButtonAreaButton>("ThemedStoryEvent/ZoneReturnButton");

    public ButtonAreaButton GetThemedTasksButton() =>
        Resources.Require<ButtonAreaButton>("ThemedStoryEvent/ThemedTasksButton");

    public ButtonAreaButton GetThemedNewTaskButton() =>
        Resources.Require<ButtonAreaButton>("ThemedStoryEvent/ThemedNewTaskButton");

    public ButtonAreaButton GetThemedLevelStartBadge() =>
        Resources.Require<ButtonAreaButton>("ThemedStoryEvent/ThemedLevelStartBadge");

    public AreaContentTemplate GetThemedStarButtonForLevelCompleteView() =>
        Resources.Require<AreaContentTemplate>("ThemedStoryEvent/ThemedStarButtonForLevelCompleteView");

    public ThemedStoryRequirementsView CreateThemedStoryRequirementsView() =>
        Copy<ThemedStoryRequirementsView>("ThemedStoryEvent/ThemedStoryRequirementsView");

    public ConfirmZoneSwitchView CreateConfirmZoneSwitchView() =>
        Copy<ConfirmZoneSwitchView>("ThemedStoryEvent/ConfirmZoneSwitchView");

    public ThemedStoryEndView CreateThemedStoryEndView() =>
        Copy<ThemedStoryEndView>("ThemedStoryEvent/ThemedStoryEndView");

    public ThemedStoryEndOfLevelsView CreateThemedStoryEndOfLevelsView() =>
        Copy<ThemedStoryEndOfLevelsView>("ThemedStoryEvent/ThemedStoryEndOfLevelsView");

    public ThemedStoryFinalPrizeView CreateThemedStoryFinalPrizeView() =>
        Copy<ThemedStoryFinalPrizeView>("ThemedStoryEvent/ThemedStoryFinalPrizeView");

    public ThemedStoryConvertStarsView CreateThemedStoryConvertStarsView() =>
        Copy<ThemedStoryConvertStarsView>("ThemedStoryEvent/ThemedStoryConvertStarsView");

    /// <summary>At the top of the resources, as the introduction is shown before any themed content is here.</summary>
    public ThemedStoryIntroductionView CreateThemedStoryIntroductionView() =>
        Copy<ThemedStoryIntroductionView>("ThemedStoryIntroductionView");

    public ThemedStoryOffersView CreateThemedStoryOffersView() =>
        Copy<ThemedStoryOffersView>("ThemedStoryEvent/ThemedStoryOffersView");

    private static T Copy<T>(string path)
        where T : Component => Template.Copy(Resources.Require<T>(path));
}
