using CorvaneModules.CorvanePrefs;
using CorvaneModules.UserSettings;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Support's gifts that the service has handed over and the game has not granted yet, kept on this device only (the
/// service counts them claimed already, so another device must never grant them), and the claims that were sent and
/// not answered yet.
/// </summary>
/// <remarks>
/// A claim reaches the disk under its id before it is sent, and the service answers a claim asked again under that id
/// as it answered the first time; its answer's gifts replace it in one write. A new gift reaches the disk at once,
/// before anything is shown. A granted share leaves the record in memory in the same moment as the claimer grants it,
/// and the record is written with the settings that hold the grant: whatever moment a kill takes, the disk holds a
/// gift either as asked for, as owed or as granted, never twice and never not at all.
/// </remarks>
public sealed class OwedSupportGifts
{
    public const string Domain = "Moravel.UserSupportAttachments";
    public const string Key = "OwedSupportGifts";

    private readonly LocalStorageJSONObject<OwedSupportGiftsRecord> storage = new(
        new PlayerPrefsSignedString(Domain, Key)
    );
    private readonly OwedSupportGiftsRecord record;
    private bool changedSinceSettingsSaved;

    public OwedSupportGifts(IUserSettings userSettings)
    {
        record = storage.Load();
        userSettings.SettingsSaved += OnSettingsSaved;
    }

    /// <summary>The gifts owed, oldest first, each under its receipt.</summary>
    public IReadOnlyList<OwedSupportGift> Gifts => record.Gifts;

    /// <summary>The claims sent and not answered yet, oldest first.</summary>
    public IReadOnlyList<AskedSupportClaim> Asked => record.Asked;

    /// <summary>
    /// Writes a claim down on the disk before it is sent, under a new id that goes with it; an empty message id asks
    /// for every gift.
    /// </summary>
    public string Ask(string messageId, List<string> attachmentNames)
    {
        var claimId = Guid.NewGuid().ToString("N");
        record.Asked.Add(
            new AskedSupportClaim
            {
                ClaimId = claimId,
                MessageId = messageId,
                AttachmentNames = [.. attachmentNames],
            }
        );
        storage.Save(record);
        CorvanePlayerPrefs.SaveNow();
        return claimId;
    }

    /// <summary>
    /// Writes the gifts that the answers to these claims handed over down as owed, and the claims as answered, on the
    /// disk at once and in one write; the receipt names the gifts.
    /// </summary>
    /// <remarks>
    /// Claims that were answered already (the same claim asked twice, its two answers alike) owe nothing again.
    /// </remarks>
    public string Owe(List<ItemAmount> gifts, IReadOnlyCollection<string>? answeredClaims = null)
    {
        var answered = answeredClaims is { Count: > 0 }
            ? record.Asked.RemoveAll(ask => answeredClaims.Contains(ask.ClaimId))
            : -1;
        if (answered == 0)
            return "";
        if (gifts.Count == 0)
        {
            if (answered > 0)
            {
                storage.Save(record);
                CorvanePlayerPrefs.SaveNow();
            }
            return "";
        }
        var receipt = (++record.LastReceipt).ToString(System.Globalization.CultureInfo.InvariantCulture);
        record.Gifts.Add(
            new OwedSupportGift
            {
                Receipt = receipt,
                Items = [.. gifts.Select(gift => new ItemAmount(gift.ItemId, gift.Amount))],
            }
        );
        storage.Save(record);
        CorvanePlayerPrefs.SaveNow();
        return receipt;
    }

    /// <summary>The gifts still owed under a receipt; none once they are all granted.</summary>
    public List<ItemAmount> Owed(string receipt) =>
        [.. record.Gifts.FirstOrDefault(gift => gift.Receipt == receipt)?.Items ?? []];

    /// <summary>
    /// Counts a share of a receipt's gifts as granted, in memory: call it in the same step as the grant, before any
    /// save. The record follows the next save of the settings.
    /// </summary>
    public void Granted(string receipt, IEnumerable<ItemAmount> share)
    {
        if (record.Gifts.FirstOrDefault(gift => gift.Receipt == receipt) is not { } owed)
            return;
        foreach (var item in share)
        {
            var index = owed.Items.FindIndex(held => held.ItemId == item.ItemId && held.Amount == item.Amount);
            if (index >= 0)
                owed.Items.RemoveAt(index);
        }
        if (owed.Items.Count == 0)
            record.Gifts.Remove(owed);
        changedSinceSettingsSaved = true;
    }

    /// <summary>Drops what is left under a receipt, such as gifts that no claimer grants, with the next save.</summary>
    public void Close(string receipt)
    {
        if (record.Gifts.RemoveAll(gift => gift.Receipt == receipt) == 0)
            return;
        changedSinceSettingsSaved = true;
    }

    private void OnSettingsSaved()
    {
        if (!changedSinceSettingsSaved)
            return;
        changedSinceSettingsSaved = false;
        storage.Save(record);
        CorvanePlayerPrefs.SaveSoon();
    }
}

/// <summary>The stored form of <see cref="OwedSupportGifts"/>.</summary>
public sealed class OwedSupportGiftsRecord
{
    [JsonSerializable("lastReceipt")]
    public int LastReceipt { get; set; }

    [JsonSerializable("gifts")]
    public List<OwedSupportGift> Gifts { get; set; } = [];

    [JsonSerializable("asked")]
    public List<AskedSupportClaim> Asked { get; set; } = [];
}

/// <summary>A claim sent to the service whose answer has not come yet.</summary>
public sealed class AskedSupportClaim
{
    [JsonSerializable("claimId")]
    public string ClaimId { get; set; } = "";

    /// <summary>The message whose gifts are claimed; empty for every gift of the conversation.</summary>
    [JsonSerializable("messageId")]
    public string MessageId { get; set; } = "";

    [JsonSerializable("attachmentNames")]
    public List<string> AttachmentNames { get; set; } = [];
}

/// <summary>Gifts of one claim that are not granted yet.</summary>
public sealed class OwedSupportGift
{
    [JsonSerializable("receipt")]
    public string Receipt { get; set; } = "";

    [JsonSerializable("items")]
    public List<ItemAmount> Items { get; set; } = [];
}
