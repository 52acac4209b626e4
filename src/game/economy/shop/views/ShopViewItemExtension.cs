/*
 * Fills a coin pack's amount, picture and banners from its data. At most one of the three banners
 * is shown: the combined one when the pack gives both unlimited lives and double stars, the
 * matching single one when it gives just one of them, and none otherwise.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.Localization;

namespace Moravel.Shop;

/// <summary>The garden's skin of a coin pack: its coins, its picture, and banners for only what it gives besides.</summary>
[Authored]
public sealed class ShopViewItemExtension : Component, IShopViewItemExtension
{
    private UILabel amount = null!;

    private UISprite coinSprite = null!;

    private Transform coinSpawnPos = null!;

    private SceneObject unlimitedLivesBanner = null!;

    private UILabel unlimitedLivesDurationLabel = null!;

    private SceneObject doubleStarsBanner = null!;

    private UILabel doubleStarsDurationLabel = null!;

    private SceneObject livesAndStarsBanner = null!;

    private UILabel shortUnlimitedLivesDurationLabel = null!;

    private UILabel shortDoubleStarsDurationLabel = null!;

    public void Initialize(ShopViewItemData data)
    {
        amount.text = $"[C] {L.FormatNumber(data.coinAmount)}";
        // An empty name leaves the sprite that the item already has.
        if (data.spriteName.Length > 0)
            coinSprite.SpriteName = data.spriteName;

        // Only what the pack gives: a pack of double stars alone shows no unlimited-lives banner.
        var lives = data.GetFormattedAmount(InventoryItem.UnlimitedLives);
        // The amount is checked first, so a reward entry of zero counts as no double stars and
        // shows no banner for them.
        var stars =
            data.shopItem.Amount(InventoryItem.DoubleStars) > 0
                ? data.GetFormattedAmount(InventoryItem.DoubleStars)
                : null;
        var both = lives is not null && stars is not null;
        livesAndStarsBanner.SetActive(both);
        unlimitedLivesBanner.SetActive(!both && lives is not null);
        doubleStarsBanner.SetActive(!both && stars is not null);
        if (both)
            (shortUnlimitedLivesDurationLabel.text, shortDoubleStarsDurationLabel.text) = (lives!, stars!);
        if (lives is not null)
            unlimitedLivesDurationLabel.text = string.Format(L.Get("{0} Unlimited Lives"), lives);
        if (stars is not null)
            doubleStarsDurationLabel.text = string.Format(L.Get("{0} Double Stars"), stars);
    }

    /// <summary>
    /// Keeps the marker's x and y and shifts only z, by -40.
    /// </summary>
    public Vector3 GetCoinSpawnPos() => coinSpawnPos.Position + new Vector3(0, 0, -40);
}
