using Microsoft.Data.Sqlite;

namespace Server.Data;

/// <summary>SQLite's primary result codes the service tells apart.</summary>
internal static class SqliteErrors
{
    public const int ReadOnly = 8;
    public const int IoError = 10;
    public const int Corrupt = 11;
    public const int Full = 13;
    public const int CantOpen = 14;
    public const int Constraint = 19;
    public const int NotADatabase = 26;

    /// <summary>SQLITE_CONSTRAINT_FOREIGNKEY: the row's owner is gone.</summary>
    private const int ForeignKey = 787;

    /// <summary>A unique or foreign-key rule refused the write.</summary>
    public static bool IsConstraintViolation(SqliteException e) => e.SqliteErrorCode == Constraint;

    public static bool IsForeignKeyViolation(SqliteException e) => e.SqliteExtendedErrorCode == ForeignKey;
}
