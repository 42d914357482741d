using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Viewer;

/// <summary>H steps the hands through their holding stances (none, then each holding bool) and names the one set.</summary>
public sealed class StanceShow : Component
{
    public AnimationStateMachine? Machine;
    public UiText? Label;
    public SceneObject? HeldItem;

    /// <summary>0 holds nothing; 1.. set that stance's bool.</summary>
    public int Stance = 1;

    protected override void OnStart() => Apply();

    protected override void OnFrame()
    {
        if (World.Input.WasPressed(Key.H))
        {
            Stance = (Stance + 1) % (HandController.Stances.Count + 1);
            Apply();
        }
    }

    private void Apply()
    {
        if (Machine is null)
        {
            return;
        }

        for (var i = 0; i < HandController.Stances.Count; i++)
        {
            Machine.SetBool(HandController.Stances[i].Bool, Stance == i + 1);
        }

        HeldItem?.SetActive(Stance == 1);
        if (Label is not null)
        {
            Label.Text = "holding: " + (Stance == 0 ? "nothing" : HandController.Stances[Stance - 1].Bool) + "  (H: next)";
        }
    }
}
