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
public sealed class CharacterWidget : WidgetBase, ICharacterWidget
{
    [Authored, Required]
    public UILabel characterNameLabel = null!;

    [Authored, Required]
    public UILabel infoLabel = null!;

    [Authored, Required]
    public UITextureQuad characterTextureQuad = null!;

    [Authored, Required]
    public SceneObject notificationPivot = null!;

    public void SetCharacterNameLabelText(string text) => characterNameLabel.text = text;

    public void SetCharacterTexture(Orvelind.Engine.Graphics.Texture? texture) =>
        characterTextureQuad.SetTexture(texture);

    public void SetInfoLabelText(string text)
    {
        infoLabel.text = text;
        infoLabel.SceneObject.SetActive(text.Length > 0);
    }

    public void ShowNotificationIcon() => notificationPivot.SetActive(true);

    public void HideNotificationIcon() => notificationPivot.SetActive(false);
}
