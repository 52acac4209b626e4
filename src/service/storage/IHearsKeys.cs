namespace Orvelind.Service;

/// <summary>Who is told of the committed changes of the rows that a request's signature is checked against.</summary>
internal interface IHearsKeys
{
    /// <summary>Changes are heard from now on; those before were not.</summary>
    void Hearing();

    /// <summary>A committed change of the table's row with the key; the empty key for the whole table.</summary>
    void Heard(string table, string key);

    /// <summary>Changes are no longer heard, until the next <see cref="Hearing"/>.</summary>
    void Deaf();
}
