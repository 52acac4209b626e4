/*
 * Copies the current result set of an Npgsql reader into memory and serves it through the
 * DbDataReader interface. The constructor does all the reading; afterwards one cursor, moved
 * forward by Read, decides which buffered row the accessors see. Text, integer and truth getters
 * convert from whatever type the column came with, and the narrower integer getters go through
 * GetInt64. Read must have returned true before a column is asked for.
 */
using System.Collections;
using System.Data.Common;
using System.Globalization;
using Npgsql;

namespace Orvelind.Service;

/// <summary>
/// The rows of a PostgreSQL result, read as the areas read SQLite's: a number as text, a truth or a count as an
/// integer, an integer as a truth, whatever width PostgreSQL gave it.
/// </summary>
/// <remarks>
/// The rows are read whole before the first is handed on, so that whoever reads a row may run statements of its own
/// on the connection of the transaction, as SQLite allows.
/// </remarks>
internal sealed class PostgresRow : DbDataReader
{
    private readonly string[] names;
    private readonly Type[] types;
    private readonly List<object[]> rows = [];
    /// <summary>
    /// Index of the current row: -1 until the first Read, so an accessor called before it throws
    /// instead of giving the first row.
    /// </summary>
    private int at = -1;

    /// <summary>
    /// Takes only the result set that the reader stands on, and neither advances to the next nor
    /// disposes the reader, which stays the caller's to close.
    /// </summary>
    public PostgresRow(NpgsqlDataReader reader)
    {
        names = [.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetName)];
        types = [.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetFieldType)];
        while (reader.Read())
        {
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }
    }

    public override int FieldCount => names.Length;
    public override int RecordsAffected => -1;
    public override bool HasRows => rows.Count > 0;
    public override bool IsClosed => false;
    public override int Depth => 0;
    public override object this[int ordinal] => GetValue(ordinal);
    public override object this[string name] => GetValue(GetOrdinal(name));

    /// <summary>
    /// With two rows, the calls move the index to 0, 1 and 2 and answer true, true, false; after
    /// the false, column accessors throw.
    /// </summary>
    public override bool Read() => ++at < rows.Count;

    public override bool NextResult() => false;

    public override bool IsDBNull(int ordinal) => rows[at][ordinal] is DBNull;

    public override object GetValue(int ordinal) => rows[at][ordinal];

    public override int GetValues(object[] values)
    {
        var count = Math.Min(values.Length, FieldCount);
        Array.Copy(rows[at], values, count);
        return count;
    }

    public override string GetName(int ordinal) => names[ordinal];

    /// <summary>
    /// Matches case exactly and takes the first of two columns named alike. An unknown name gives
    /// -1, on which the indexer by name then throws.
    /// </summary>
    public override int GetOrdinal(string name) => Array.IndexOf(names, name);

    public override string GetDataTypeName(int ordinal) => types[ordinal].Name;

    public override Type GetFieldType(int ordinal) => types[ordinal];

    /// <summary>
    /// A database null comes out as an empty string here, so a caller that must tell the two apart
    /// asks IsDBNull first.
    /// </summary>
    public override string GetString(int ordinal) =>
        GetValue(ordinal) switch
        {
            string text => text,
            bool flag => flag ? "1" : "0",
            var value => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    /// <summary>
    /// Types other than these go through Convert, which rounds a decimal to the nearest whole
    /// number, halves to the even one: 2.5 gives 2. A database null throws.
    /// </summary>
    public override long GetInt64(int ordinal) =>
        GetValue(ordinal) switch
        {
            long number => number,
            bool flag => flag ? 1 : 0,
            string text => long.Parse(text, CultureInfo.InvariantCulture),
            var value => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        };

    /// <summary>
    /// Checked, so that a number too wide throws OverflowException instead of wrapping: 3000000000
    /// is refused here, though GetInt64 returns it.
    /// </summary>
    public override int GetInt32(int ordinal) => checked((int)GetInt64(ordinal));

    public override short GetInt16(int ordinal) => checked((short)GetInt64(ordinal));

    public override byte GetByte(int ordinal) => checked((byte)GetInt64(ordinal));

    public override bool GetBoolean(int ordinal) => GetValue(ordinal) is bool flag ? flag : GetInt64(ordinal) != 0;

    public override double GetDouble(int ordinal) => Convert.ToDouble(GetValue(ordinal), CultureInfo.InvariantCulture);

    public override float GetFloat(int ordinal) => (float)GetDouble(ordinal);

    public override decimal GetDecimal(int ordinal) =>
        Convert.ToDecimal(GetValue(ordinal), CultureInfo.InvariantCulture);

    public override char GetChar(int ordinal) => GetString(ordinal)[0];

    public override DateTime GetDateTime(int ordinal) => (DateTime)GetValue(ordinal);

    public override Guid GetGuid(int ordinal) => (Guid)GetValue(ordinal);

    /// <summary>
    /// Without a buffer the answer is the value's whole length, whatever the offset. Otherwise the
    /// count stops at the value's end: 10 bytes read from offset 8 with a length of 4 copy 2.
    /// </summary>
    public override long GetBytes(int ordinal, long dataOffset, byte[]? buffer, int bufferOffset, int length)
    {
        var bytes = (byte[])GetValue(ordinal);
        if (buffer is null)
            return bytes.Length;
        var count = (int)Math.Max(0, Math.Min(length, bytes.Length - dataOffset));
        Array.Copy(bytes, dataOffset, buffer, bufferOffset, count);
        return count;
    }

    public override long GetChars(int ordinal, long dataOffset, char[]? buffer, int bufferOffset, int length)
    {
        var text = GetString(ordinal);
        if (buffer is null)
            return text.Length;
        var count = (int)Math.Max(0, Math.Min(length, text.Length - dataOffset));
        text.CopyTo((int)dataOffset, buffer, bufferOffset, count);
        return count;
    }

    /// <summary>
    /// A value already of the asked type is returned as it is; others are converted, so an int
    /// column can be read as long.
    /// </summary>
    public override T GetFieldValue<T>(int ordinal) =>
        GetValue(ordinal) is T value
            ? value
            : (T)Convert.ChangeType(GetValue(ordinal), typeof(T), CultureInfo.InvariantCulture);

    public override IEnumerator GetEnumerator() => rows.GetEnumerator();
}
