namespace CorvaneModules.Placements;

/// <summary>
/// What a showing owed at the garden's rest asks before it opens after frames in which the player could open a view of
/// their own: while it waited for a hand-out or an answer, or as the view before it closed. A view that still plays its
/// way out is waited out first; a view the player opened meanwhile gives the showing up, owed still, rather than be
/// covered by it.
/// </summary>
/// <param name="Rests">Whether the garden rests with nothing over it.</param>
/// <param name="Settling">Whether the view on top is closing.</param>
public sealed record RestWatch(Func<bool> Rests, Func<bool> Settling);
