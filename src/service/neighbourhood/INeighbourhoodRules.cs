namespace Orvelind.Service;

/// <summary>
/// What the neighbours do in one area of the service (teams, tournaments, support, ...). An area adds one class of
/// these, in a file of its own, and the neighbourhood runs it whenever a request looks at one of its scopes.
/// </summary>
public interface INeighbourhoodRules
{
    /// <summary>The area's name: the first part of every seed and of every stored mark of these rules.</summary>
    string Area { get; }

    /// <summary>
    /// The happenings that the rules' own rhythms place in one scope between <see cref="Look.From"/> (excluded) and
    /// <see cref="Look.To"/>: the same for the same times, however the span is cut into looks.
    /// </summary>
    IEnumerable<Happening> Scheduled(Look look);

    /// <summary>
    /// Whether a look may keep what a scope's rhythms place ahead of its mark, up to the first of them, so that looks
    /// before that moment work nothing out: null for a scope whose rhythms follow records that change without
    /// <see cref="Neighbourhood.Unsettle"/>. Otherwise how far ahead to look for the first happening, and a key of
    /// what else the rhythms follow (such as the served pace), which must be the same for what is kept to hold.
    /// </summary>
    (TimeSpan Horizon, string Key)? Quiet(string scope) => null;

    /// <summary>Carries one happening out, scheduled or due, inside the transaction of the request that looked.</summary>
    void Apply(Look look, Happening happening);
}
