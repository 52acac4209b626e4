/*
 * Runs the home as one routine from opening to close. Run starts it; Show copies the view, ties
 * its clicks and three progression events to handlers, waits for a closing result, then unties the
 * progression and reports the flow as completed. Refresh reads all the counts anew at the opening
 * and on each of those events.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine;

namespace CorvaneModules.Gacha;

/// <summary>Shows the main view over the map until it is closed; a pull of the lucky machine refreshes its counts.</summary>
public sealed class GachaMainViewController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemTransactionController transactions,
    IViewPresenter viewPresenter
) : IOpenGachaFlow
{
    public const string ViewPath = "GachaSystem/GachaMainView";

    private readonly Fiber fiber = new();
    private GachaMainView? view;

    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    public void Run(object[] args)
    {
        // A call while the home is still open does nothing, which is why one fiber and one view
        // field are enough.
        if (fiber.IsTerminated)
            fiber.Start(Show());
    }

    private IEnumerator Show()
    {
        var shown = view = Template.Copy(Resources.Require<GachaMainView>(ViewPath));
        shown.CloseClicked += () => shown.Close(0);
        shown.PullClicked += Pull;
        progression.CardAddedToInventory += OnChanged;
        progression.CardConvertedToDuplicateTokens += OnConverted;
        progression.GachaTokensSpent += OnTokens;
        // Needs the view field set above, and comes before the view is presented so that it
        // appears with its counts filled in.
        Refresh();
        viewPresenter.ShowViewInstance(shown);
        while (shown.ClosingResult is null)
            yield return null;
        // The progression is handed in and not made per opening, so handlers left on it would pile
        // up: after a second opening each change would refresh twice.
        progression.CardAddedToInventory -= OnChanged;
        progression.CardConvertedToDuplicateTokens -= OnConverted;
        progression.GachaTokensSpent -= OnTokens;
        view = null;
        FlowCompleted(GachaSystemViewEnum.MainView);
    }

    private void Pull()
    {
        try
        {
            transactions.PullGacha(CurrencyEnum.GachaTokens);
        }
        catch (GachaSystemException error)
        {
            // A metadata without a lucky machine: nothing to pull, and the game goes on.
            new GachaSystemLogger().Error(error.Message);
        }
    }

    private void OnChanged(string card) => Refresh();

    private void OnConverted(string card, int tokens) => Refresh();

    private void OnTokens(int delta, int total) => Refresh();

    private void Refresh()
    {
        var metaData = featureDataProvider.MetaData;
        if (view is null || metaData is null)
            return;
        // A set of ids, so a card held twice counts once: with cards a, b and c in a set and a, a
        // and c owned, it shows 2 of 3. Without custom data each set shows 0 owned.
        var owned = featureDataProvider.GetInstanceCustomData()?.OwnedCardIds().ToHashSet() ?? [];
        view.Show(
            progression.GetGachaTokens(),
            progression.GetDuplicateTokens(),
            metaData.SetList.Sets.Select(set =>
                (set.Name, set.Cards.Count(card => owned.Contains(card.Id)), set.Cards.Count)
            ),
            metaData.MachineList.For(CurrencyEnum.GachaTokens)?.Amount ?? 0
        );
    }
}
