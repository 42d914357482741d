using HallMonitor.Game.Shell;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checkpoint;

/// <summary>
/// The account of one level's day: each kid that reached the desk, what it carried, what was
/// taken from it, what the player decided and whether that was right, the money earned and the
/// day's seed. The seed is drawn first thing, before any kid, and the level's random source starts
/// again from it, so a day asked to be played again brings the same kids with the same things.
/// </summary>
public sealed class DayReport : Component
{
    /// <summary>Store key of a seed the next level is to play again; taken and removed when that level starts.</summary>
    public const string ReplayKey = "ReplayDaySeed";

    public const string Approved = "approved";
    public const string Rejected = "rejected";
    public const string FlewOff = "flew off";

    public int daySeed;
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

    /// <summary>Asks the next level to play the day of <paramref name="seed"/> again.</summary>
    public static void PlayAgain(Platform.Storage.IKeyValueStore store, int seed) => store.SetInt(ReplayKey, seed);

    protected override void OnCreate()
    {
        level = World.Scenes.ActiveScene;
        if (World.Store.HasKey(ReplayKey))
        {
            daySeed = World.Store.GetInt(ReplayKey);
            World.Store.DeleteKey(ReplayKey);
            Log.Info($"[DayReport] Playing the day of seed {daySeed} again");
        }
        else
        {
            daySeed = Random.Range(1, int.MaxValue);
        }

        Random.Reseed(daySeed);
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

    private static string KidName(SceneObject kid) => kid.Name.StartsWith("Kid ", StringComparison.Ordinal) ? kid.Name[4..] : kid.Name;
}

/// <summary>One kid of the day: its name, what it carried on reaching the desk, what was confiscated or taken off, the verdict, and whether the verdict was right (none for a kid that flew off).</summary>
public sealed record DayKid(string Name, IReadOnlyList<string> Carried, IReadOnlyList<string> Taken, string Verdict, bool? Right);
