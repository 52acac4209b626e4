/*
 * The constructor attaches handlers to the UI controller and the visual inventory, and each
 * created view then has its buttons hooked up. A handler takes a sound definition from a component
 * on the view or button, or from the audio database, and plays it. The effects switch is not
 * checked here, since AudioStateListener installs that check in SoundDefinition.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;

namespace CorvaneModules.Audio;

/// <summary>Plays the sounds of views opening and closing, of buttons, and of items flying into their counters.</summary>
public sealed class SoundEffectListener
{
    private readonly AudioDatabase database;

    public SoundEffectListener(
        IAudioAssetsModel assetsModel,
        IUIController uiController,
        IVisualInventory visualInventory
    )
    {
        database = assetsModel.GetAudioDatabase();
        uiController.ViewCreated += OnViewCreated;
        uiController.ViewWillDisappear += OnViewWillDisappear;
        // A falling count means the item is being used: 5 to 3 plays the used sound, while 3 to 5,
        // or an unchanged 4 to 4, plays the received one.
        visualInventory.AnimationStarted += (item, from, to) =>
            Play(
                item,
                to < from
                    ? AudioDatabase.InventoryItemSoundType.UsedItemStarted
                    : AudioDatabase.InventoryItemSoundType.ReceivedItemStarted
            );
        visualInventory.AnimationEnded += (item, from, to) =>
            Play(
                item,
                to < from
                    ? AudioDatabase.InventoryItemSoundType.UsedItemCompleted
                    : AudioDatabase.InventoryItemSoundType.ReceivedItemCompleted
            );
    }

    private void OnViewCreated(IUIView view)
    {
        foreach (var button in view.SceneObject.GetAllInChildren<UIButton>())
        {
            // A pooled view is created again and again: listen once.
            button.Clicked -= OnButtonClicked;
            button.Clicked += OnButtonClicked;
        }
        // An override plays even on a view without animation; with neither, the view opens
        // silently.
        if (view.SceneObject.Get<OverrideViewCreatedSound>() is { } created)
            created.soundDefinition.Play();
        else if (IsAnimated(view))
            database.viewSlideIn.Play();
    }

    private void OnViewWillDisappear(IUIView view)
    {
        if (view.SceneObject.Get<OverrideViewDestroyedSound>() is { } destroyed)
            destroyed.soundDefinition.Play();
        else if (IsAnimated(view))
            database.viewSlideOut.Play();
    }

    private static void OnButtonClicked(UIButton button) =>
        button.SceneObject.Get<OverrideButtonClickedSound>()?.soundDefinition.Play();

    /// <summary>
    /// An item without an entry for this moment gets the database's default for it.
    /// </summary>
    private void Play(InventoryItem item, AudioDatabase.InventoryItemSoundType type) =>
        database.GetInventoryAudio(item, type).Play();

    /// <summary>
    /// One animator on or below the view is enough, even without a layer animation.
    /// </summary>
    private static bool IsAnimated(IUIView view) =>
        view.GetViewLayerAnimation() != null || view.SceneObject.GetAllInChildren<UIViewAnimator>().Count > 0;
}
