using CorvaneModules.BriskUi;
using Moravel.Map;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>
/// The themed zone's buttons: the event's info, the map's left column (where the way back to the garden stands first),
/// and the places that its button area keeps for the offers, the themed stars, the play button, the tasks button and
/// the new task bubble.
/// </summary>
[Authored]
public sealed class ThemeMapButtonsView : UIView, IMapButtonsView
{
    /// <summary>What only the running storyline's zone offers: its tasks, its new-task bubble, its offers.</summary>
    private List<SceneObject> storyActivatedObjects = [];

    public event Action InfoClicked = delegate { };

    public Camera? UICamera => ViewCamera;

    public SceneObject GetButtonAreaRoot() => SceneObject;

    public void OnInfoClicked(UIEvent e) => InfoClicked();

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
