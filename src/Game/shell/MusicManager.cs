/*
 * Keeps a looping music source playing across scene loads and sets its volume by the name of the
 * scene just loaded. On creation a manager either claims its world's slot and builds the source,
 * or destroys its own object because a live manager already holds that slot. After that, each
 * scene load picks a target volume and starts a fade that moves the source a step per frame. Fades
 * and immediate changes share one routine handle, so the latest request replaces a running fade.
 */
using System.Runtime.CompilerServices;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Shell;

/// <summary>
/// One music track for the whole run: the first one made keeps playing across scene loads, later
/// copies remove themselves. It fades down in gameplay scenes and back up everywhere else.
/// </summary>
public sealed class MusicManager : Component
{
    /// <summary>One registered manager per world, so a world never hears another's (tests run many at once).</summary>
    private static readonly ConditionalWeakTable<World, MusicManager> Registered = [];
    private static MusicManager? instance;

    /// <summary>The manager registered last, in whichever world.</summary>
    public static MusicManager? Instance => instance.IsAlive() ? instance : null;

    /// <summary>The manager that plays in <paramref name="world"/>, if one is registered there.</summary>
    public static MusicManager? For(World world) => Registered.TryGetValue(world, out var music) && music.IsAlive() ? music : null;

    public AudioClip? musicClip;
    public float normalVolume = 1f;
    public float gameplayMinVolume = 0.3f;
    public float fadeDuration = 1f;
    public List<string> gameplaySceneNames = ["Gameplay"];
    public AudioSource? audioSource;

    private Routine? volumeRoutine;
    private readonly RoutineBodies<Fade> fades;

    /// <summary>
    /// Built here because the factory captures this instance, which a field initializer cannot do.
    /// </summary>
    public MusicManager() => fades = new(() => new Fade(this));
    /// <summary>
    /// Stays false on a duplicate, so OnEnable never subscribes it to scene loads.
    /// </summary>
    private bool registered;

    protected override void OnCreate()
    {
        if (For(World) is { } first && first != this)
        {
            World.Destroy(SceneObject);
            return;
        }

        // Replaces an entry whose manager is no longer alive; a plain add would throw on the
        // existing key.
        Registered.AddOrUpdate(World, this);
        instance = this;
        registered = true;
        World.KeepAcrossLoads(SceneObject);
        if (musicClip is null)
        {
            Log.Warning("MusicManager: no music clip set; the run has no music");
        }

        audioSource = SceneObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = musicClip;
            s.Loop = true;
            s.Volume = normalVolume;
            s.Channel = AudioChannel.Music;
        });
        audioSource.Play();
    }

    protected override void OnEnable()
    {
        if (registered)
        {
            World.Scenes.Loaded += OnSceneLoaded;
        }
    }

    protected override void OnDisable() => World.Scenes.Loaded -= OnSceneLoaded;

    protected override void OnDestroyed()
    {
        // The identity checks keep a departing duplicate from clearing entries that belong to the
        // playing manager.
        if (instance == this)
        {
            instance = null;
        }

        if (For(World) == this)
        {
            Registered.Remove(World);
        }
    }

    public void FadeToVolume(float targetVolume)
    {
        StopRoutine(volumeRoutine);
        volumeRoutine = StartRoutine(FadeVolumeRoutine(targetVolume));
    }

    public void SetVolumeImmediately(float volume)
    {
        StopRoutine(volumeRoutine);
        volumeRoutine = null;
        if (audioSource is not null)
        {
            audioSource.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    public float GetCurrentVolume() => audioSource?.Volume ?? 0f;

    /// <summary>
    /// The match is exact and case-sensitive.
    /// </summary>
    private bool IsGameplayScene(string sceneName) => gameplaySceneNames.Contains(sceneName);

    private void OnSceneLoaded(string sceneName) => FadeToVolume(IsGameplayScene(sceneName) ? gameplayMinVolume : normalVolume);

    private RoutineBody FadeVolumeRoutine(float targetVolume) => fades.Take().With(targetVolume);

    /// <summary>The music's volume from where it is to <c>target</c> over <c>fadeDuration</c>.</summary>
    private sealed class Fade(MusicManager music) : RoutineBody
    {
        private float _target;
        private float _start;
        private float _elapsed;

        public Fade With(float target)
        {
            _target = target;
            return this;
        }

        protected override Wait? Resume()
        {
            // The start volume is read on the first step, so a fade that interrupts another
            // continues from the volume reached.
            if (Step++ == 0)
            {
                _start = music.GetCurrentVolume();
                _elapsed = 0f;
            }

            // From 1 to 0.3 over 1 second at 0.25 seconds a frame gives 0.825, 0.65, 0.475 and
            // 0.3, then one more step ends the fade. A duration of zero skips this branch, and
            // with it the division, and lands on the target at once.
            if (_elapsed < music.fadeDuration)
            {
                _elapsed += music.Time.DeltaTime;
                music.SetVolume(_start + ((_target - _start) * Math.Clamp(_elapsed / music.fadeDuration, 0f, 1f)));
                return Wait.NextFrame;
            }

            music.SetVolume(_target);
            music.volumeRoutine = null;
            return null;
        }
    }

    /// <summary>
    /// Leaves volumeRoutine alone because the running fade calls it; SetVolumeImmediately would
    /// stop that very fade.
    /// </summary>
    private void SetVolume(float volume)
    {
        if (audioSource is not null)
        {
            audioSource.Volume = volume;
        }
    }
}
