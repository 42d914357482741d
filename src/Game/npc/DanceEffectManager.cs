using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>
/// The disco of a dance: the scene's ambient light fades through a list of colours and confetti
/// falls, until the dance ends and the light the level started with comes back.
/// </summary>
public sealed class DanceEffectManager : Component
{
    public Color[] discoColors = [];
    public float colorChangeSpeed = 1f;
    public SceneObject? confetti;
    public Color originalAmbientLight;
    public Routine? discoRoutine;

    protected override void OnCreate()
    {
        originalAmbientLight = World.Rendering.AmbientColor;
        ShowConfetti(false);
    }

    public void StartEffect()
    {
        StopRoutine(discoRoutine);
        discoRoutine = StartRoutine(DiscoRoutine());
        ShowConfetti(true);
    }

    public void StopEffect()
    {
        if (discoRoutine is not null)
        {
            StopRoutine(discoRoutine);
            discoRoutine = null;
        }

        World.Rendering.AmbientColor = originalAmbientLight;
        ShowConfetti(false);
    }

    private void ShowConfetti(bool on)
    {
        if (confetti.IsAlive())
        {
            confetti.SetActive(on);
        }
    }

    /// <summary>A fade is done this close to 1, so rounding in the summed frame times never costs it an extra frame.</summary>
    private const float Done = 1f - 1e-4f;

    /// <summary>Each fade starts from the colour on screen, so a restart mid-fade carries on smoothly.</summary>
    private IEnumerator<Wait> DiscoRoutine()
    {
        for (var index = 0; discoColors.Length > 0; index++)
        {
            var start = World.Rendering.AmbientColor;
            var target = discoColors[index % discoColors.Length];
            var t = 0f;
            do
            {
                t += Time.DeltaTime * colorChangeSpeed;
                World.Rendering.AmbientColor = Color.Lerp(start, target, t >= Done ? 1f : t);
                yield return Wait.NextFrame;
            }
            while (t < Done);
        }
    }
}
