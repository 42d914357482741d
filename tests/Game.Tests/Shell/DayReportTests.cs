/*
 * Tests the report of a played day, from the queue through the log file to the text on screen.
 * PlayDay runs a three-kid day with fixed verdicts and returns what the test saw beside the
 * DayReport the game filled in, so the two can be compared. Other tests fill a report or a log
 * file by hand, to pin down the JSON, the popup rows and the menu totals. One rule runs through
 * them: a kid whose Right is null was not judged and is left out of the accuracy.
 */
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Shell;
using HallMonitor.Game.Tests.Npc;
using HallMonitor.Platform.App;

namespace HallMonitor.Game.Tests.Shell;

public sealed class DayReportTests
{
    /// <summary>
    /// A kid as it stood at the desk, before the test took anything from it.
    /// </summary>
    private sealed record Arrival(string Name, string[] Items, bool Restricted);

    // Kid 1 has its first item taken and is approved, kid 2 rejected, kid 3 approved: the day as the queue saw it.
    private static (List<Arrival> Arrivals, DayReport Report) PlayDay(LevelFixture f)
    {
        var arrivals = new List<Arrival>();
        for (var k = 0; k < 3; k++)
        {
            var kid = f.WaitForKid();
            var inventory = kid.GetComponent<NPCInventoryManager>()!;
            // The first four characters of the object name are cut off to match the name in the
            // report. The items are copied into a new array, because RemoveActiveItem below
            // changes the live list.
            arrivals.Add(new Arrival(kid.Name[4..], [.. inventory.activeItemNames], inventory.isRejected));
            // A kid may come with nothing; then nothing is taken, and the later Take(1) is empty
            // as well.
            if (k == 0 && inventory.activeItemNames.Count > 0)
            {
                inventory.RemoveActiveItem(inventory.activeItemNames[0]);
            }

            if (k == 1)
            {
                f.Queue.RejectCurrentNPC();
            }
            else
            {
                f.Queue.ApproveCurrentNPC();
            }
        }

        var report = f.World.Objects.FindComponent<DayReport>()!;
        // The report is finished some time after the last verdict, so the wait has a limit and a
        // message of its own.
        Assert.True(f.Host.RunUntil(() => report.finished, 60 * 10), "the day never ended");
        return (arrivals, report);
    }

    [Fact]
    public void The_report_holds_each_kid_as_it_came_and_went_and_the_day_goes_into_the_log()
    {
        var f = new LevelFixture();
        var (arrivals, report) = PlayDay(f);

        Assert.Equal(arrivals.Select(a => a.Name), report.kids.Select(k => k.Name));
        // This includes the first kid, whose item was taken: Carried keeps what it arrived with,
        // and Taken holds the loss.
        Assert.Equal(arrivals.Select(a => a.Items), report.kids.Select(k => k.Carried.ToArray()));
        Assert.Equal([DayReport.Approved, DayReport.Rejected, DayReport.Approved], report.kids.Select(k => k.Verdict));
        Assert.Equal(arrivals[0].Items.Take(1), report.kids[0].Taken);
        Assert.Empty(report.kids[1].Taken);
        // Rejecting is right for a restricted kid, approving for an unrestricted one, hence the
        // negation in the next line. The first kid is not checked here, as taking its item may
        // have changed the answer.
        Assert.Equal(arrivals[1].Restricted, report.kids[1].Right);
        Assert.Equal(!arrivals[2].Restricted, report.kids[2].Right);
        Assert.InRange(report.moneyEarned, 100, 249);

        var totals = DayLog.Read(report.dayLogPath, new Log());
        Assert.Equal(1, totals.Days);
        Assert.Equal(3, totals.KidsJudged);
        // Comparing with true leaves out both wrong calls and kids without a verdict to judge.
        Assert.Equal(report.kids.Count(k => k.Right == true), totals.KidsRight);
    }

