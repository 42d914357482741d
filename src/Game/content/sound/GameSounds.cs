using System.Collections.Concurrent;
using HallMonitor.Platform.Audio;

namespace HallMonitor.Game.Content.Sound;

/// <summary>
/// Every sound and tune of the game by name, synthesised the first time it is asked for and kept
/// for the rest of the run (the clips are read-only, so worlds and threads share them). Each is
/// kept as 16-bit samples, half the memory of floats and far finer than anyone hears. A tune
/// takes a good part of a second to render, so its clip comes back at once and is rendered on
/// another thread when it is first played: a dance never danced costs nothing, and the music,
/// played at once, is not held up behind the dances. Only mixing a tune waits for its samples.
/// </summary>
public static class GameSounds
{
    public const string Click = "Click";
    public const string Stamp = "Stamp";
    public const string ScanBeep = "ScanBeep";
    public const string CameraClick = "CameraClick";
    public const string Hit = "Hit0";
    public const string FrogDance = "FrogDance";
    public const string MonkeyDance = "MonkeyDance";
    public const string ChickenBanana = "ChickenBanana";
    public const string DoorOpen = "DoorOpen";
    public const string DoorClose = "DoorClose";
    public const string FootStep = "FootStep";
    public const string Dizzy = "Dizzy";
    public const string Jetpack = "Jetpack";
    public const string MoneyComplete = "MoneyComplete";
    public const string Whoosh = "Whoosh";
    public const string Music = "Music";

    /// <summary>The punch impacts a punch effect picks from.</summary>
    public static readonly IReadOnlyList<string> Punches = ["Punch0", "Punch1", "Punch2"];

    /// <summary>The rows a gameplay scene's sound table holds: every name the game's components play.</summary>
    public static readonly IReadOnlyList<SoundRow> Table =
    [
        new(Click, 0.8f),
        new(Stamp, 1f),
        new(ScanBeep, 0.7f),
        new(CameraClick, 0.8f),
        new(Hit, 0.9f),
        new(FrogDance, 0.8f),
        new(MonkeyDance, 0.8f),
        new(ChickenBanana, 0.8f),
    ];

    private static readonly Dictionary<string, Func<AudioClip>> Makers = new(StringComparer.Ordinal)
    {
        [Click] = () => Mono(Click, Effects.Click()),
        [Stamp] = () => Mono(Stamp, Effects.Stamp()),
        [ScanBeep] = () => Mono(ScanBeep, Effects.ScanBeep()),
        [CameraClick] = () => Mono(CameraClick, Effects.CameraClick()),
        [Hit] = () => Mono(Hit, Effects.Hit()),
        [Punches[0]] = () => Mono(Punches[0], Effects.Punch(0)),
        [Punches[1]] = () => Mono(Punches[1], Effects.Punch(1)),
        [Punches[2]] = () => Mono(Punches[2], Effects.Punch(2)),
        [DoorOpen] = () => Mono(DoorOpen, Effects.DoorOpen()),
        [DoorClose] = () => Mono(DoorClose, Effects.DoorClose()),
        [FootStep] = () => Mono(FootStep, Effects.Footstep()),
        [Dizzy] = () => Mono(Dizzy, Effects.Dizzy()),
        [Jetpack] = () => Mono(Jetpack, Effects.Jetpack()),
        [MoneyComplete] = () => Mono(MoneyComplete, Effects.MoneyComplete()),
        [Whoosh] = () => Mono(Whoosh, Effects.Whoosh()),
        [Music] = () => Stereo(Music, Tunes.Background()),
        [FrogDance] = () => Stereo(FrogDance, Tunes.FrogDance()),
        [MonkeyDance] = () => Stereo(MonkeyDance, Tunes.MonkeyDance()),
        [ChickenBanana] = () => Stereo(ChickenBanana, Tunes.ChickenBanana()),
    };

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    /// <summary>Every name a clip can be asked for by.</summary>
    public static IReadOnlyCollection<string> Names => Makers.Keys;

    /// <summary>The clip of that name, or null when there is none (the caller logs it).</summary>
    public static AudioClip? Get(string name) =>
        Makers.TryGetValue(name, out var make) ? Made.GetOrAdd(name, _ => new Lazy<AudioClip>(make)).Value : null;

    private static AudioClip Mono(string name, float[] samples) => new(name, Array.ConvertAll(Synth.FadeOut(samples, 0.06f), AudioClip.ToPcm), Synth.Rate);

    private static readonly Lock QueueLock = new();
    private static Task _lastTune = Task.CompletedTask;

    private static AudioClip Stereo(string name, Song song) => new(name, song.Frames, Synth.Rate, channels: 2, () => Queued(song));

    /// <summary>
    /// Tunes are rendered one after another, in the order they are first played: rendering one
    /// makes megabytes of scratch, and four side by side left the heap that much bigger for good.
    /// </summary>
    private static Task<short[]> Queued(Song song)
    {
        lock (QueueLock)
        {
            var rendering = _lastTune.ContinueWith(_ => song.Render(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            _lastTune = rendering;
            return rendering;
        }
    }
}
