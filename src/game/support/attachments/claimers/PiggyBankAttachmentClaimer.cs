/*
 * Fills or opens the piggy bank in the order of the gifts, and collects what there is to show as
 * enumerators that run only after the last gift is granted. A coins gift listed before an opening
 * is thus added before the vault is claimed, and one listed after it is added to the vault
 * afterwards.
 */
using System.Globalization;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Localization;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.VisualTransactions;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Coins into the piggy bank's vault, told in a dialog; or the vault opened, its coins given and shown flying to the
/// counter (they are in the inventory already when they fly). Everything is given before the first dialog.
/// </summary>
public sealed class PiggyBankAttachmentClaimer(
    IPiggyBank piggyBank,
    IPiggyBankContentClaimer piggyBankContentClaimer,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IRewardFlowFactory rewardFlowFactory,
    IAttachmentMessagePresenter messagePresenter
) : IAttachmentClaimer
{
    public const string Source = "UserSupport";
    public const string Coin = "Coin";

    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        // Holds dialogs and flows not yet started: an iterator method runs none of its body until
        // it is stepped, so adding one here shows nothing.
        List<IEnumerator> shown = [];
        foreach (var attachment in attachments)
        {
            if (attachment.ItemId == PiggyBankAttachments.AddCoins)
            {
                piggyBank.AddCoins(attachment.Amount);
                shown.Add(
                    messagePresenter.ShowMessage(
                        L.Get("You received"),
                        string.Format(
                            CultureInfo.InvariantCulture,
                            L.Get("{0} coins have been added to your Piggy Bank vault"),
                            attachment.Amount
                        )
                    )
                );
            }
            else if (attachment.ItemId == PiggyBankAttachments.OpenVault)
            {
                // Read before the claim, because the flow has to show what the vault held when it
                // was opened.
                var coins = piggyBank.GetCollectedCoins();
                piggyBankContentClaimer.Claim(Source);
                shown.Add(ShowVaultOpened(coins));
            }
        }
        foreach (var show in shown)
            yield return show;
    }

    private IEnumerator ShowVaultOpened(int coins)
    {
        // Only for show, as Claim has granted the coins: a factory whose transactions also credit
        // the inventory would give them twice.
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(new ItemAmount(Coin, coins), "");
        yield return rewardFlowFactory
            .CreateRewardFlow(new DefaultRewardData { Transaction = transaction, BlockOtherViews = true })
            .Run();
    }
}
