/*
 * Offers two gift kinds for the piggy bank: one adds coins to its vault, the other hands over what
 * the vault already holds. Rows are made anew for each enumeration.
 */
using CorvaneModules.UserSupport.BuildExporting;
using static CorvaneModules.UserSupport.BuildExporting.AttachmentData;
using static Moravel.UserSupportAttachments.AttachmentRows;

namespace Moravel.UserSupportAttachments;

/// <summary>Fills or opens the piggy bank.</summary>
public sealed class PiggyBankAttachments : IAttachmentDataProvider
{
    public const string AddCoins = "PiggyBankCoins";
    public const string OpenVault = "PiggyBankOpen";

    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        // The amount is a number of coins, so the cap is left at int.MaxValue.
        yield return Row(
            AddCoins,
            "Piggy Bank Coins",
            "Give coins to add to the Piggy Bank's vault",
            UserSupportAttachmentGroups.OtherGroup,
            UserSupportAttachmentGroups.OTHER_GROUP_NAME,
            Unlimited,
            DisplayType.number
        );
        // A yes or no suffices, as the vault's own content decides the coins given.
        yield return Row(
            OpenVault,
            "Piggy Bank Claim",
            "Give the current coins in the Piggy Bank's vault",
            UserSupportAttachmentGroups.OtherGroup,
            UserSupportAttachmentGroups.OTHER_GROUP_NAME,
            500,
            DisplayType.boolean
        );
    }
}
