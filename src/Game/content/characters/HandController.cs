using HallMonitor.Platform.Animation;

namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// The hands' state machine: a trigger per action, from any state, each returning to "Idle" at its
/// end; "Idle" gives way to a holding stance while "Hold", "HoldGloves" or "HoldXray" is set.
/// </summary>
public static class HandController
{
    /// <summary>Action trigger to the state it plays (most triggers name their state).</summary>
    public static readonly IReadOnlyList<string> Triggers =
        ["Pick", "Throw", "Wear", "PunchL", "PunchR", "XrayPunchL", "XrayPunchR", "PunchBaseBall", "Polaroid", "Scan", "Bow", "VodooDoll", "HoneyComb", "Idle", "Stamp", "Vacumm"];

    /// <summary>Holding bool to its idle stance.</summary>
    public static readonly IReadOnlyList<(string Bool, string State)> Stances = [("Hold", "HoldIdle"), ("HoldGloves", "GlovesIdle"), ("HoldXray", "XrayIdle")];

    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Shared => Built.Value;

    private static AnimationController Build()
    {
        var controller = new AnimationController("Hands");
        var states = new Dictionary<string, AnimationState>();
        foreach (var recipe in HandClips.All)
        {
            states[recipe.State] = controller.AddState(recipe.State, PoseClip.Make(recipe, HandBones.All, ""), loop: recipe.Loop);
        }

        var idle = states["Idle"];
        foreach (var (flag, stance) in Stances)
        {
            controller.AddParameter(flag, ParameterKind.Bool);
            controller.AddTransition(idle, states[stance]).When(flag).Fade(0.2f);
            controller.AddTransition(states[stance], idle).When(flag, ConditionMode.IsNotSet).Fade(0.2f);
        }

        foreach (var trigger in Triggers)
        {
            controller.AddParameter(trigger, ParameterKind.Trigger);
            var state = states[trigger];
            controller.AddAnyStateTransition(state).When(trigger).Fade(0.1f).OnSelf(state.Loop ? SelfTransition.KeepPlaying : SelfTransition.Restart);
            if (!state.Loop)
            {
                controller.AddTransition(state, idle).AtExit().Fade(0.2f);
            }
        }

        return controller;
    }
}
