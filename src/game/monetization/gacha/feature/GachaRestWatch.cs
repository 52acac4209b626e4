namespace CorvaneModules.Gacha;

/// <summary>
/// What a reveal at the garden's rest asks before it opens after frames in which the player could open a view of
/// their own: while it waited for a pull still being handed out, or as the reveal before it closed. A view that still
/// plays its way out, as that reveal, is waited out first; a view the player opened meanwhile gives the showing up,
/// owed still, rather than be covered by the reveal.
/// </summary>
/// <param name="Rests">Whether the garden rests with nothing over it.</param>
/// <param name="Settling">Whether the view on top is closing.</param>
public sealed record GachaRestWatch(Func<bool> Rests, Func<bool> Settling);
