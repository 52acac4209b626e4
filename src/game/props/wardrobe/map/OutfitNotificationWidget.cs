/*
 * Holds one slot that the badge's controller fills and shows, or hides when new outfits run out.
 */
namespace Moravel.Wardrobes;

/// <summary>One picture of the badge.</summary>
[Authored]
public sealed class OutfitNotificationWidget : Component
{
    public OutfitTextureWidget? outfitTextureWidget;

    /// <summary>
    /// Searched for on first use if unset, even among inactive children.
    /// </summary>
    public OutfitTextureWidget OutfitTextureWidget =>
        outfitTextureWidget ??= GetInChildren<OutfitTextureWidget>(includeInactive: true)!;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
