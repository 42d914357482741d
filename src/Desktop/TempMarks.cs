/*
 * Writes to standard error the milliseconds since the process started and since the previous mark;
 * the first mark's gap counts from process start.
 */
using System.Diagnostics;

namespace HallMonitor.Desktop;

public static class TempMarks
{
    private static readonly DateTime Start = Process.GetCurrentProcess().StartTime;
    private static double _last;
    public static void M(string what)
    {
        var t = (DateTime.Now - Start).TotalMilliseconds;
        Console.Error.WriteLine($"MARK {t,7:F0} ms (+{t - _last,5:F0}) {what} tick {Environment.TickCount64 % 100000}");
        _last = t;
    }
}
