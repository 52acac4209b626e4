/*
 * Gives the badge's controller its picture slots, its press event and its hide animation; the
 * controller decides when each is used.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Moravel.Wardrobes;

/// <summary>The badge on the map's wardrobe button with pictures of outfits that are new on offer.</summary>
[Authored]
public sealed class NewOutfitsNotificationWidget : Component
{
    public const string HideTrigger = "Hide";

    public List<OutfitNotificationWidget> outfitNotificationWidgets = [];

    public ClipStateMachine? animator;

    public event Action Pressed = delegate { };

    public List<OutfitNotificationWidget> OutfitNotificationWidgets => outfitNotificationWidgets;
    public UIElement UiElement => Require<UIElement>();

    public void Press() => Pressed();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Only starts the animation, and does nothing without an animator; the object stays active
    /// until Hide is called, which the controller does after its wait.
    /// </summary>
    public void PlayHideAnimation() => animator?.SetTrigger(HideTrigger);

    public void Destroy() => SceneObject.Destroy();
}
