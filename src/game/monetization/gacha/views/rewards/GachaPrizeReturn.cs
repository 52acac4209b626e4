namespace CorvaneModules.Gacha;

/// <summary>
/// A claim whose prize holds a pet or an outfit shows it in its own view, for which the view it was claimed from
/// closes as the delivery's presentation starts; that view opens again once the presentation is over. A prize that
/// shows no pet or outfit leaves the view open, and nothing opens again.
/// </summary>
public static class GachaPrizeReturn
{
    /// <summary>The handler is listened to before the claim, as a free shop starts the presentation within it.</summary>
    public static void ClaimThenReturn(IGachaSystemGameItemsHandler items, Func<bool> claim, Action reopen)
    {
        var started = false;
        var done = false;
        void OnStarted() => started = true;
        void OnDone() => done |= started;
        void Unsubscribe()
        {
            items.SpecialRewardShown -= OnStarted;
            items.RewardAnimationsComplete -= OnDone;
        }
        items.SpecialRewardShown += OnStarted;
        items.RewardAnimationsComplete += OnDone;
        if (!claim())
        {
            Unsubscribe();
            return;
        }
        FiberCtrl.Pool.Run(ReturnOnceShown(items, () => started, () => done, Unsubscribe, reopen));
    }

    private static IEnumerator ReturnOnceShown(
        IGachaSystemGameItemsHandler items,
        Func<bool> started,
        Func<bool> done,
        Action unsubscribe,
        Action reopen
    )
    {
        yield return new Fiber.OnExit(unsubscribe);
        // Every delivery waiting before this one is shown first; once none is left, a prize that showed nothing of
        // its own has closed no view.
        while (!done() && (started() || items.IsBusy))
            yield return null;
        if (done())
            reopen();
    }
}
