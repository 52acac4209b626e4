/*
 * Passes a character's name, picture, info text and notification mark on to the authored elements
 * of its tile, leaving the choice of what to show to the caller.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

public interface ICharacterWidget : IWidget
{
    void SetCharacterNameLabelText(string text);
    void SetCharacterTexture(Orvelind.Engine.Graphics.Texture? texture);
    void SetInfoLabelText(string text);
    void ShowNotificationIcon();
    void HideNotificationIcon();
}

/// <summary>A character's tile: picture, name, and a mark while it has outfits the player has not tapped.</summary>
[Authored]
public sealed class CharacterWidget : WidgetBase, ICharacterWidget
{
    public UILabel characterNameLabel = null!;

    public UILabel infoLabel = null!;

    public UITextureQuad characterTextureQuad = null!;

    public SceneObject notificationPivot = null!;

    public void SetCharacterNameLabelText(string text) => characterNameLabel.text = text;

    public void SetCharacterTexture(Orvelind.Engine.Graphics.Texture? texture) =>
        characterTextureQuad.SetTexture(texture);

    /// <summary>
    /// Empty text switches the label's object off and later text switches it on again, so callers
    /// need no separate hide call. The text must not be null, as its length is read.
    /// </summary>
    public void SetInfoLabelText(string text)
    {
        infoLabel.text = text;
        infoLabel.SceneObject.SetActive(text.Length > 0);
    }

    public void ShowNotificationIcon() => notificationPivot.SetActive(true);

    public void HideNotificationIcon() => notificationPivot.SetActive(false);
}
