global using GachaEndViewSetController = CorvaneModules.Gacha.GachaSetsPanelsController;
global using GachaMainViewSetController = CorvaneModules.Gacha.GachaSetsPanelsController;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// Fills the sets' panels of the home or the end view in the metadata's order: picture, bar of cards owned risen from
/// what the home view showed last, and claim; it passes the panels' clicks on. The home view's controller also badges
/// a set with an owned card not yet seen on its page and remembers what each bar now shows; the end view's shows no
/// badge and leaves what the home remembers as it was.
/// </summary>
public sealed class GachaSetsPanelsController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemFeatureHandler featureHandler,
    IFeatureManager featureManager,
    IGachaSystemAssetFactory assetFactory,
    IGachaSpecialRewardViewController specialRewardViewController,
    IGachaCardsSeenPersister cardsSeenPersister,
    IGachaMainViewSetsProgressPersister mainViewSetsProgressPersister,
    bool remembersProgressAndBadges
)
{
    /// <summary>A tap on a set's panel, from a view that opens set pages.</summary>
    public event Action<string> OnSetClicked = _ => { };

    public event Action<string> OnClaimSetRewardClicked = _ => { };

    /// <summary>
    /// What the panels show and the cards owned to remember once they show it, worked out from the metadata. The home
    /// view works this out in a frame before the one that shows it.
    /// </summary>
    public sealed record Shown(List<GachaViewSetData> Records, List<KeyValuePair<string, int>> Owned);

    public void UpdateViewElements(IGachaSetsView view) => UpdateViewElements(view, Prepare());

    public Shown Prepare()
    {
        var records = new List<GachaViewSetData>();
        var remembered = new List<KeyValuePair<string, int>>();
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        for (var i = 0; i < sets.Count; i++)
        {
            var set = sets[i];
            var owned = OwnedCount(progression, set);
            var record = Record(featureManager, featureHandler, progression, set, i, owned);
            // A set listed twice rises, the second time, from what the first is to remember.
            var earlier = remembered.FindLastIndex(pair => pair.Key == set.Name);
            var last = earlier >= 0 ? remembered[earlier].Value : mainViewSetsProgressPersister.GetProgress(set.Name);
            record.DisplayTextInitial = Ratio(last, set.Cards.Count);
            record.ProgressBarFillModifierInitial = Fill(last, set.Cards.Count);
            record.ShowNotificationIcon = ShouldShowNotificationIcon(set.Name);
            records.Add(record);
            if (remembersProgressAndBadges)
                remembered.Add(new(set.Name, owned));
        }
        return new(records, remembered);
    }

    /// <summary>Fills the panels with <paramref name="shown"/> and remembers what their bars show.</summary>
    public void UpdateViewElements(IGachaSetsView view, Shown shown)
    {
        foreach (var (name, owned) in shown.Owned)
            mainViewSetsProgressPersister.PersistProgress(name, owned);
        view.UpdateSets(assetFactory, specialRewardViewController, shown.Records);
        view.OnSetClicked -= SetClicked;
        view.OnSetClicked += SetClicked;
        view.OnClaimSetRewardClicked -= ClaimSetRewardClicked;
        view.OnClaimSetRewardClicked += ClaimSetRewardClicked;
    }

    /// <summary>The set's cards owned as the home view last showed them, of <paramref name="totalCards"/>.</summary>
    public string GetLastKnownDisplayText(Set set, int totalCards) =>
        Ratio(mainViewSetsProgressPersister.GetProgress(set.Name), totalCards);

    /// <summary>How full the set's bar stood when the home view last showed it.</summary>
    public float GetLastKnownFillModifier(Set set, int totalCards) =>
        Fill(mainViewSetsProgressPersister.GetProgress(set.Name), totalCards);

    /// <summary>On the home view, some owned card of the set has not been seen on its page yet.</summary>
    public bool ShouldShowNotificationIcon(string setId)
    {
        if (!remembersProgressAndBadges)
            return false;
        var owned = (featureDataProvider.MetaData?.SetList.Sets ?? [])
            .Where(set => set.Name == setId)
            .SelectMany(set => set.Cards.Where(card => progression.IsCardAvailableInInventory(card.Id, set.Name)))
            .Select(card => card.Id)
            .ToList();
        return cardsSeenPersister.GetSetCardsSeen(setId).Count < owned.Count;
    }

    public void SetClicked(string setId) => OnSetClicked(setId);

    public void ClaimSetRewardClicked(string setId) => OnClaimSetRewardClicked(setId);

    /// <summary>
    /// A set as its panel or page shows it now: picture, progress of <paramref name="owned"/> cards, claim. What it
    /// rises from and its badge are the caller's.
    /// </summary>
    public static GachaViewSetData Record(
        IFeatureManager featureManager,
        IGachaSystemFeatureHandler featureHandler,
        IGachaSystemProgression progression,
        Set set,
        int index,
        int owned
    )
    {
        var image =
            set.Cards.LastOrDefault(card => card.Rarity == CardRarityEnum.SuperRare) ?? set.Cards.LastOrDefault();
        return new()
        {
            Name = set.Name,
            ChestImage = set.ImageChest,
            SpecialRewardImage = set.Rewards.SpecialRewards.FirstOrDefault() ?? "",
            CardImage = image?.Id ?? "",
            CardImageOwned = image is not null && progression.IsCardAvailableInInventory(image.Id, set.Name),
            DisplayTextFinal = Ratio(owned, set.Cards.Count),
            TextureFromUrl = string.IsNullOrEmpty(set.ImageUrl)
                ? null
                : featureManager.LoadTextureFromCache(featureHandler, set.ImageUrl),
            CanClaim = owned == set.Cards.Count,
            AlreadyClaimed = progression.IsSetRewardCollected(set.Name),
            SetCompletionRewards = set.Rewards,
            SetIndex = index,
            ProgressBarFillModifierFinal = Fill(owned, set.Cards.Count),
        };
    }

    public static int OwnedCount(IGachaSystemProgression progression, Set set) =>
        set.Cards.Count(card => progression.IsCardAvailableInInventory(card.Id, set.Name));

    public static string Ratio(int value, int total) => L.FormatNumber(value) + "/" + L.FormatNumber(total);

    public static float Fill(int value, int total) => total == 0 ? 0 : (float)value / total;
}
