/*
 * Fills a world with a repeatable mix of colliders for physics benchmarks. All sizes and places
 * come from one seeded generator, so adding or reordering a draw changes everything placed after
 * it.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;

namespace HallMonitor.Benchmarks.Physics;

/// <summary>A classroom-sized space (20 × 4 × 20 m) strewn with boxes, balls and capsules of 0.2 to 1.2 m.</summary>
internal static class ColliderField
{
    public static List<Collider> Fill(World world, int count, int seed, int triggerEvery = 0)
    {
        var random = new Random(seed);
        var colliders = new List<Collider>(count);
        for (var i = 0; i < count; i++)
        {
            var thing = world.CreateObject($"Thing{i}");
            thing.Transform.Position = new Vector3(Between(random, -10, 10), Between(random, 0, 4), Between(random, -10, 10));
            thing.Transform.EulerAngles = new Vector3(0, Between(random, 0, 360), 0);
            // Layers cycle by four and shapes by three, so the pairing of the two repeats every 12
            // things.
            thing.Layer = i % 4;
            Collider collider = (i % 3) switch
            {
                0 => thing.AddComponent<BoxCollider>(c => c.Size = new Vector3(Between(random, 0.2f, 1.2f), Between(random, 0.2f, 1.2f), Between(random, 0.2f, 1.2f))),
                1 => thing.AddComponent<SphereCollider>(c => c.Radius = Between(random, 0.1f, 0.6f)),
                _ => thing.AddComponent<CapsuleCollider>(c =>
                {
                    c.Radius = Between(random, 0.1f, 0.3f);
                    // The least height, 0.6, is twice the largest radius, so a capsule is never
                    // shorter than its two round ends.
                    c.Height = Between(random, 0.6f, 1.2f);
                }),
            };
            // Zero makes no triggers; 5 makes things 0, 5, 10 and so on triggers.
            collider.IsTrigger = triggerEvery > 0 && i % triggerEvery == 0;
            colliders.Add(collider);
        }

        return colliders;
    }

    /// <summary>
    /// A draw of 0.25 between -10 and 10 gives -5.
    /// </summary>
    public static float Between(Random random, float low, float high) => low + (random.NextSingle() * (high - low));
}
