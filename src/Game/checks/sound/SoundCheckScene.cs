using System.Numerics;
using HallMonitor.Game.Content.Sound;
using HallMonitor.Game.Content.Voices;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Sound;

/// <summary>
/// The scene "SoundCheck": every sound effect, every tune (the first seconds of each) and one line
/// of each key in English and in Hindi, in turn, each named on screen.
/// </summary>
public static class SoundCheckScene
{
    public const string Name = "SoundCheck";

    /// <summary>Tunes are cut to this many seconds here; they loop in the game.</summary>
    public const float TuneSeconds = 6f;

    private static readonly string[] EffectOrder =
    [
        GameSounds.Click, GameSounds.Stamp, GameSounds.ScanBeep, GameSounds.CameraClick, GameSounds.Hit,
        GameSounds.Punches[0], GameSounds.Punches[1], GameSounds.Punches[2],
        GameSounds.DoorOpen, GameSounds.DoorClose, GameSounds.FootStep, GameSounds.Dizzy, GameSounds.Jetpack,
        GameSounds.MoneyComplete, GameSounds.Whoosh,
    ];

    private static readonly string[] TuneOrder = [GameSounds.Music, GameSounds.FrogDance, GameSounds.MonkeyDance, GameSounds.ChickenBanana];

    public static SoundCheck Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>(c => c.ClearColor = new Color(0.16f, 0.2f, 0.3f));

        var canvas = UiBuild.Canvas(world, "Sound Check Canvas");
        UiBuild.Text(canvas.SceneObject, "Title", Anchors.Top, new Vector2(0, -120), new Vector2(1600, 120), "Sound check", 80).Bold = true;
        var nowPlaying = UiBuild.Text(canvas.SceneObject, "Now Playing", Anchors.Center, Vector2.Zero, new Vector2(1700, 300), "", 60);
        var progress = UiBuild.Text(canvas.SceneObject, "Progress", Anchors.Bottom, new Vector2(0, 120), new Vector2(800, 80), "", 44, new Color(1f, 0.84f, 0.3f));

        var speaker = world.CreateObject("Speaker");
        var source = speaker.AddComponent<AudioSource>();
        return speaker.AddComponent<SoundCheck>(check =>
        {
            var voices = VoiceLibrary.Shared(world.Log);
            voices.Prepare(VoiceLibrary.English);
            voices.Prepare(VoiceLibrary.Hindi);
            check.items = Items(voices, world.Ui.ShapesDevanagari);
            check.source = source;
            check.nowPlaying = nowPlaying;
            check.progress = progress;
        });
    }

    /// <summary>Effects, then tunes, then for each key one English and one Hindi line, taking the kids in turn; Hindi in its own script where the host can draw it.</summary>
    public static List<SoundCheckItem> Items(VoiceLibrary voices, bool devanagariShown = false)
    {
        var items = new List<SoundCheckItem>();
        foreach (var name in EffectOrder)
        {
            var clip = GameSounds.Get(name)!;
            items.Add(new SoundCheckItem($"Sound \"{name}\"", clip, clip.Length));
        }

        foreach (var name in TuneOrder)
        {
            var clip = GameSounds.Get(name)!;
            items.Add(new SoundCheckItem($"Music \"{name}\"", clip, MathF.Min(clip.Length, TuneSeconds)));
        }

        string[] keys = [VoiceLibrary.Greeting, .. VoiceLibrary.LineKeys];
        for (var k = 0; k < keys.Length; k++)
        {
            foreach (var (language, languageName) in new[] { (VoiceLibrary.English, "English"), (VoiceLibrary.Hindi, "Hindi") })
            {
                var lines = voices.LinesFor(keys[k], language).ToList();
                if (lines.Count == 0)
                {
                    continue;
                }

                var line = lines[k % lines.Count];
                items.Add(new SoundCheckItem($"{keys[k]} ({languageName}, {line.Voice}): {line.Shown(devanagariShown)}", line.Clip, line.Clip.Length));
            }
        }

        return items;
    }
}
