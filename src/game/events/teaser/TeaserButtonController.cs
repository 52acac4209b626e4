using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Map;
using Moravel.Map;

namespace Moravel.Teaser;

/// <summary>
/// The teaser's button down the garden's left edge: decided when it is made and at each change of screen to a map,
/// and opening the teaser's view.
/// </summary>
public sealed class TeaserButtonController
{
    public const string Template = "TeaserSideButton";
    public const string TagLabel = "Face/Soon/Text";

    private readonly ITeaserButtonConditions conditions;
    private ButtonAreaButton? button;

    public TeaserButtonController(
        IButtonAreaModel buttonAreas,
        IFullScreenManager fullScreenManager,
        ITeaserButtonConditions conditions,
        ITeaserViewController viewController
    )
    {
        this.conditions = conditions;
        buttonAreas.RegisterButton(
            ButtonAreaCategory.MapLeft,
            Resources.Require<ButtonAreaButton>(Template),
            created =>
            {
                button = created;
                Refresh();
            },
            _ => { },
            viewController.ShowView
        );
        fullScreenManager.MidChange.Register(change =>
        {
            if (change.NextOwner is ThemeMapState or IMainMapState)
                Refresh();
            return FiberHelper.Done();
        });
    }

    private void Refresh()
    {
        if (!button.IsAlive())
            return;
        button!.SceneObject.SetActive(false);
        if (!conditions.ShouldShowSideButton())
            return;
        // The tag says what the view will: SOON while the content is on its way, UPDATE once a newer version has it.
        if (button.SceneObject.Transform.Find(TagLabel)?.SceneObject.Get<UILabel>() is { } tag)
            tag.text = conditions.TellsOfUpdate() ? L.Get("UPDATE") : L.Get("SOON");
        button.SceneObject.SetActive(true);
    }
}
