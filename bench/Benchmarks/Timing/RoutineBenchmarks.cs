using BenchmarkDotNet.Attributes;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Benchmarks.Timing;

/// <summary>
/// The engine's own share of a frame: many components with every-frame moments, routines waiting
/// for the next frame or for seconds, delayed calls rescheduling themselves, and at each of those a
/// short routine started, as an iterator or as a body made once (<see cref="Reused"/>). Time and
/// managed bytes per frame; with bodies made once the steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RoutineBenchmarks
{
    private const int FramesPerOperation = 100;

    private HeadlessHost _host = null!;

    [Params(100, 1000)]
    public int Components { get; set; }

    [Params(false, true)]
    public bool Reused { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        world.Build(() =>
        {
            for (var i = 0; i < Components; i++)
            {
                world.CreateObject("busy " + i).AddComponent<Busy>(b =>
                {
                    b.Period = 0.05f + (i % 10 * 0.05f);
                    b.Reused = Reused;
                });
            }
        });
        _host = new HeadlessHost(world);
        _host.RunFrames(300);
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        for (var i = 0; i < FramesPerOperation; i++)
        {
            _host.RunFrame();
        }
    }

    private sealed class Busy : Component
    {
        public float Period;
        public bool Reused;
        private readonly RoutineBodies<DelayedAction> _pulses;
        private float _travelled;

        public Busy() => _pulses = new(() => new DelayedAction(Pulsed));

        protected internal override void OnStart()
        {
            StartRoutine(EveryFrame());
            StartRoutine(EveryPeriod());
            CallLater(nameof(Tick), Period);
        }

        protected internal override void OnFrame() => _travelled += Time.DeltaTime;

        private void Tick()
        {
            CallLater(nameof(Tick), Period);
            if (Reused)
            {
                StartRoutine(_pulses.Take().After(0.02f));
            }
            else
            {
                StartRoutine(Pulse());
            }
        }

        private IEnumerator<Wait> Pulse()
        {
            yield return Wait.ForSeconds(0.02f);
            Pulsed();
        }

        private void Pulsed() => _travelled *= 0.5f;

        private IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                _travelled -= Time.DeltaTime;
                yield return Wait.NextFrame;
            }
        }

        private IEnumerator<Wait> EveryPeriod()
        {
            while (true)
            {
                yield return Wait.ForSeconds(Period);
                Transform.LocalPosition += new System.Numerics.Vector3(0, 0, _travelled);
            }
        }
    }
}
