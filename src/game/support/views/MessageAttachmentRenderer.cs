using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.View;

/// <summary>A gift of a message: its item's picture and amount, and a check once it is claimed.</summary>
public sealed class MessageAttachmentRenderer : Component
{
    [Authored, Required]
    public UISprite icon = null!;

    [Authored]
    public UILabel? amount;

    [Authored]
    public SceneObject? checkmark;

    public void Show(Attachment attachment)
    {
        icon.SpriteName = SpriteOf(attachment.Name ?? "");
        amount?.text = "x" + attachment.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        checkmark?.SetActive(attachment.Claimed);
    }

    private static string SpriteOf(string item) =>
        item switch
        {
            "Coin" => "icon_coin_pile",
            "Life" => "icon_heart",
            "UnlimitedLives" => "icon_heart_infinite",
            "BoosterRocket" or "BoosterRocket_Unlimited" => "booster_rocket",
            "BoosterBomb" or "BoosterBomb_Unlimited" => "booster_bomb",
            "BoosterMagic" or "BoosterMagic_Unlimited" => "booster_magic",
            "BoosterClearSingle" => "booster_trowel",
            "BoosterClearCross" => "booster_rake",
            "star" => "icon_star",
            "DoubleStars" => "item_double_stars",
            _ => "gift_red",
        };
}
