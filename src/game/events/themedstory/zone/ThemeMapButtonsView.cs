using CorvaneModules.BriskUi;
using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>
/// The themed zone's buttons: the way back to the garden, the event's info and offers, and the places that its button
/// area keeps for the themed stars, the play button, the tasks button and the new task bubble.
/// </summary>
public sealed class ThemeMapButtonsView : UIView, IMapButtonsView
{
    /// <summary>What only the running storyline's zone offers: its tasks, its new-task bubble, its offers.</summary>
    [Authored]
    private List<SceneObject> storyActivatedObjects = [];

    public event Action InfoClicked = delegate { };

    /// <summary>The offer tiers of the running storyline.</summary>
    public event Action OffersClicked = delegate { };

    /// <summary>Shows itself while the storyline runs and its bundle is here.</summary>
    [Authored]
    private CorvaneModules.ThemedStoryEvent.ViewComponents.ThemedOffersSideButton? offersButton = null;

    public CorvaneModules.ThemedStoryEvent.ViewComponents.ThemedOffersSideButton? OffersButton => offersButton;

    public Camera? UICamera => ViewCamera;

    public SceneObject GetButtonAreaRoot() => SceneObject;

    public void OnInfoClicked(UIEvent e) => InfoClicked();

    public void OnOffersClicked(UIEvent e) => OffersClicked();

    /// <summary>
    /// The task list and the offers are there only while the zone's storyline is the running one: a finished fair
    /// visited from the hub is walked, not played.
    /// </summary>
    public void SetButtonState(bool storyIsActive)
    {
        foreach (var storyObject in storyActivatedObjects)
            storyObject.SetActive(storyIsActive);
    }
}
