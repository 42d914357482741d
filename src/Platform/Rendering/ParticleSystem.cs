using System.Numerics;
using HallMonitor.Platform.App;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Rendering;

/// <summary>
/// Sprays small camera-facing particles from its object: a steady rate and timed bursts within an
/// emission cycle, each particle flying at a speed, falling with gravity, and changing size and
/// colour over its life. Particles live in world space in a fixed pool of <see cref="MaxParticles"/>.
/// Simulated at step 7 of the frame, headless too.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Starts playing each time the object becomes active.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Repeats the emission cycle; otherwise it plays once and stops.</summary>
    public bool Loop = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;

    /// <summary>The pool's size; the pool is made when this is set (as the system is built), not when it first plays.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = value;
            EnsurePool();
        }
    }

    /// <summary>Emission on or off: off, a playing system makes no new particles but keeps playing.</summary>
    public bool Emitting = true;

    /// <summary>Particles born per second.</summary>
    public float Rate = 10f;

    public List<ParticleBurst> Bursts = [];

    /// <summary>Seconds a particle lives, varied by up to ± <see cref="LifetimeVariation"/> (a fraction).</summary>
    public float Lifetime = 1f;
    public float LifetimeVariation;

    /// <summary>Metres per second at birth, varied by up to ± <see cref="SpeedVariation"/> (a fraction).</summary>
    public float Speed = 2f;
    public float SpeedVariation;

    /// <summary>Width in metres at birth and at death, blended over the particle's life.</summary>
    public float StartSize = 0.1f;
    public float EndSize = 0.1f;

    /// <summary>Colour at birth and at death, blended over life and multiplied with the particle's palette colour.</summary>
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>Each particle takes one of these at random (confetti); white when empty.</summary>
    public Color[] Palette = [];

    /// <summary>Downward acceleration in metres per second squared.</summary>
    public float Gravity;

    public EmitterShape Shape = EmitterShape.Cone;

    /// <summary>Largest angle in degrees between a cone particle's flight and the object's forward.</summary>
    public float ConeAngle = 25f;

    /// <summary>Radius of the disc (cone) or ball (sphere) particles are born in.</summary>
    public float ShapeRadius;

    /// <summary>Drawn as soft round dots; off, as flat squares (confetti).</summary>
    public bool Round = true;

    private int _maxParticles = 256;
    private Particle[] _particles = [];
    private int _count;
    private float _cycleTime;
    private float _rateCarry;
    private GameRandom _random = null!;
    private bool _firstStep;

    /// <summary>Playing: the emission cycle runs (live particles move on regardless).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => _cycleTime;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts the emission cycle from its beginning; particles already alive stay.</summary>
    public void Play()
    {
        IsPlaying = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _firstStep = true;
    }

    /// <summary>Ends emission; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Makes <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            _particles[_count++] = NewParticle(origin, rotation);
        }
    }

    protected internal override void OnCreate() => _random = new GameRandom(Random.Range(0, int.MaxValue));

    protected internal override void OnEnable()
    {
        World.Rendering.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        World.Rendering.Remove(this);
        Stop(clear: true);
    }

    internal void Step(float dt)
    {
        _hitObjects.Clear();
        if (!IsAlive)
        {
            return;
        }

        EnsurePool();
        MoveParticles(dt);
        if (IsPlaying)
        {
            RunEmission(dt);
        }

        ReportHits();
    }

    private void MoveParticles(float dt)
    {
        var fall = new Vector3(0, -Gravity * dt, 0);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += fall;
            var step = p.Velocity * dt;
            if (Collides && HitsSomething(p.Position, step))
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Position += step;
            Dress(ref p);
            i++;
        }
    }

    private void RunEmission(float dt)
    {
        var start = _cycleTime;
        var end = start + dt;
        FireBursts(start, MathF.Min(end, Duration), includeStart: _firstStep);
        _firstStep = false;
        if (Emitting)
        {
            _rateCarry += Rate * dt;
            var born = (int)_rateCarry;
            _rateCarry -= born;
            Emit(born);
        }

        if (end < Duration)
        {
            _cycleTime = end;
            return;
        }

        if (!Loop || Duration <= 0f)
        {
            IsPlaying = false;
            return;
        }

        // A new cycle: its bursts from time zero up to where this step ends.
        _cycleTime = (end - Duration) % Duration;
        FireBursts(0f, _cycleTime, includeStart: true);
    }

    /// <summary>Bursts due in (from, to], or [from, to] when the cycle has just begun.</summary>
    private void FireBursts(float from, float to, bool includeStart)
    {
        if (!Emitting)
        {
            return;
        }

        foreach (var burst in Bursts)
        {
            if ((burst.Time > from || (includeStart && burst.Time == from)) && burst.Time <= to)
            {
                Emit(burst.Count);
            }
        }
    }

    private Particle NewParticle(Vector3 origin, Quaternion rotation)
    {
        Vector3 direction;
        Vector3 offset;
        if (Shape == EmitterShape.Sphere)
        {
            direction = RandomUnitVector();
            offset = direction * (ShapeRadius * MathF.Cbrt(_random.Value));
        }
        else
        {
            var cosMax = MathF.Cos(ConeAngle * MathF.PI / 180f);
            var cos = cosMax + ((1f - cosMax) * _random.Value);
            var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
            var (sinTurn, cosTurn) = MathF.SinCos(_random.Range(0f, 2f * MathF.PI));
            direction = Vector3.Transform(new Vector3(sin * cosTurn, sin * sinTurn, cos), rotation);
            var (sinSpot, cosSpot) = MathF.SinCos(_random.Range(0f, 2f * MathF.PI));
            var spot = ShapeRadius * MathF.Sqrt(_random.Value);
            offset = Vector3.Transform(new Vector3(spot * cosSpot, spot * sinSpot, 0f), rotation);
        }

        var particle = new Particle
        {
            Position = origin + offset,
            Velocity = direction * (Speed * Vary(SpeedVariation)),
            Lifetime = Lifetime * Vary(LifetimeVariation),
            BaseColor = Palette.Length > 0 ? Palette[_random.Range(0, Palette.Length)] : Color.White,
        };
        Dress(ref particle);
        return particle;
    }

    private void Dress(ref Particle p)
    {
        var t = p.LifeFraction;
        p.Size = StartSize + ((EndSize - StartSize) * t);
        p.Color = p.BaseColor * Color.Lerp(StartColor, EndColor, t);
    }

    private float Vary(float fraction) => fraction <= 0f ? 1f : 1f + _random.Range(-fraction, fraction);

    private Vector3 RandomUnitVector()
    {
        var y = _random.Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(_random.Range(0f, 2f * MathF.PI));
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (y * y)));
        return new Vector3(ring * cos, y, ring * sin);
    }

    private void EnsurePool()
    {
        var size = Math.Max(0, MaxParticles);
        if (_particles.Length != size)
        {
            var resized = new Particle[size];
            _count = Math.Min(_count, size);
            Array.Copy(_particles, resized, _count);
            _particles = resized;
        }
    }
}
