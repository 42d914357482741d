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

    /// <summary>How many kids the day is made ready for as the level loads; a day that sees more makes rows for them.</summary>
    public int expectedKids = 5;

    public List<DayKid> kids = [];

    // Rows made as the level loads, so a kid reaching the desk or judged fills one instead of building it.
    private readonly Stack<DayKid> _spareRows = new();
    private readonly Dictionary<SceneObject, DayKid> _arrived = [];
    private DayLogWriter? _dayLog;

    /// <summary>Kids judged right over kids judged; 1 for a day with none judged.</summary>
    public float Accuracy
    {
        get
        {
            var judged = 0;
            var right = 0;
            foreach (var kid in kids)
            {
                judged += kid.Right is null ? 0 : 1;
                right += kid.Right == true ? 1 : 0;
            }

            return judged == 0 ? 1f : right / (float)judged;
        }
    }

    /// <summary>The day's seed and draws as one code, e.g. "1234-56".</summary>
    public string Code => Format(daySeed, dayDraws);

    public static string Format(int seed, long draws) => string.Create(CultureInfo.InvariantCulture, $"{seed}-{draws}");

    /// <summary>Room for any code: two signed numbers and the dash.</summary>
    public const int CodeRoom = 40;

    /// <summary>The code as <see cref="Format"/> spells it, written into <paramref name="into"/> (at least <see cref="CodeRoom"/> long).</summary>
    public static bool TryFormat(int seed, long draws, Span<char> into, out int written) =>
        into.TryWrite(CultureInfo.InvariantCulture, $"{seed}-{draws}", out written);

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
        kids.Capacity = Math.Max(kids.Capacity, expectedKids);
        _arrived.EnsureCapacity(expectedKids);
        for (var i = 0; i < expectedKids; i++)
        {
            _spareRows.Push(new DayKid());
        }

        _dayLog = dayLogPath.Length > 0 ? new DayLogWriter(dayLogPath) : null;
    }

    public void Arrived(SceneObject kid)
    {
        if (kid.GetComponent<NPCInventoryManager>() is { } inventory)
        {
            var row = _arrived.TryGetValue(kid, out var again) ? again : SpareRow();
            row.Arrive(inventory.activeItemNames);
            _arrived[kid] = row;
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
        _dayLog?.Append(this, Log);
    }

    private void Add(SceneObject kid, string verdict, bool? right)
    {
        var row = _arrived.Remove(kid, out var arrived) ? arrived : SpareRow();
        row.Judge(KidName(kid), kid.GetComponent<NPCInventoryManager>()?.activeItemNames ?? [], verdict, right);
        kids.Add(row);
    }

    private DayKid SpareRow() => _spareRows.TryPop(out var row) ? row : new DayKid();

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

