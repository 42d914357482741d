using System.Text.Json.Serialization;

namespace HallMonitor.Game.Checkpoint;

/// <summary>One kid of the day: its name, what it carried on reaching the desk, what was confiscated or taken off, the verdict, and whether the verdict was right (none for a kid that flew off).</summary>
public sealed class DayKid
{
    // More than a kid carries (a thing per slot), so filling a row never grows its lists.
    private const int ItemsPerKid = 8;

    private readonly List<string> _carried;
    private readonly List<string> _taken;

    /// <summary>A row of the day's report, filled when its kid reaches the desk and when it is judged.</summary>
    internal DayKid()
    {
        _carried = new List<string>(ItemsPerKid);
        _taken = new List<string>(ItemsPerKid);
    }

    /// <summary>A kid as the day log keeps it.</summary>
    [JsonConstructor]
    public DayKid(string name, IReadOnlyList<string> carried, IReadOnlyList<string> taken, string verdict, bool? right)
    {
        Name = name;
        _carried = [.. carried];
        _taken = [.. taken];
        Verdict = verdict;
        Right = right;
    }

    public string Name { get; private set; } = "";
    public IReadOnlyList<string> Carried => _carried;
    public IReadOnlyList<string> Taken => _taken;
    public string Verdict { get; private set; } = "";
    public bool? Right { get; private set; }

    internal void Arrive(List<string> carried)
    {
        _carried.Clear();
        _carried.AddRange(carried);
    }

    /// <summary>What it carried on arrival and no longer has was taken.</summary>
    internal void Judge(string name, List<string> still, string verdict, bool? right)
    {
        Name = name;
        Verdict = verdict;
        Right = right;
        _taken.Clear();
        foreach (var item in _carried)
        {
            if (!still.Contains(item))
            {
                _taken.Add(item);
            }
        }
    }
}
