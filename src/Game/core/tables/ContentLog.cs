namespace Gatewake.Game;

/// <summary>Where a table row was read. Lines count from 1.</summary>
public readonly record struct RowSource(string Package, string Table, int Line)
{
    public override string ToString() => $"{Package}, table {Table}, line {Line}";
}

/// <summary>A row, cell or mark-up element does not fit the data model. Whoever reads it skips it and reports why.</summary>
public sealed class ContentException(string reason) : Exception(reason);

/// <summary>Reports faults in content packages to the log, one line each.</summary>
public static class ContentLog
{
    public static void Problem(RowSource source, string reason) => Problem($"{source}: {reason}");

    public static void Problem(string message) => Log.Write(message);
}