    [Fact]
    public void Playing_the_day_again_brings_the_same_kids_with_the_same_things()
    {
        var f = new LevelFixture(seed: 21);
        var (first, report) = PlayDay(f);

        f.World.Objects.FindComponent<DayReportPopup>(includeInactive: true)!.PlayAgain();
        // The old report is already finished, so waiting for an unfinished one shows that the new
        // day has begun. It is then looked up afresh, because the earlier reference belongs to the
        // day before.
        Assert.True(f.Host.RunUntil(() => f.World.Objects.FindComponent<DayReport>() is { finished: false }, 600));
        var again = f.World.Objects.FindComponent<DayReport>()!;
        var kid = f.World.Find("NPCQueueManager")!.GetComponent<NPCQueueManager>()!;
        var arrivals = new List<Arrival>();
        for (var k = 0; k < 3; k++)
        {
            // Being at the checkpoint is not enough: the pending arrival must be over too before
            // the items are read.
            Assert.True(f.Host.RunUntil(() => kid.IsNPCAtCheckpoint() && !kid.currentAtCheckpoint!.GetComponent<NPCController>()!.HasPendingArrival, 60 * 40));
            var inventory = kid.currentAtCheckpoint!.GetComponent<NPCInventoryManager>()!;
            arrivals.Add(new Arrival(kid.currentAtCheckpoint.Name[4..], [.. inventory.activeItemNames], inventory.isRejected));
            // All three are approved this time, although the second was rejected on the first day,
            // so the verdicts must not affect who comes next.
            kid.ApproveCurrentNPC();
        }

        Assert.Equal(report.Code, again.Code);
        // The items are joined into one string because arrays inside tuples would be compared by
        // reference and differ.
        Assert.Equal(first.Select(a => (a.Name, string.Join(",", a.Items))), arrivals.Select(a => (a.Name, string.Join(",", a.Items))));
    }

    [Fact]
    public void A_day_log_that_cannot_be_written_warns_and_lines_that_are_not_days_are_skipped()
    {
        var folder = Directory.CreateTempSubdirectory("hallmonitor-days-").FullName;
        var log = new Log();
        var path = DayLog.PathIn(folder);
        // One broken line, one valid day and one empty line: the totals must come to one day, one
        // kid judged and one right.
        File.WriteAllText(path, "not json\n{\"level\":\"Classroom01\",\"day\":\"4-0\",\"money\":120,\"accuracy\":1,\"kids\":[{\"name\":\"Mia\",\"carried\":[],\"taken\":[],\"verdict\":\"approved\",\"right\":true}]}\n\n");

        Assert.Equal(new DayLog.Totals(1, 1, 1), DayLog.Read(path, log));

        var blocked = Path.Combine(folder, "is-a-folder");
        // A folder now stands where the log file should be, so the write fails. Append has to turn
        // that into a warning and not throw.
        Directory.CreateDirectory(blocked);
        var report = new Platform.Hosting.World().CreateObject("Day").AddComponent<DayReport>();
        new DayLogWriter(blocked).Append(report, log);
        Assert.True(log.Capture.Contains("[DayLog] The day could not be added", LogLevel.Warning));
    }

    [Fact]
    public void A_day_goes_into_the_log_as_one_line_of_json_escaped_as_the_menu_reads_it()
    {
        // The parent folder does not exist yet, so writing the day has to create it.
        var path = DayLog.PathIn(Path.Combine(Directory.CreateTempSubdirectory("hallmonitor-day-line-").FullName, "new-folder"));
        var report = new Platform.Hosting.World().CreateObject("Day").AddComponent<DayReport>(d => d.dayLogPath = path);
        report.level = "Classroom01";
        report.daySeed = -4;
        report.dayDraws = 56;
        // The first name holds an accented letter, quotes and angle brackets to exercise the
        // escaping. One right and one wrong call give an accuracy of 0.5, as Sam's null is not
        // counted.
        report.kids.AddRange([new DayKid("Zo\u00eb \"Q\" <b>", ["Phone", "Gum"], ["Gum"], DayReport.Approved, true), new DayKid("Sam", [], [], DayReport.FlewOff, null), new DayKid("Al", [], [], DayReport.Rejected, false)]);

        report.Finish(120);
        // The second call must change nothing: the file still has one line, with 120 as the money.
        report.Finish(999);

        Assert.Equal(
            "{\"level\":\"Classroom01\",\"day\":\"-4-56\",\"money\":120,\"accuracy\":0.5,\"kids\":["
            + "{\"name\":\"Zo\\u00EB \\u0022Q\\u0022 \\u003Cb\\u003E\",\"carried\":[\"Phone\",\"Gum\"],\"taken\":[\"Gum\"],\"verdict\":\"approved\",\"right\":true},"
            + "{\"name\":\"Sam\",\"carried\":[],\"taken\":[],\"verdict\":\"flew off\",\"right\":null},"
            + "{\"name\":\"Al\",\"carried\":[],\"taken\":[],\"verdict\":\"rejected\",\"right\":false}]}\n",
            File.ReadAllText(path));
        // Three kids are written but two are judged, so the totals are one day, two judged and one
        // right.
        Assert.Equal(new DayLog.Totals(1, 2, 1), DayLog.Read(path, new Log()));
    }

