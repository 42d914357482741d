/*
 * Fires a particle stream at box colliders in a headless world and checks which hits are reported
 * and where particles end up. Range builds the scene: an emitter at the origin, a glass pane at z
 * = 2 on layer 5 and a target behind it at z = 4 on layer 3. The mask given to Range decides which
 * of them the particles can hit. HitRecorder sits on the emitter's object, which receives the
 * reports.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Rendering;

public class ParticleCollisionTests
{
    private sealed class HitRecorder : Component
    {
        public readonly List<string> Hits = [];

        /// <summary>
        /// The frame number goes into the entry, so two reports of one object in the same frame
        /// give equal strings.
        /// </summary>
        protected internal override void OnParticleHit(SceneObject other) => Hits.Add($"{Time.FrameCount}:{other.Name}");
    }

    private static (HeadlessHost Host, ParticleSystem Spray, HitRecorder Recorder) Range(int sprayMask)
    {
        var host = new HeadlessHost(new World(new WorldOptions { Seed = 3 }), 0.05f);
        var world = host.World;
        var glass = world.CreateObject("Glass");
        glass.Layer = 5;
        glass.Transform.Position = new Vector3(0, 0, 2);
        glass.AddComponent<BoxCollider>(b => b.Size = new Vector3(3, 3, 0.1f));
        var target = world.CreateObject("Kid");
        target.Layer = 3;
        target.Transform.Position = new Vector3(0, 0, 4);
        target.AddComponent<BoxCollider>(b => b.Size = new Vector3(3, 3, 0.5f));

        var emitter = world.CreateObject("Water gun");
        // At z = 4 a cone of 5 degrees spreads about 0.35 to a side, well inside the 3 wide boxes,
        // so particles do not miss by aim.
        var spray = emitter.AddComponent<ParticleSystem>(p => (p.Rate, p.Speed, p.ConeAngle, p.Lifetime, p.Collides, p.CollisionMask) = (40f, 10f, 5f, 3f, true, sprayMask));
        var recorder = emitter.AddComponent<HitRecorder>();
        return (host, spray, recorder);
    }

    [Fact]
    public void A_particle_stream_reports_its_hit_object_once_a_frame_and_its_particles_stop_there()
    {
        var (host, spray, recorder) = Range(LayerMask.Of(3));

        host.RunSeconds(2f);

        Assert.NotEmpty(recorder.Hits);
        Assert.All(recorder.Hits, h => Assert.EndsWith(":Kid", h, StringComparison.Ordinal));
        // Dropping duplicates must not shorten the list, which means at most one report per object
        // and frame.
        Assert.Equal(recorder.Hits.Count, recorder.Hits.Distinct().Count());
        Assert.True(recorder.Hits.Count > 20, $"only {recorder.Hits.Count} frames reported a hit");
        // The kid's box runs from z = 3.75 to 4.25, so 4 is its middle and a stopped particle
        // stays short of it.
        Assert.All(spray.Particles.ToArray(), p => Assert.True(p.Position.Z < 4f, $"a particle went through the kid to z = {p.Position.Z}"));
    }

    [Fact]
    public void Colliders_on_other_layers_neither_stop_nor_report_particles_and_no_collisions_means_no_reports()
    {
        var (host, _, recorder) = Range(LayerMask.Of(3));
        host.RunSeconds(1f);
        // The glass stands in front of the kid, so the particles meet it first and must pass
        // without a report.
        Assert.DoesNotContain(recorder.Hits, h => h.EndsWith(":Glass", StringComparison.Ordinal));

        var (quiet, spray, silent) = Range(LayerMask.All);
        // The mask admits both boxes here, so this switch alone, set before the first frame, turns
        // collisions off.
        spray.Collides = false;
        quiet.RunSeconds(1f);
        Assert.Empty(silent.Hits);
        // Beyond the kid's back face at 4.25, so a particle there has passed through both boxes.
        Assert.Contains(spray.Particles.ToArray(), p => p.Position.Z > 4.5f);
    }
}
