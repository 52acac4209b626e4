namespace Moravel.Wardrobes;

/// <summary>One picture of the badge.</summary>
public sealed class OutfitNotificationWidget : Component
{
    [Authored]
    public OutfitTextureWidget? outfitTextureWidget;

    public OutfitTextureWidget OutfitTextureWidget =>
        outfitTextureWidget ??= GetInChildren<OutfitTextureWidget>(includeInactive: true)!;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
