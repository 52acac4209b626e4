/*
 * Keeps one running count per piece id: OnPieceMerged raises it, and each property reads the count
 * of one fixed id. LevelSimulationBlast connects both of its merger systems to OnPieceMerged, so
 * plain merges and combos land in the same table.
 */
using ECS;

namespace Match3.Logic;

/// <summary>How many power pieces and combos the player has made on a board, over all attempts.</summary>
public interface IGameBoardSessionStats
{
    int RocketsCreatedFromMerge { get; }
    int BombsCreatedFromMerge { get; }
    int MagicsCreatedFromMerge { get; }
    int Rocket2RocketsCreatedFromMerge { get; }
    int Rocket2BombsCreatedFromMerge { get; }
    int Rocket2BombCrossesCreatedFromMerge { get; }
    int Rockets2MagicsCreatedFromMerge { get; }
    int Bomb2BombsCreatedFromMerge { get; }
    int Bomb2MagicsCreatedFromMerge { get; }
    int Magic2MagicsCreatedFromMerge { get; }
}

/// <summary>Counts the pieces made by merges, by kind.</summary>
public sealed class ClientSpecificGameBoardStats : IGameBoardSessionStats
{
    /// <summary>
    /// Ids that no property asks for are counted as well; an id not yet merged has no entry and
    /// reads as 0.
    /// </summary>
    private readonly Dictionary<string, int> created = [];

    public int RocketsCreatedFromMerge => created.GetValueOrDefault("Rocket");
    public int BombsCreatedFromMerge => created.GetValueOrDefault("Bomb");
    public int MagicsCreatedFromMerge => created.GetValueOrDefault("Magic");
    public int Rocket2RocketsCreatedFromMerge => created.GetValueOrDefault("Rocket2Rocket");
    public int Rocket2BombsCreatedFromMerge => created.GetValueOrDefault("Rocket2Bomb");
    public int Rocket2BombCrossesCreatedFromMerge => created.GetValueOrDefault("Rocket2BombCross");
    /// <summary>
    /// The id names Magic first, unlike the property. The strings must match the created piece's id
    /// exactly, or the count stays at 0 without an error.
    /// </summary>
    public int Rockets2MagicsCreatedFromMerge => created.GetValueOrDefault("Magic2Rocket");
    public int Bomb2BombsCreatedFromMerge => created.GetValueOrDefault("Bomb2Bomb");
    public int Bomb2MagicsCreatedFromMerge => created.GetValueOrDefault("Magic2Bomb");
    public int Magic2MagicsCreatedFromMerge => created.GetValueOrDefault("Magic2Magic");

    public void OnPieceMerged(Entity createdEntity)
    {
        if (createdEntity.GetComponent<Identifiable>() is { Id: var id })
            created[id] = created.GetValueOrDefault(id) + 1;
    }
}
