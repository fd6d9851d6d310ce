using Microsoft.Data.Sqlite;

namespace Cornerdrift.Engine.Storage;

/// <summary>
/// The layout of the progress file: one table of key, type and value, marked with our application id and a schema
/// version so a file of another program is recognised and left alone.
/// </summary>
internal static class SqliteStoreSchema
{
    public const string Table = "entries";
    public const string IntType = "int";
    public const string TextType = "text";

    /// <summary>"CDRF" in the file header.</summary>
    public const int ApplicationId = 0x43445246;
    public const int Version = 1;

    // The value column has no declared type on purpose: without affinity SQLite keeps each value exactly as written,
    // so a text such as "007" never turns into the number 7.
    private const string CreateSql =
        "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int', 'text')), value NOT NULL) WITHOUT ROWID";

    private static readonly string[] Columns = ["key", "type", "value"];

    /// <summary>
    /// True for a blank database that still needs the table, false for one of ours. Only reads, so a file that is
    /// not ours is moved aside exactly as it was found.
    /// </summary>
    /// <param name="rowsBreakingRules">
    /// Told when the only problems found are rows that break a column rule (a value written with the rules off):
    /// such rows are skipped when the values are read, so the file is not damaged for that.
    /// </param>
    /// <exception cref="StoreFormatException">The file is damaged or belongs to something else.</exception>
    public static bool IsBlank(SqliteConnection connection, Action<string>? rowsBreakingRules = null)
    {
        var problems = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA quick_check";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                problems.Add(Convert.ToString(reader.GetValue(0)) ?? "");
            }
        }
        if (problems is not ["ok"])
        {
            string detail = string.Join(" ", problems).ReplaceLineEndings(" ");
            detail = detail.Length > 200 ? detail[..200] + "…" : detail;
            if (!problems.TrueForAll(IsRowRuleProblem))
            {
                throw new StoreFormatException($"it is damaged: {detail}");
            }
            rowsBreakingRules?.Invoke(detail);
        }
        long applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"));
        long objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master"));
        if (applicationId == 0 && objects == 0)
        {
            return true;
        }
        if (applicationId != ApplicationId)
        {
            throw new StoreFormatException("it is an SQLite file of another program");
        }
        long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"));
        if (version != Version)
        {
            throw new StoreFormatException($"its layout version is {version}, this game reads version {Version}");
        }
        if (!HasExpectedColumns(connection))
        {
            throw new StoreFormatException("its table of values is missing or of another shape");
        }
        return false;
    }

    private static bool IsRowRuleProblem(string problem) =>
        problem.StartsWith("CHECK constraint failed", StringComparison.Ordinal) ||
        problem.StartsWith("NULL value in", StringComparison.Ordinal);

    public static void Create(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = CreateSql;
        command.ExecuteNonQuery();
        command.CommandText = $"PRAGMA application_id = {ApplicationId}";
        command.ExecuteNonQuery();
        command.CommandText = $"PRAGMA user_version = {Version}";
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static bool HasExpectedColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA table_info({Table})";
        using var reader = command.ExecuteReader();
        int index = 0;
        while (reader.Read())
        {
            if (index >= Columns.Length || reader.GetString(1) != Columns[index])
            {
                return false;
            }
            index++;
        }
        return index == Columns.Length;
    }
}
