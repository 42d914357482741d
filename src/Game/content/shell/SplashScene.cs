/*
 * Builds the splash scene in one pass: shared basics, a canvas with a backdrop and a title panel
 * that starts hidden, then an audio source, and last a Splash component that is handed the panel
 * and the sound.
 */
using System.Numerics;
using HallMonitor.Game.Content.Sound;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Audio;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Content.Shell;

/// <summary>The first scene: the game's name on a panel that pops in, then plays out with a whoosh.</summary>
internal static class SplashScene
{
    public static void Build(World world)
    {
        SceneBasics.Install(world);
        var canvas = UiBuild.Canvas(world, "SplashUI").SceneObject;
        ShellUi.Backdrop(canvas, "Backdrop", ShellUi.Sky);

        var knockOff = ShellUi.Panel(canvas, "KnockOff", Vector2.Zero, new Vector2(1180, 560), ShellUi.Gold).SceneObject;
        knockOff.AddComponent<UiGroup>();
        knockOff.AddComponent<PopIn>(p =>
        {
            p.Duration = 0.45f;
            p.StartScale = 0.3f;
        });
        UiBuild.Image(knockOff, "Badge", Anchors.Top, new Vector2(0, 70), new Vector2(170, 170), ShellUi.Picture("Star", ShellUi.Cream));
        ShellUi.Title(knockOff, "HALL MONITOR", new Vector2(0, 10), new Vector2(1100, 170), 150, ShellUi.Cream);
        var line = UiBuild.Text(knockOff, "Tagline", Anchors.Center, new Vector2(0, -150), new Vector2(1000, 80), "Scan it. Stamp it. Keep the hall in line.", 48, ShellUi.Navy);
        line.Bold = true;
        // Switched off only after its children and PopIn are in place, so the panel starts hidden
        // but complete when Splash receives it below.
        knockOff.SetActive(false);

        // Whoosh has a maker in GameSounds, so Get finds a clip; the first request of the run
        // synthesises it right here.
        var sound = world.CreateObject("OutClip").AddComponent<AudioSource>(s => s.Clip = GameSounds.Get(GameSounds.Whoosh));
        world.CreateObject("Splash").AddComponent<Splash>(s =>
        {
            s.KnockOff = knockOff;
            s.OutClip = sound;
        });
    }
}
