/*
 * Paints small square pictures in code: three mood faces that share the Face method, and a tick
 * drawn from its own shapes. Each call paints and packs a new image, as nothing is kept here
 * between calls.
 */
using System.Numerics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.UI.Painting;

namespace HallMonitor.Game.Content.Levels;

/// <summary>The anger bar's handle faces and the check mark of a chosen language, painted once.</summary>
internal static class MoodPictures
{
    private const int Size = 128;

    public static Image Happy() => Face(LevelInterface.Good, mouthBend: 18, browTilt: 0);

    public static Image Medium() => Face(new Color(1f, 0.64f, 0f), mouthBend: 0, browTilt: 0);

    public static Image Angry() => Face(LevelInterface.Wrong, mouthBend: -16, browTilt: 12);

    public static Image Tick()
    {
        var p = new Painter(Size, Size);
        p.FillCircle(64, 64, 62, UiPictures.OutlineOf(LevelInterface.Good));
        p.FillCircle(64, 64, 54, LevelInterface.Good);
        p.StrokePolygon([new Vector2(34, 66), new Vector2(56, 88), new Vector2(94, 42)], 14, Color.White, closed: false);
        return p.Image.Pack();
    }

    /// <summary>
    /// Y grows downwards, so a positive bend smiles: 18 puts the mouth's middle at 102, below its
    /// corners at 84, while -16 lifts it to 68 for a frown.
    /// </summary>
    private static Image Face(Color fill, float mouthBend, float browTilt)
    {
        var p = new Painter(Size, Size);
        var ink = UiPictures.OutlineOf(fill);
        p.FillCircle(64, 64, 62, ink);
        p.FillCircle(64, 64, 55, Paint.Vertical(10, 118, UiPictures.Lighter(fill, 0.3f), fill));
        p.FillCircle(44, 54, 8, ink);
        p.FillCircle(84, 54, 8, ink);
        // A tilt of 12 drops the inner brow ends from 34 to 46, making a scowl; zero leaves the
        // brows out.
        if (browTilt != 0)
        {
            p.Line(new Vector2(30, 34), new Vector2(54, 34 + browTilt), 7, ink);
            p.Line(new Vector2(98, 34), new Vector2(74, 34 + browTilt), 7, ink);
        }

        p.StrokePolygon([new Vector2(40, 84), new Vector2(64, 84 + mouthBend), new Vector2(88, 84)], 8, ink, closed: false);
        return p.Image.Pack();
    }
}
