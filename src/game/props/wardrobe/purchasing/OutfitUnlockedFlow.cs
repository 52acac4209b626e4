using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Wardrobes;

/// <summary>Celebrates an outfit the player has just been given, until the player closes the view.</summary>
public sealed class OutfitUnlockedFlow(
    IUIController uiController,
    IAssetModelFactory assetModelFactory,
    Wardrobe wardrobe,
    Outfit outfit,
    float delay
) : IFlow
{
    public IEnumerator Run()
    {
        if (delay > 0)
            yield return new Fiber.Wait(delay);
        yield return Celebrate();
    }

    public void OnExit() { }

    // A story's task that plays this is stopped when the map goes, and a stopped routine runs no finally: the view
    // closes through this routine's exit step, which leaves the flow's own exit alone.
    private IEnumerator Celebrate()
    {
        var scoped = uiController.CreateScopedView(assetModelFactory.BuildBundlesAssetModel().GetOutfitUnlockedView());
        yield return new Fiber.OnExit(scoped.Dispose);
        var view = scoped.CreateView();
        view.UpdateUI(wardrobe, outfit);
        view.CloseClicked += () => view.Close(0);
        while (view.IsAlive() && !view.IsClosing)
            yield return null;
    }
}
