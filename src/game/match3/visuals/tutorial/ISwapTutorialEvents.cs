namespace Match3.Visuals;

/// <summary>What a board with swappable pieces tells its tutorial; the blast board has none.</summary>
public interface ISwapTutorialEvents
{
    bool TutorialMode { get; set; }

    event Action? PowerPiecesDeselected;

    event Action? PiecesSwapped;

    void ClearSelected();
}
