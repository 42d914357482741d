using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Player;

/// <summary>The volume under the roof: whatever flies into it bursts through in a shower of plaster for two seconds.</summary>
public sealed class JetpackTrigger : Component
{
    public SceneObject? RoofEffect;

    private bool _toldMissing;

    protected override void OnTriggerEntered(Collider other)
    {
        if (RoofEffect is null)
        {
            if (!_toldMissing)
            {
                _toldMissing = true;
                Log.Warning($"[JetpackTrigger] '{SceneObject.Name}' has no roof effect to show");
            }

            return;
        }

        RoofEffect.SetActive(true);
        RoofEffect.GetComponentInChildren<ParticleSystem>()?.Play();
        StartRoutine(HideRoofEffect());
    }

    private IEnumerator<Wait> HideRoofEffect()
    {
        yield return Wait.ForSeconds(2f);
        RoofEffect?.SetActive(false);
    }
}
