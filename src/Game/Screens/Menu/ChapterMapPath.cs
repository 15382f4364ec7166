using System.Globalization;
using System.Text.RegularExpressions;
using Platform.Engine;

namespace Korvane;

/// <summary>
/// A chapter map's path text: one path segment per line, points "x,y,z" joined by "|", all white space ignored.
/// Level k (1 to 10) stands at the first point of line k and level 11 at the last point of line 10.
/// </summary>
public static partial class ChapterMapPath
{
    public const int LevelsPerChapter = 11;

    /// <summary>The segments by line number from 1, each with its points in the text's space, in order.</summary>
    public static SortedDictionary<int, List<Vector3>> Read(string text)
    {
        var lines = new SortedDictionary<int, List<Vector3>>();
        string[] rows = (text ?? string.Empty).TrimEnd('\n').Split('\n');
        if (rows.Length == 1 && rows[0].Length == 0) return lines;
        for (int i = 0; i < rows.Length; i++)
        {
            var points = new List<Vector3>();
            lines[i + 1] = points;
            foreach (string piece in WhiteSpace().Replace(rows[i], string.Empty).Split('|'))
            {
                if (string.IsNullOrWhiteSpace(piece)) continue;
                string[] parts = piece.Split(',');
                if (parts.Length < 3) continue;
                if (TryNumber(parts[0], out float x) && TryNumber(parts[1], out float y) && TryNumber(parts[2], out float z)) points.Add(new Vector3(x, y, z));
            }
        }

        return lines;
    }

    /// <summary>Where the 11 levels stand; a level whose line is missing or empty stands at the origin.</summary>
    public static Vector3[] LevelPoints(IReadOnlyDictionary<int, List<Vector3>> lines)
    {
        var points = new Vector3[LevelsPerChapter];
        for (int k = 0; k < LevelsPerChapter - 1; k++)
        {
            if (lines.TryGetValue(k + 1, out List<Vector3>? line) && line.Count > 0) points[k] = line[0];
        }

        if (lines.TryGetValue(LevelsPerChapter - 1, out List<Vector3>? last) && last.Count > 0) points[LevelsPerChapter - 1] = last[^1];
        return points;
    }

    /// <summary>Every point of every line, line 1 first: the drawn path.</summary>
    public static List<Vector3> AllPoints(IReadOnlyDictionary<int, List<Vector3>> lines)
    {
        var all = new List<Vector3>();
        foreach (List<Vector3> line in lines.OrderBy(pair => pair.Key).Select(pair => pair.Value)) all.AddRange(line);
        return all;
    }

    /// <summary>
    /// The passed share of the drawn path with <paramref name="passed"/> levels passed: the points before line
    /// <paramref name="passed"/>, those up to its end, and all points.
    /// </summary>
    public static (int Pre, int Cur, int Total) PassedCounts(IReadOnlyDictionary<int, List<Vector3>> lines, int passed)
    {
        int total = lines.Values.Sum(l => l.Count), pre = 0, cur = 0;
        bool reached = false;
        foreach (KeyValuePair<int, List<Vector3>> pair in lines.OrderBy(p => p.Key))
        {
            if (pair.Key < passed)
            {
                pre += pair.Value.Count;
                continue;
            }

            if (passed > 0) cur = pre + pair.Value.Count;
            reached = true;
            break;
        }

        // More levels passed than the path has lines: all of it is passed.
        if (!reached && passed > 0) cur = pre;
        return (pre, cur, total);
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    [GeneratedRegex("\\s")]
    private static partial Regex WhiteSpace();
}
