namespace CorvaneModules.Gacha;

/// <summary>
/// Fills the sets' panels in the metadata's order: picture, bar of cards owned risen from what it showed last, chest
/// and new-card mark. The home view remembers what each bar now shows; the end view only shows it.
/// </summary>
public class GachaMainViewSetController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaSystemCompletionRewardController completionRewardController,
    IGachaCardsSeenPersister cardsSeenPersister,
    IGachaMainViewSetsProgressPersister mainViewSetsProgressPersister
)
{
    /// <summary>A set's index in the metadata.</summary>
    public event Action<int> OnClickSet = _ => { };

    /// <summary>Whether the bars' new counts are remembered as shown.</summary>
    protected virtual bool StoresProgress => true;

    /// <summary>Panels beyond the metadata's sets are hidden; their clicks name the set's index.</summary>
    public void Configure(IReadOnlyList<GachaMainViewSet> panels)
    {
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        for (var i = 0; i < panels.Count; i++)
        {
            var index = i;
            panels[i].SceneObject.SetActive(i < sets.Count);
            panels[i].SetIndex = i;
            panels[i].Clicked += () => OnClickSet(index);
        }
    }

    public void UpdateViewElements(IReadOnlyList<GachaMainViewSet> panels)
    {
        if (featureDataProvider.MetaData is not { } metaData)
            return;
        var sets = metaData.SetList.Sets;
        for (var i = 0; i < sets.Count && i < panels.Count; i++)
        {
            var set = sets[i];
            var owned = set.Cards.Count(card => progression.IsCardAvailableInInventory(card.Id, set.Name));
            var image =
                set.Cards.LastOrDefault(card => card.Rarity == CardRarityEnum.SuperRare) ?? set.Cards.LastOrDefault();
            var shownBefore = mainViewSetsProgressPersister.GetProgress(set.Name);
            if (StoresProgress && shownBefore != owned)
                mainViewSetsProgressPersister.PersistProgress(set.Name, owned);
            panels[i]
                .Show(
                    set.Name,
                    image?.Id ?? "",
                    image is not null && progression.IsCardAvailableInInventory(image.Id, set.Name),
                    shownBefore,
                    owned,
                    set.Cards.Count,
                    completionRewardController.CanClaimSetReward(i),
                    progression.IsSetRewardCollected(set.Name)
                );
            panels[i].ToggleNewCards(ShouldShowNotificationIcon(set));
        }
    }

    /// <summary>Some card of the set is owned but not yet seen on its page.</summary>
    protected virtual bool ShouldShowNotificationIcon(Set set)
    {
        var seen = cardsSeenPersister.GetSetCardsSeen(set.Name);
        return set.Cards.Any(card =>
            progression.IsCardAvailableInInventory(card.Id, set.Name) && !seen.Contains(card.Id)
        );
    }
}
