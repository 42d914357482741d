using System.Text.Json;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.App;

namespace HallMonitor.Game.Shell;

/// <summary>
/// Every finished day, one line of JSON each, in a file of the data folder: the level, its code,
/// the money earned, the accuracy and each kid (see <see cref="DayLogWriter"/>). The menu adds them up. A log that cannot be
/// written or read is warned about and play goes on; a line that is not a day is skipped.
/// </summary>
public static class DayLog
{
    public const string FileName = "days.jsonl";

    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The days played, the kids judged and how many of those were judged right.</summary>
    public readonly record struct Totals(int Days, int KidsJudged, int KidsRight)
    {
        public float Accuracy => KidsJudged == 0 ? 1f : KidsRight / (float)KidsJudged;
    }

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    public static Totals Read(string path, Log log)
    {
        if (!File.Exists(path))
        {
            return default;
        }

        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"[DayLog] '{path}' could not be read: {e.Message}");
            return default;
        }

        var totals = default(Totals);
        foreach (var line in lines)
        {
            if (Parse(line) is { } day)
            {
                totals = new Totals(totals.Days + 1, totals.KidsJudged + day.Kids.Count(k => k.Right is not null), totals.KidsRight + day.Kids.Count(k => k.Right == true));
            }
        }

        return totals;
    }

    private static DayLine? Parse(string line)
    {
        if (string.IsNullOrWhiteSpace(line))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<DayLine>(line, Options) is { Kids: not null } day ? day : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record DayLine(string Level, string Day, int Money, float Accuracy, IReadOnlyList<DayKid> Kids);
}