    [Fact]
    public void The_report_popup_shows_each_kid_and_the_day_as_written_on_the_end_screen()
    {
        var f = new LevelFixture();
        var (_, report) = PlayDay(f);
        // The played kids are replaced by made-up ones, so the expected texts do not depend on the
        // day's draw.
        report.kids.Clear();
        report.kids.AddRange([new DayKid("Mia", ["Pebble", "Marble"], ["Marble"], DayReport.Approved, true), new DayKid("Sam", [], [], DayReport.FlewOff, null), new DayKid("Al", ["Pebble"], [], "sent home", false)]);
        (report.daySeed, report.dayDraws, report.moneyEarned) = (-12, 345, 180);
        var popup = f.World.Objects.FindComponent<DayReportPopup>(includeInactive: true)!;

        // Opening twice shows that the rows are filled anew and not added to.
        for (var opened = 0; opened < 2; opened++)
        {
            popup.Open();

            string[] Row(int i) => [.. new[] { "Name", "Carried", "Taken", "Verdict", "Mark" }.Select(c => popup.rows[i].FindChild(c)!.GetComponent<Platform.UI.UiText>()!.Text)];
            Assert.Equal(["Mia", "Carried: Pebble, Marble", "Taken: Marble", "APPROVED", "\u2713 RIGHT"], Row(0));
            Assert.Equal(["Sam", "Carried: nothing", "Taken: nothing", "FLEW OFF", "-"], Row(1));
            Assert.Equal(["Al", "Carried: Pebble", "Taken: nothing", "SENT HOME", "\u2717 WRONG"], Row(2));
            // Three kids use rows 0 to 2, and a row left over must be hidden.
            Assert.False(popup.rows[3].ActiveSelf);
            // One right out of two judged gives 50%. The day code joins seed -12 and draws 345
            // with a hyphen.
            Assert.Equal("Accuracy 50%   -   Money earned 180   -   Day -12-345", popup.summary!.Text);
        }
    }

    [Fact]
    public void The_menu_adds_up_the_days_played()
    {
        var folder = Directory.CreateTempSubdirectory("hallmonitor-menu-days-").FullName;
        // Three kids, of whom one is right, one wrong and one not judged.
        const string Day = "{\"level\":\"Classroom01\",\"day\":\"4-0\",\"money\":120,\"accuracy\":0.5,\"kids\":[{\"name\":\"Mia\",\"carried\":[],\"taken\":[],\"verdict\":\"approved\",\"right\":true},{\"name\":\"Sam\",\"carried\":[],\"taken\":[],\"verdict\":\"rejected\",\"right\":false},{\"name\":\"Zoe\",\"carried\":[],\"taken\":[],\"verdict\":\"flew off\",\"right\":null}]}";
        File.WriteAllText(DayLog.PathIn(folder), Day + "\n" + Day + "\n");
        var world = new Platform.Hosting.World(new Platform.Hosting.WorldOptions { DataFolder = folder });
        HallMonitor.Game.Content.GameScenes.RegisterAll(world);

        world.Scenes.LoadNow("Menu");

        var totals = world.Find("Totals")!.GetComponent<Platform.UI.UiText>()!.Text;
        // The same day written twice gives two days, 2 x 2 = 4 kids checked and 2 right, which is
        // 50%.
        Assert.Equal("Days played 2   -   Kids checked 4   -   Right calls 50%", totals);
    }
}
