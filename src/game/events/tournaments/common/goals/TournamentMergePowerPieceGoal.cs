using Code.GameUI;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using ECS;

namespace CorvaneModules.Tournaments;

/// <summary>Counts the power pieces that the player makes by tapping large groups in one attempt.</summary>
public sealed class TournamentMergePowerPieceGoal : ITournamentLevelGoal
{
    public static readonly IReadOnlyDictionary<string, int> PointsPerPiece = new Dictionary<string, int>
    {
        ["Rocket"] = 1,
        ["Bomb"] = 2,
        ["Magic"] = 3,
    };

    private int score;

    /// <exception cref="ArgumentException">The play level is not one that shows a board.</exception>
    public TournamentMergePowerPieceGoal(IPlayLevel playLevel)
    {
        if (playLevel is not IPlayLevelImplementation { Board: GameBoard board })
            throw new ArgumentException(
                "A tournament level goal needs the game's play level and its board.",
                nameof(playLevel)
            );
        board.Simulation.ClickComboPieceMergerSystem.EntityCreatedFromMerge += Count;
    }

    public int GetProgress() => score;

    /// <summary>The board's events end with the board.</summary>
    public void Dispose() { }

    public void Count(Entity piece)
    {
        if (piece.GetComponent<Identifiable>()?.Id is { } id && PointsPerPiece.TryGetValue(id, out var points))
            score += points;
    }
}
