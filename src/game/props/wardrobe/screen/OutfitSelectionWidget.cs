namespace Moravel.Wardrobes;

public interface IOutfitSelectionWidget : ISelectionWidget
{
    event Action BackPressed;
}

/// <summary>The grid of one character's outfits, with a way back to the characters.</summary>
[Authored]
public sealed class OutfitSelectionWidget : Component, IOutfitSelectionWidget
{
    public GridWidget gridWidget = null!;

    public event Action BackPressed = delegate { };

    public void Back() => BackPressed();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public IGridWidget GetGridWidget() => gridWidget;
}
