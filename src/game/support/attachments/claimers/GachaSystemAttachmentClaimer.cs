/*
 * Adds gacha tokens and duplicate tokens to the gacha's progress when its feature is active, and
 * otherwise logs and stops. It shows nothing and never waits, so its whole work is done in the
 * enumerator's first step.
 */
using CorvaneModules.Gacha;

namespace Moravel.UserSupportAttachments;

/// <summary>Gacha tokens and duplicate tokens, while the gacha runs; of each kind the last gift of a claim counts.</summary>
public sealed class GachaSystemAttachmentClaimer(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression
) : IAttachmentClaimer
{
    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        if (!featureDataProvider.IsActive)
        {
            Log.Info("UserSupport", () => "Gacha gifts came while the gacha is off: they are dropped.");
            yield break;
        }
        // Amounts are not summed: token gifts of 5 and then 8 add 8.
        var tokens = attachments.LastOrDefault(attachment => attachment.ItemId == GachaSystemAttachments.Tokens);
        var duplicates = attachments.LastOrDefault(attachment =>
            attachment.ItemId == GachaSystemAttachments.DuplicateTokens
        );
        if (tokens != null)
            progression.OnGachaTokensAdded(tokens.Amount);
        if (duplicates != null)
            progression.OnDuplicateTokensAdded(duplicates.Amount);
    }
}
