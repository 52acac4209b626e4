namespace Orvelind.Service;

/// <summary>
/// One step of an area's tables, numbered from 1 in the order it is applied. A step, once on main, never changes: what
/// is stored in a player's profile was made by it, so a change to the tables is a new step at the end of the list.
/// </summary>
/// <param name="Sql">Statements in SQLite's SQL, separated by semicolons; PostgreSQL gets them translated.</param>
/// <param name="Postgres">
/// The step as PostgreSQL runs it, for one that the translation cannot carry (a rewrite of stored JSON, say); null
/// when the translation of <paramref name="Sql"/> does.
/// </param>
internal sealed record Migration(int Version, string Sql, string? Postgres = null);
