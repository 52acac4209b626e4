using CorvaneModules.GameItems;

namespace CorvaneModules.Gacha;

/// <summary>
/// Shows a delivery's cards through the reveal view's flow and waits until it has closed; a reveal already on the
/// stack releases this wait when it completes, and one cut short or without its view releases it as it ends.
/// </summary>
public sealed class GachaRevealPresentation(IGachaFlowController flowController) : IGachaRewardPresentation
{
    public IEnumerator Present(
        List<GameItem> items,
        List<string> cardsAddedToInventory,
        List<string> cardsConvertedToDuplicateTokens
    )
    {
        var completed = false;
        void OnCompleted(GachaSystemViewEnum view) => completed |= view == GachaSystemViewEnum.RevealView;
        flowController.FlowCompleted += OnCompleted;
        flowController.RunFlow(
            GachaSystemViewEnum.RevealView,
            [items, cardsAddedToInventory, cardsConvertedToDuplicateTokens]
        );
        while (!completed && flowController.IsRunning(GachaSystemViewEnum.RevealView))
            yield return null;
        flowController.FlowCompleted -= OnCompleted;
    }
}
