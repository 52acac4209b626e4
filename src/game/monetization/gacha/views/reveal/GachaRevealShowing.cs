namespace CorvaneModules.Gacha;

/// <summary>
/// What became of one showing of the reveal, told back to whoever asked for it: a reveal that a change of the full
/// screen let go was not seen closing, and a showing owed for it stays owed rather than being taken as seen.
/// </summary>
public sealed class GachaRevealShowing
{
    /// <summary>A change of the full screen released the view before the player closed it.</summary>
    public bool Released { get; set; }

    /// <summary>Told once the player has closed the reveal, before what follows it (a pet's, an outfit's view) shows.</summary>
    public Action? Closed { get; init; }
}
