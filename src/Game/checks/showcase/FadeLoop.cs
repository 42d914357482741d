using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>Fades a group in and out forever, and pops it a little as it arrives.</summary>
public sealed class FadeLoop : Component
{
    public UiGroup? group;
    public float period = 4f;

    protected override void OnFrame()
    {
        if (!group.IsAlive())
        {
            return;
        }

        var wave = 0.5f - (0.5f * MathF.Cos(Time.Time / period * 2f * MathF.PI));
        group.Alpha = wave;
        var pop = 0.85f + (0.15f * wave);
        group.Transform.LocalScale = new System.Numerics.Vector3(pop, pop, 1);
    }
}
