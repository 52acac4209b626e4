namespace Orvelind.Service;

/// <summary>
/// Who is told of the committed changes of rows that it holds in memory: those that a request's signature is checked
/// against, or the served files kept in the storage.
/// </summary>
internal interface IHearsKeys
{
    /// <summary>Changes are heard from now on; those before were not.</summary>
    void Hearing();

    /// <summary>A committed change of the table's row with the key; the empty key for the whole table.</summary>
    void Heard(string table, string key);

    /// <summary>Changes are no longer heard, until the next <see cref="Hearing"/>.</summary>
    void Deaf();
}
