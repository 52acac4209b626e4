using CorvaneModules.MainLevels;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.GameCore.AftermathForRureze;

// The total, shown again over the level-completed view, and given when that view claims its rewards.
public sealed partial class CoinAftermathController
{
    private const float CountDownSeconds = 0.5f;

    private void StartResultView(
        ILevelCompletedSequence sequence,
        IAftermathResult aftermathResult,
        IInventoryItemTransaction transaction
    )
    {
        if (hasBeenInterrupted)
            Time.Scale = 1;
        var resultView = assets.CreateAftermathResultView();
        uiController.ShowViewInstance(resultView);
        resultView.CoinLabel.StartListen(aftermathResult);
        sequence.Claiming.Register(_ => Claim(resultView, aftermathResult, transaction));
    }

    private static IEnumerator Claim(
        AftermathResultView resultView,
        IAftermathResult aftermathResult,
        IInventoryItemTransaction transaction
    )
    {
        yield return new Fiber.OnExit(() =>
        {
            resultView.CoinLabel.StopListen();
            if (resultView.IsAlive())
                resultView.Close(0);
        });
        var amount = aftermathResult.AmountToReceive;
        transaction.Add(new ItemAmount(InventoryItem.Coin, amount), InventoryCause);
        var from = resultView.CoinSpawner.Position;
        yield return FiberHelper.RunParallel(
            transaction.Animate(_ => from),
            FiberAnimation.Animate(
                CountDownSeconds,
                t => aftermathResult.AmountToReceive = (int)MathF.Floor(Maths.Lerp(amount, 0, t))
            )
        );
    }
}
