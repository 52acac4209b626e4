using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>
/// Builds the badge at the button, with a picture for each new outfit it has room for; once built, every outfit
/// counts as announced. With no new outfit to show there is no badge at all, not even for the moment that hiding takes.
/// </summary>
public sealed class NewOutfitsNotificationWidgetController(
    NewOutfitsNotificationWidgetProvider provider,
    UIElement parentElement,
    INotifiedOutfitsResolver resolver,
    IWidgetControllerFactory factory
)
{
    private const float HideDuration = 0.5f;

    private readonly List<OutfitNotificationWidgetController> slots = [];
    private readonly Fiber hideFiber = new();
    private NewOutfitsNotificationWidget? badge;

    /// <summary>Builds the badge if there is news; false, with nothing built, when there is none.</summary>
    public bool Setup()
    {
        var unnotified = resolver.GetUnnotifiedOutfits();
        if (unnotified.Count == 0)
        {
            resolver.MarkAllOutfitsAsNotified();
            return false;
        }
        badge = provider.CreateWidget();
        badge.Transform.SetParent(parentElement.Transform, keepWorld: false);
        badge.UiElement.LocalPosition = Vector2.Zero;
        badge.UiElement.SetSizeAndDoLayout(parentElement.Size);
        badge.SceneObject.SetLayerRecursively(parentElement.SceneObject.Layer);
        for (var i = 0; i < badge.OutfitNotificationWidgets.Count; i++)
        {
            var slot = badge.OutfitNotificationWidgets[i];
            if (i >= unnotified.Count)
            {
                slot.Hide();
                continue;
            }
            var controller = factory.CreateOutfitNotificationWidgetController(slot, unnotified[i]);
            controller.Setup();
            slots.Add(controller);
            slot.Show();
        }
        badge.Pressed += HideWidget;
        resolver.MarkAllOutfitsAsNotified();
        return true;
    }

    public void HideWidget()
    {
        if (!hideFiber.IsTerminated || badge == null)
            return;
        hideFiber.Start(Hide(badge));
    }

    public void TearDown()
    {
        hideFiber.Terminate();
        if (badge != null)
            badge.Pressed -= HideWidget;
        foreach (var slot in slots)
            slot.TearDown();
        slots.Clear();
    }

    private static IEnumerator Hide(NewOutfitsNotificationWidget badge)
    {
        badge.PlayHideAnimation();
        yield return new Fiber.Wait(HideDuration);
        if (badge.IsAlive())
            badge.Hide();
    }
}

/// <summary>Shows one new outfit's picture in a slot of the badge.</summary>
public sealed class OutfitNotificationWidgetController(
    OutfitNotificationWidget widget,
    WardrobeOutfitPair pair,
    IWidgetControllerFactory factory
)
{
    private OutfitTextureWidgetController? picture;

    public void Setup()
    {
        picture = factory.CreateOutfitTextureWidgetController(widget.OutfitTextureWidget, pair);
        picture.Setup();
    }

    public void TearDown() => picture?.TearDown();
}

/// <summary>A new badge from the wardrobe's bundle each time.</summary>
public sealed class NewOutfitsNotificationWidgetProvider(IAssetModelFactory assets)
{
    public NewOutfitsNotificationWidget CreateWidget() =>
        assets.BuildBundlesAssetModel().CreateNewOutfitsNotification();
}
