using System.Globalization;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// The account of one level's day: each kid that reached the desk, what it carried, what was
/// taken from it, what the player decided and whether that was right, the money earned and the
/// day's code: where the random source stood before any kid was made (its seed and its draws so
/// far). A day asked to be played again puts the source back there, so the same kids come with the
/// same things.
/// </summary>
public sealed class DayReport : Component
{
    /// <summary>Store key of the code of a day the next level is to play again; taken and removed when that level starts.</summary>
    public const string ReplayKey = "ReplayDay";

    public const string Approved = "approved";
    public const string Rejected = "rejected";
    public const string FlewOff = "flew off";

    public int daySeed;
    public long dayDraws;
    public string level = "";
    public int moneyEarned;
    public bool finished;

    /// <summary>Where finished days are added; empty: nowhere.</summary>
    public string dayLogPath = "";

    public List<DayKid> kids = [];

    private readonly Dictionary<SceneObject, List<string>> _carriedOnArrival = [];

    /// <summary>Kids judged right over kids judged; 1 for a day with none judged.</summary>
    public float Accuracy
    {
        get
        {
            var judged = kids.Count(k => k.Right is not null);
            return judged == 0 ? 1f : kids.Count(k => k.Right == true) / (float)judged;
        }
    }

    /// <summary>The day's seed and draws as one code, e.g. "1234-56".</summary>
    public string Code => Format(daySeed, dayDraws);

    public static string Format(int seed, long draws) => string.Create(CultureInfo.InvariantCulture, $"{seed}-{draws}");

    /// <summary>Asks the next level to play the day of <paramref name="code"/> again.</summary>
    public static void PlayAgain(IKeyValueStore store, string code) => store.SetString(ReplayKey, code);

    protected override void OnCreate()
    {
        level = World.Scenes.ActiveScene;
        if (World.Store.HasKey(ReplayKey))
        {
            var code = World.Store.GetString(ReplayKey);
            World.Store.DeleteKey(ReplayKey);
            if (TryParse(code, out var seed, out var draws) && Random.Restore(seed, draws))
            {
                Log.Info($"[DayReport] Playing the day {code} again");
            }
            else
            {
                Log.Warning($"[DayReport] \"{code}\" is no day to play again; a new day starts");
            }
        }

        daySeed = Random.Seed;
        dayDraws = Random.Draws;
    }

    public void Arrived(SceneObject kid)
    {
        if (kid.GetComponent<NPCInventoryManager>() is { } inventory)
        {
            _carriedOnArrival[kid] = [.. inventory.activeItemNames];
        }
    }

    public void Resolved(SceneObject kid, bool approved, bool right) => Add(kid, approved ? Approved : Rejected, right);

    public void FlownOff(SceneObject kid) => Add(kid, FlewOff, null);

    /// <summary>The day is over: the award is known and the day goes into the log.</summary>
    public void Finish(int earned)
    {
        if (finished)
        {
            return;
        }

        finished = true;
        moneyEarned = earned;
        if (dayLogPath.Length > 0)
        {
            DayLog.Append(dayLogPath, this, Log);
        }
    }

    private void Add(SceneObject kid, string verdict, bool? right)
    {
        var carried = _carriedOnArrival.TryGetValue(kid, out var list) ? list : [];
        _carriedOnArrival.Remove(kid);
        var still = kid.GetComponent<NPCInventoryManager>()?.activeItemNames ?? [];
        var taken = carried.Where(item => !still.Contains(item)).ToList();
        kids.Add(new DayKid(KidName(kid), carried, taken, verdict, right));
    }

    private static bool TryParse(string code, out int seed, out long draws)
    {
        seed = 0;
        draws = 0;
        var dash = code.LastIndexOf('-');
        return dash > 0
            && int.TryParse(code.AsSpan(0, dash), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed)
            && long.TryParse(code.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out draws);
    }

    private static string KidName(SceneObject kid) => kid.Name.StartsWith("Kid ", StringComparison.Ordinal) ? kid.Name[4..] : kid.Name;
}

/// <summary>One kid of the day: its name, what it carried on reaching the desk, what was confiscated or taken off, the verdict, and whether the verdict was right (none for a kid that flew off).</summary>
public sealed record DayKid(string Name, IReadOnlyList<string> Carried, IReadOnlyList<string> Taken, string Verdict, bool? Right);
