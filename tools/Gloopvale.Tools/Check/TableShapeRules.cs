using Newtonsoft.Json.Linq;
using Puddle.Json;

namespace Gloopvale.Tools.Check;

/// <summary>
/// The rules each row of a table file must keep as written, which the loaded tables no longer show: a row is an
/// object, names only members its record has, names its id where the record has one, and every member reads.
/// </summary>
/// <remarks>A null row is left out by the game's own load, whose warning the check lists.</remarks>
internal sealed class TableShapeRules(string root, IEnumerable<(string File, Type Row)> tables, ProblemList problems)
{
    private const string TABLES = "config/tables/";

    public void Run()
    {
        foreach (var (file, row) in tables)
        {
            var path = Path.Combine(root, TABLES + file + ".json");
            if (File.Exists(path) && Parse(path) is JArray rows)
            {
                Rows(TABLES + file + ".json", row, rows);
            }
        }
    }

    /// <summary>The file's JSON; null for a file that is not JSON, which the check reports on its own.</summary>
    private static JToken? Parse(string path)
    {
        try
        {
            return JToken.Parse(File.ReadAllText(path));
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private void Rows(string file, Type rowType, JArray rows)
    {
        var hasId = Puddle.Json.FieldContractResolver.StoredFieldsOf(rowType).Any(f => f.Name == "id");
        for (var i = 0; i < rows.Count; i++)
        {
            var where = $"row {i + 1}";
            if (rows[i] is not JObject row)
            {
                if (rows[i].Type != JTokenType.Null)
                {
                    problems.Add(file, $"{where}: a row must be a JSON object, not {rows[i].Type}");
                }

                continue;
            }

            if (hasId && row.Property("id", StringComparison.Ordinal) is null)
            {
                problems.Add(file, $"{where}: it has no id");
            }

            var report = FieldJson.ReadMembers(row.ToString(), Activator.CreateInstance(rowType)!);
            foreach (var unknown in report.UnknownMembers)
            {
                problems.Add(file, $"{where}: {rowType.Name} has no member \"{unknown}\" (a misspelt name is read as absent)");
            }

            foreach (var skipped in report.SkippedMembers.Concat(report.NullMembers))
            {
                problems.Add(file, $"{where}: {skipped} cannot be read as {rowType.Name} holds it");
            }
        }
    }
}
