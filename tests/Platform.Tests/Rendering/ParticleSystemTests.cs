/*
 * Checks how a particle system emits, ages, colours and restarts, by stepping a world with no
 * window and counting the live particles. The tests share one helper that fixes the random seed
 * and a 0.1 s frame step, so one second is ten frames and results can be worked out by hand. A
 * burst at time 0 appears in the first frame with age 0, so a particle's age runs one frame behind
 * the frame count.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    private static (HeadlessHost Host, ParticleSystem Particles) Emitter(Action<ParticleSystem> configure)
    {
        var host = new HeadlessHost(new World(new WorldOptions { Seed = 7 }), 0.1f);
        var particles = host.World.CreateObject("Emitter").AddComponent(configure);
        return (host, particles);
    }

    /// <summary>
    /// The 100 s lifetime and duration keep deaths and cycle ends out of the count. At 25 per
    /// second a frame owes 2.5 particles, so the fraction has to carry over between frames to reach
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(25f, 2f, 50)]
    [InlineData(0.5f, 4f, 2)]
    public void A_steady_rate_makes_rate_times_seconds_particles(float rate, float seconds, int expected)
    {
        var (host, particles) = Emitter(p => (p.Rate, p.Lifetime, p.Duration) = (rate, 100f, 100f));

        host.RunSeconds(seconds);

        Assert.Equal(expected, particles.ParticleCount);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over()
    {
        var (host, particles) = Emitter(p => (p.Rate, p.Lifetime, p.Loop, p.Duration, p.Bursts) = (0f, 1f, false, 0.05f, [new ParticleBurst(0f, 5)]));

        // Ten frames leave the burst 0.9 s old, just short of its 1 s lifetime; the eleventh ends
        // it. Playing stopped earlier, with the 0.05 s duration, so IsPlaying turns false while
        // particles still live.
        host.RunFrames(10);
        Assert.Equal(5, particles.ParticleCount);
        Assert.False(particles.IsPlaying);

        host.RunFrame();
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsAlive);
    }

    [Fact]
    public void Bursts_fire_at_their_time_in_every_cycle_and_respect_the_pool()
    {
        var (host, particles) = Emitter(p => (p.Rate, p.Lifetime, p.Duration, p.MaxParticles, p.Bursts) =
            (0f, 100f, 1f, 25, [new ParticleBurst(0f, 3), new ParticleBurst(0.5f, 4)]));

        host.RunFrame();
        Assert.Equal(3, particles.ParticleCount);
        host.RunFrames(5);
        Assert.Equal(7, particles.ParticleCount);
        // The tenth frame opens the second 1 s cycle, so the burst at 0 fires again: 7 + 3 = 10.
        host.RunFrames(4);
        Assert.Equal(10, particles.ParticleCount);
        // Three more cycles of 7 would give 31, so the pool limit of 25 has to hold the rest back.
        host.RunFrames(30);
        Assert.Equal(25, particles.ParticleCount);
    }

    [Fact]
    public void Switching_emission_off_keeps_the_live_particles_and_makes_no_new_ones()
    {
        var (host, particles) = Emitter(p => (p.Rate, p.Lifetime) = (10f, 100f));
        host.RunSeconds(1f);

        particles.Emitting = false;
        host.RunSeconds(1f);

        Assert.Equal(10, particles.ParticleCount);
        Assert.True(particles.IsPlaying);
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_through_its_life()
    {
        var (host, particles) = Emitter(p => (p.Rate, p.Lifetime, p.StartColor, p.EndColor, p.StartSize, p.EndSize, p.Palette, p.Bursts, p.Loop, p.Duration) =
            (0f, 2f, Color.White, new Color(1, 0, 0, 0), 0.1f, 0.5f, [new Color(0.5f, 1, 1)], [new ParticleBurst(0f, 1)], false, 1f));

        host.RunFrame();
        host.RunSeconds(1f);

        // Halfway, white to (1, 0, 0, 0) gives (1, 0.5, 0.5, 0.5). The one palette entry (0.5, 1,
        // 1) multiplies that, which halves red and leaves green.
        var particle = Assert.Single(particles.Particles.ToArray());
        Assert.Equal(0.5f, particle.LifeFraction, 3);
        Assert.Equal(0.3f, particle.Size, 3);
        Assert.Equal(0.5f, particle.Color.R, 3);
        Assert.Equal(0.5f, particle.Color.G, 3);
        Assert.Equal(0.5f, particle.Color.A, 3);
    }

    [Theory]
    [InlineData(EmitterShape.Cone, 20f)]
    [InlineData(EmitterShape.Sphere, 180f)]
    public void Particles_fly_at_their_speed_inside_the_shape_and_fall_with_gravity(EmitterShape shape, float widestAngle)
    {
        var (host, particles) = Emitter(p => (p.Shape, p.ConeAngle, p.Speed, p.Gravity, p.Lifetime, p.Rate, p.Bursts, p.Loop, p.Duration) =
            (shape, 20f, 3f, 10f, 10f, 0f, [new ParticleBurst(0f, 200)], false, 1f));
        // Turns the emitter's forward axis from +Z to +X, the axis the angles are measured from.
        // It must happen before the first frame, when the burst is born.
        particles.Transform.EulerAngles = new Vector3(0, 90, 0);

        host.RunFrames(2);

        // One frame of gravity has pulled each particle down by 1 m/s since its birth.
        var births = particles.Particles.ToArray().Select(p => p.Velocity + Vector3.UnitY).ToList();
        // The clamp keeps rounding from pushing the dot product past 1, where Acos returns NaN.
        var angles = births.Select(v => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(v), Vector3.UnitX), -1f, 1f)) * 180f / MathF.PI).ToList();
        Assert.Equal(200, births.Count);
        Assert.All(births, v => Assert.Equal(3f, v.Length(), 3));
        Assert.True(angles.Max() <= widestAngle + 0.5f);
        // Rules out a narrow beam: the widest of the 200 must pass 14 degrees for the cone and 126
        // for the sphere.
        Assert.True(angles.Max() > widestAngle * 0.7f);
    }

    [Fact]
    public void Deactivating_the_object_clears_its_particles_and_reactivating_plays_again()
    {
        var (host, particles) = Emitter(p => (p.Rate, p.Lifetime) = (10f, 100f));
        host.RunSeconds(1f);

        particles.SceneObject.SetActive(false);
        host.RunFrame();
        Assert.Equal(0, particles.ParticleCount);

        particles.SceneObject.SetActive(true);
        // Counting restarts from nothing: 10 per second for 0.5 s gives 5.
        host.RunSeconds(0.5f);
        Assert.Equal(5, particles.ParticleCount);
        Assert.True(particles.IsPlaying);
    }
}
