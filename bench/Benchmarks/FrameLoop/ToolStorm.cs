using HallMonitor.Game.Player;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Benchmarks.FrameLoop;

/// <summary>
/// The classroom with every tool effect going at once and for good: the spray and the gust on, the
/// flash, a stamp mark, the photo frame and the VIP bar up, a punch burst on every fist and swing
/// volume every 0.3 s and the roof bursting every 2 s. One photo is taken at the start (a photo is a
/// read-back and a crop, a one-off cost of the shot, not of the frames after it).
/// </summary>
public static class ToolStorm
{
    public const string SceneName = "ToolStorm";

    public static void Register(World world) => world.Scenes.Register(SceneName, w =>
    {
        var driver = w.CreateObject("ToolStorm");
        w.KeepAcrossLoads(driver);
        driver.AddComponent<Driver>();
    });

    private sealed class Driver : Component
    {
        private PlayerController? _player;
        private PunchEffect[] _punches = [];
        private JetpackTrigger? _roof;
        private float _nextPunch;
        private float _nextRoof;

        protected internal override void OnStart()
        {
            World.Store.SetString("TutDone", "Done");
            World.Scenes.Load("Classroom01");
        }

        protected internal override void OnFrame()
        {
            if (_player is null)
            {
                _player = World.Find("Player")?.GetComponent<PlayerController>();
                if (_player is null)
                {
                    return;
                }

                _punches = [.. World.Objects.FindComponents<PunchEffect>(includeInactive: true)];
                _roof = World.Objects.FindComponents<JetpackTrigger>(includeInactive: true).FirstOrDefault();
                _player.WaterSpray!.Emitting = true;
                _player.BlowerEffect!.SetActive(true);
                _player.CameraFlash!.SetActive(true);
                _player.ApproveStamp!.SetActive(true);
                _player.vipFillBar!.SceneObject.SetActive(true);
                _player.vipFillBar.FillAmount = 0.5f;
                _player.PolaroidManager?.TakePolaroid();
            }

            var now = Time.Time;
            if (now >= _nextPunch)
            {
                _nextPunch = now + 0.3f;
                foreach (var punch in _punches)
                {
                    punch.Hit();
                }
            }

            if (now >= _nextRoof && _roof?.RoofEffect is { } effect)
            {
                _nextRoof = now + 2f;
                effect.SetActive(true);
                effect.GetComponent<Platform.Rendering.ParticleSystem>()?.Play();
            }
        }
    }
}
