/*
 * Builds a ring of star meshes under a kid's head and returns it switched off, leaving the caller
 * to activate it when the kid is dizzy. KidBehaviour hands the ring to the kid's
 * NPCBehaviorManager for that. The stars stay fixed within the ring, and the Turning component
 * rotates the ring as a whole.
 */
using System.Numerics;
using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Npcs;

/// <summary>The ring of yellow stars that circles a kid's head while it gets up, dizzy.</summary>
internal static class DizzyStars
{
    private const int Count = 5;
    private const float RingRadius = 0.27f;

    /// <summary>
    /// Built on first use, then shared by every star of every kid.
    /// </summary>
    private static readonly Lazy<Mesh> Star = new(() => BuildStar(0.07f, 0.03f, new Color(1f, 0.86f, 0.15f)));

    /// <summary>An inactive ring above the head, turning on its own once shown.</summary>
    public static SceneObject Add(SceneObject kid)
    {
        // A kid without a head bone gets the ring on its root, so the 0.4 lift is then measured
        // from there.
        var head = kid.FindChild(KidBones.Head) ?? kid;
        var ring = kid.World.CreateObject("DizzyParticles", head);
        ring.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        for (var i = 0; i < Count; i++)
        {
            // Star 1 sits at 72 degrees, about (0.257, 0, 0.083), and is turned by the same 72
            // degrees to keep its flat face square to the radius.
            var angle = i * 2 * MathF.PI / Count;
            var star = kid.World.CreateObject("Star" + i, ring);
            star.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * RingRadius, 0, MathF.Cos(angle) * RingRadius);
            star.Transform.LocalEulerAngles = new Vector3(0, angle * 180 / MathF.PI, 0);
            star.AddComponent<MeshRenderer>(r => r.Mesh = Star.Value);
        }

        ring.AddComponent<Turning>();
        ring.SetActive(false);
        return ring;
    }

    /// <summary>A flat five-pointed star, drawn from both sides.</summary>
    private static Mesh BuildStar(float outer, float inner, Color color)
    {
        // Ten points 36 degrees apart alternate between tip and notch, starting with a tip
        // straight up.
        var rim = new Vector3[10];
        for (var i = 0; i < rim.Length; i++)
        {
            var angle = i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            rim[i] = new Vector3(MathF.Sin(angle) * r, MathF.Cos(angle) * r, 0);
        }

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        foreach (var side in new[] { 1f, -1f })
        {
            // Taken before the side's vertices are added, so its triangles index its own copy: the
            // centre is 0 for the first side and 11 for the second.
            var centre = (ushort)positions.Count;
            positions.Add(Vector3.Zero);
            normals.Add(new Vector3(0, 0, -side));
            foreach (var p in rim)
            {
                positions.Add(p);
                normals.Add(new Vector3(0, 0, -side));
            }

            for (var i = 0; i < rim.Length; i++)
            {
                var a = (ushort)(centre + 1 + i);
                // The remainder joins the last rim point back to the first, closing the star.
                var b = (ushort)(centre + 1 + ((i + 1) % rim.Length));
                // The sides are wound in opposite directions to go with their opposite normals.
                indices.AddRange(side > 0 ? [centre, b, a] : [centre, a, b]);
            }
        }

        return new Mesh("DizzyStar", [.. positions], [.. normals], [.. positions.Select(_ => color)], new Vector2[positions.Count], [.. indices]);
    }

    /// <summary>Spins the ring about the head and bobs it a little.</summary>
    private sealed class Turning : Component
    {
        protected override void OnFrame()
        {
            var angles = Transform.LocalEulerAngles;
            // Scaling by frame time keeps the speed at 300 degrees a second, one turn in 1.2
            // seconds, at any frame rate.
            Transform.LocalEulerAngles = angles with { Y = angles.Y + (300f * Time.DeltaTime) };
        }
    }
}
