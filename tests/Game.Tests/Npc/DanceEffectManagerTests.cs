/*
 * Tests the disco effect in a loaded classroom by reading the world's ambient light frame by
 * frame. The constructor gives each test its own world, host and manager; a test then sets colours
 * or speed, calls StartEffect or StopEffect and compares Ambient with the colour due at that
 * frame. The light saved in originalAmbientLight is what the level must return to.
 */
using HallMonitor.Game.Content;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Npc;

/// <summary>The level's disco: colour fades reached on time, a restart from the colour shown, the light and confetti restored.</summary>
public class DanceEffectManagerTests
{
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly DanceEffectManager _disco;
    private readonly SceneObject _confetti;

    public DanceEffectManagerTests()
    {
        _world = new World(new WorldOptions { Seed = 5 });
        GameScenes.RegisterAll(_world);
        _world.Scenes.LoadNow("Classroom01");
        _host = new HeadlessHost(_world);
        // Two frames run before the manager is used, so that the scene's objects have started and
        // the level's own light has been saved.
        _host.RunFrames(2);
        _disco = _world.Find("DanceEffectManager")!.GetComponent<DanceEffectManager>()!;
        _confetti = _disco.confetti!;
    }

    /// <summary>
    /// Reads the light anew at each use, so a test that needs an earlier colour has to copy it into
    /// a variable first.
    /// </summary>
    private Color Ambient => _world.Rendering.AmbientColor;

    /// <summary>
    /// Compares each channel, alpha included, within a tolerance, because a fade reaches its colour
    /// through float arithmetic and may miss it by a rounding error.
    /// </summary>
    private static bool Same(Color a, Color b, float within = 1e-4f) =>
        MathF.Abs(a.R - b.R) <= within && MathF.Abs(a.G - b.G) <= within && MathF.Abs(a.B - b.B) <= within && MathF.Abs(a.A - b.A) <= within;

    [Fact]
    public void The_level_starts_with_its_own_light_and_the_confetti_hidden()
    {
        Assert.Equal(_world.Rendering.AmbientColor, _disco.originalAmbientLight);
        Assert.True(_disco.discoColors.Length >= 3);
        Assert.False(_confetti.ActiveSelf);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Each_colour_is_reached_one_change_after_the_last_and_the_cycle_wraps_round(float speed)
    {
        _disco.discoColors = [Color.Red, Color.Green, Color.Blue];
        _disco.colorChangeSpeed = speed;
        _disco.StartEffect();
        Assert.True(_confetti.ActiveSelf);

        // The speed is in colours per second, so at 60 frames a second speed 1 takes 60 frames for
        // a colour and speed 2 takes 30.
        var framesPerColour = (int)MathF.Round(60 / speed);
        var reached = new List<int>();
        Color[] expected = [Color.Red, Color.Green, Color.Blue, Color.Red];
        for (var frame = 1; reached.Count < expected.Length && frame < 600; frame++)
        {
            _host.RunFrame();
            // Only the next colour due is looked for, so a skipped or misplaced colour leaves the
            // list short and fails the test. The fourth entry, red again, proves the wrap.
            if (Same(Ambient, expected[reached.Count]))
            {
                reached.Add(frame);
            }
        }

        // The first step of the fade runs inside StartEffect, so each colour lands one frame early.
        Assert.Equal(Enumerable.Range(1, 4).Select(i => (i * framesPerColour) - 1), reached);
    }

    [Fact]
    public void A_restart_mid_fade_begins_again_with_the_first_colour_from_the_colour_shown()
    {
        _disco.discoColors = [Color.Red, Color.Blue];
        _disco.StartEffect();
        _host.RunSeconds(1.5f);
        var shown = Ambient;
        // At 1.5 s the light is about halfway from red to blue. This makes sure the restart really
        // begins from a mixed colour, as otherwise the next check would prove little.
        Assert.False(Same(shown, Color.Red, 0.05f) || Same(shown, Color.Blue, 0.05f));

        _disco.StartEffect();
        // The restart has already taken one sixtieth of the way from the shown colour to red
        // before it returns. The 59 frames that follow complete the 60 steps.
        Assert.True(Same(Ambient, Color.Lerp(shown, Color.Red, 1 / 60f), 1e-3f));
        _host.RunFrames(59);
        Assert.True(Same(Ambient, Color.Red));
    }

    [Fact]
    public void Stop_restores_the_saved_light_and_hides_the_confetti_whether_or_not_a_cycle_runs()
    {
        var original = _disco.originalAmbientLight;
        // Stopping with no cycle running must be harmless and leave the level's own light in
        // place.
        _disco.StopEffect();
        Assert.Equal(original, Ambient);
        Assert.False(_confetti.ActiveSelf);

        _disco.StartEffect();
        _host.RunSeconds(0.7f);
        Assert.True(_confetti.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        Assert.NotEqual(original, Ambient);
        _disco.StopEffect();
        Assert.Null(_disco.discoRoutine);
        Assert.Equal(original, Ambient);
        Assert.False(_confetti.ActiveSelf);
        // A further second shows that the stopped cycle does not come back to change the light
        // again.
        _host.RunSeconds(1f);
        Assert.Equal(original, Ambient);
    }

    [Fact]
    public void With_no_colours_only_the_confetti_shows()
    {
        // An empty colour list must neither fail nor touch the light, even over two seconds of
        // frames.
        _disco.discoColors = [];
        var before = Ambient;
        _disco.StartEffect();
        _host.RunSeconds(2f);
        Assert.Equal(before, Ambient);
        Assert.True(_confetti.ActiveSelf);
    }
}
