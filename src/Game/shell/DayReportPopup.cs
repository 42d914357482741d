using System.Globalization;
using System.Text;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Shell;

/// <summary>
/// The end of the day, kid by kid: face, name, what it carried and what was taken, the verdict and
/// whether it was right; then the day's accuracy, money and code. "Play this day again" loads the
/// level afresh from the same code.
/// </summary>
public sealed class DayReportPopup : Component
{
    public static readonly Color Good = Color.FromHex("#3DBE5A");
    public static readonly Color Wrong = Color.FromHex("#E5483B");
    public static readonly Color Neutral = Color.FromHex("#4FB3E8");

    public DayReport? report;
    public SceneObject? popup;
    public SceneObject[] rows = [];
    public UiText? summary;

    /// <summary>A kid's face picture by its name (none: the row shows no face).</summary>
    public Func<string, Image?> portraitOf = _ => null;

    /// <summary>How an item is called on screen, by its name.</summary>
    public Func<string, string> labelOf = name => name;

    // Each label's text is written here and made once, with no pieces of its own.
    private readonly StringBuilder _text = new(160);

    protected override void OnCreate() => popup?.SetActive(false);

    public void Open()
    {
        if (!report.IsAlive() || popup is null)
        {
            Log.Warning("DayReportPopup: no day report in the scene");
            return;
        }

        for (var i = 0; i < rows.Length; i++)
        {
            var kid = i < report!.kids.Count ? report.kids[i] : null;
            rows[i].SetActive(kid is not null);
            if (kid is not null)
            {
                Fill(rows[i], kid);
            }
        }

        if (summary is not null)
        {
            Span<char> code = stackalloc char[DayReport.CodeRoom];
            DayReport.TryFormat(report!.daySeed, report.dayDraws, code, out var codeLength);
            _text.Clear()
                .Append(CultureInfo.InvariantCulture, $"Accuracy {report.Accuracy * 100f:0}%   -   Money earned {report.moneyEarned}   -   Day ")
                .Append(code[..codeLength]);
            Show(summary);
        }

        popup.SetActive(true);
    }

    public void Close() => popup?.SetActive(false);

    public void PlayAgain()
    {
        if (!report.IsAlive())
        {
            return;
        }

        DayReport.PlayAgain(World.Store, report!.Code);
        World.Scenes.Load(report.level);
    }

    private void Fill(SceneObject row, DayKid kid)
    {
        Text(row, "Name", kid.Name);
        Listed(row, "Carried", "Carried: ", kid.Carried);
        Listed(row, "Taken", "Taken: ", kid.Taken);
        var verdict = Text(row, "Verdict", Shown(kid.Verdict));
        var mark = Text(row, "Mark", kid.Right switch { true => "\u2713 RIGHT", false => "\u2717 WRONG", null => "-" });
        var colour = kid.Right switch { true => Good, false => Wrong, null => Neutral };
        if (verdict is not null)
        {
            verdict.Color = colour;
        }

        if (mark is not null)
        {
            mark.Color = colour;
        }

        if (row.FindChild("Face")?.GetComponent<UiImage>() is { } face)
        {
            face.Picture = portraitOf(kid.Name);
            face.Color = face.Picture is null ? Color.Clear : Color.White;
        }
    }

    private void Listed(SceneObject row, string child, string lead, IReadOnlyList<string> items)
    {
        if (row.FindChild(child)?.GetComponent<UiText>() is not { } label)
        {
            return;
        }

        _text.Clear().Append(lead);
        if (items.Count == 0)
        {
            _text.Append("nothing");
        }

        for (var i = 0; i < items.Count; i++)
        {
            _text.Append(i == 0 ? "" : ", ").Append(labelOf(items[i]));
        }

        Show(label);
    }

    // A label already showing the written text keeps its string: opening the report again makes none.
    private void Show(UiText label)
    {
        if (!_text.Equals(label.Text.AsSpan()))
        {
            label.Text = _text.ToString();
        }
    }

    // The day's verdicts as the row shows them; any other in capitals.
    private static string Shown(string verdict) => verdict switch
    {
        DayReport.Approved => "APPROVED",
        DayReport.Rejected => "REJECTED",
        DayReport.FlewOff => "FLEW OFF",
        _ => verdict.ToUpperInvariant(),
    };

    private static UiText? Text(SceneObject row, string child, string text)
    {
        var label = row.FindChild(child)?.GetComponent<UiText>();
        if (label is not null)
        {
            label.Text = text;
        }

        return label;
    }
}
