using CorvaneModules.Localization;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>What the player does to end a tutorial step.</summary>
public enum TutorialDismissType
{
    TapToContinue,
    TapCluster,
    TapPowerPiece,
    HighlightBooster,
    UseBooster,
    HighlightGoals,
    HighlightMoves,
    SwipeSwapItems,
    SwipeOrTapSwapItems,
    UseSwapBooster,
}

/// <summary>One message of a tutorial, with what it points at.</summary>
[Authored]
public sealed class TutorialStep
{
    /// <summary>The cells that are lit, and in tap and swap steps the only ones that answer.</summary>
    public List<Point> activeCells = [];

    [LocalizedStringField]
    public string message = "<Tutorial Message>";

    public TutorialDismissType dismissType;

    public bool showFinger;

    public Point fingerLocation;

    public InventoryItem boosterId;

    /// <summary>In seconds; 0 or less means half a second.</summary>
    public float delayAfterDismiss;

    /// <summary>The height of the speech bubble in the message area, from 0 at the bottom to 1 at the top.</summary>
    public float customMessagePosition;

    /// <summary>The step waits until the board's active region is at least this one.</summary>
    public int region;
}
