namespace ThemedStoryClient;

/// <summary>One look per offer tier, of which only the tier's own shows.</summary>
[Authored]
public sealed class ThemedStoryOfferTierObject : Component
{
    private List<SceneObject> objectsByTier = [];

    /// <summary>A tier outside the list shows none of them.</summary>
    public void SetTier(int offerTierIndex)
    {
        for (var i = 0; i < objectsByTier.Count; i++)
            objectsByTier[i].SetActive(i == offerTierIndex);
    }
}
