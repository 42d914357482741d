using System.Text.Json;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Content.Voices;

/// <summary>
/// The kids' recorded lines, read from the voices folder next to the game: a manifest.json listing
/// each WAV with its key, language and text. A missing or broken file is logged and left out; the
/// rest still load. Every file is checked at once, but a line's samples are read only when its
/// language is asked for (<see cref="Prepare"/>) or the line is first played: a player who never
/// switches language never has the other one in memory.
/// </summary>
public sealed class VoiceLibrary
{
    public const int Hindi = 0;
    public const int English = 1;

    /// <summary>The greeting an NPC says on reaching the checkpoint.</summary>
    public const string Greeting = "Greeting";

    /// <summary>Every key an NPC's lines are asked for by.</summary>
    public static readonly IReadOnlyList<string> LineKeys =
        ["Punch", "BaseBall", "Aah", "Watergun", "Blower", "Bees", "Snake", "OnRemoved", "Scanner", "Labubu", "Camera"];

    private static readonly Lock SharedLock = new();
    private static VoiceLibrary? _shared;

    private readonly List<VoiceLine> _lines;

    private VoiceLibrary(List<VoiceLine> lines) => _lines = lines;

    /// <summary>The folder the build copies the lines into.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "voices");

    public IReadOnlyList<VoiceLine> Lines => _lines;

    /// <summary>The lines of the default folder, read once per run; problems go to <paramref name="log"/> on that first read.</summary>
    public static VoiceLibrary Shared(Log log)
    {
        lock (SharedLock)
        {
            return _shared ??= Load(DefaultFolder, log);
        }
    }

    public static VoiceLibrary Load(string folder, Log log)
    {
        var manifest = Path.Combine(folder, "manifest.json");
        var lines = new List<VoiceLine>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(manifest));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"[Voices] No voice lines: '{manifest}' could not be read: {e.Message}");
            return new VoiceLibrary(lines);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                log.Error($"[Voices] No voice lines: '{manifest}' is not a list of lines");
                return new VoiceLibrary(lines);
            }

            var index = 0;
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                index++;
                if (Read(entry, folder, log, index) is { } line)
                {
                    lines.Add(line);
                }
            }
        }

        return new VoiceLibrary(lines);
    }

    /// <summary>The clips of one key in one language, in manifest order (empty when there are none).</summary>
    public AudioClip[] Clips(string key, int languageNumber) =>
        [.. _lines.Where(l => l.Key == key && l.LanguageNumber == languageNumber).Select(l => l.Clip)];

    public IEnumerable<VoiceLine> LinesFor(string key, int languageNumber) =>
        _lines.Where(l => l.Key == key && l.LanguageNumber == languageNumber);

    /// <summary>Begins reading every line of a language on another thread, ahead of the kids saying them.</summary>
    public void Prepare(int languageNumber)
    {
        foreach (var line in _lines)
        {
            if (line.LanguageNumber == languageNumber)
            {
                line.Clip.BeginMaking();
            }
        }
    }

    private static VoiceLine? Read(JsonElement entry, string folder, Log log, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"[Voices] Line {index} of the manifest is not an object: skipped");
            return null;
        }

        var file = Text(entry, "file");
        var key = Text(entry, "key");
        var text = Text(entry, "text");
        if (file is null || key is null || text is null || !entry.TryGetProperty("languageNumber", out var number) || !number.TryGetInt32(out var language))
        {
            log.Warning($"[Voices] Line {index} of the manifest lacks its file, key, text or language number: skipped");
            return null;
        }

        if (!AssetPath.TryJoin(folder, file, out var path, out var problem))
        {
            log.Warning($"[Voices] Line {index} of the manifest names a file outside the voices folder ({problem}): skipped");
            return null;
        }

        var load = WavFile.LoadWhenPlayed(path, log);
        if (load.Clip is null)
        {
            log.Warning($"[Voices] {load.Error}: line {index} skipped");
            return null;
        }

        return new VoiceLine(key, language, Text(entry, "voice") ?? "", text, Text(entry, "latin") ?? text, load.Clip);
    }

    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
