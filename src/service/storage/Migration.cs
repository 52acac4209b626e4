namespace Orvelind.Service;

/// <summary>
/// One step of an area's tables, numbered from 1 in the order it is applied. A step, once on main, never changes: what
/// is stored in a player's profile was made by it, so a change to the tables is a new step at the end of the list.
/// </summary>
/// <param name="Sql">Plain statements that any SQL database takes, separated by semicolons.</param>
internal sealed record Migration(int Version, string Sql);
