using System.Globalization;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Storage;

namespace HallMonitor.StoreWriter;

/// <summary>
/// Saves the store in a folder over and over, for the kill-mid-save harness to kill at random
/// moments. Each save writes one version: "Version" and every "KeyN" hold the same number, so a
/// file that mixes two saves, or a cut-off one, shows at once. It starts from whatever the last
/// run left and prints "saved N" after each save (so the harness knows what may be on disk).
/// </summary>
public static class Program
{
    public const int Keys = 200;
    public const int PayloadLength = 400;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: HallMonitor.StoreWriter FOLDER");
            return 2;
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        var store = FileKeyValueStore.Open(args[0], log);
        var version = store.GetInt("Version");
        Console.Out.WriteLine($"loaded {version.ToString(CultureInfo.InvariantCulture)}");
        while (true)
        {
            version++;
            Write(store, version);
            store.Flush();
            Console.Out.WriteLine($"saved {version.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    public static void Write(IKeyValueStore store, int version)
    {
        store.SetInt("Version", version);
        var payload = new string((char)('a' + (version % 26)), PayloadLength);
        for (var i = 0; i < Keys; i++)
        {
            store.SetString($"Key{i.ToString(CultureInfo.InvariantCulture)}", $"{version.ToString(CultureInfo.InvariantCulture)}:{payload}");
        }
    }
}
