using HallMonitor.Platform.Animation;

namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// The state machine every kid shares: one trigger per state, named as the state, taking the kid
/// there from any state. Loops keep playing when triggered again; one-shots start over. Reactions
/// go back to "Idle" at their end, the attacks to "AngryIdle"; falls hold until "GetUp".
/// </summary>
public static class KidController
{
    private static readonly Dictionary<string, string> ReturnsTo = new()
    {
        ["Boxing"] = "AngryIdle",
        ["LeftPunch"] = "AngryIdle",
    };

    private static readonly HashSet<string> Holds = ["Fall1", "Fall2", "Fall3"];

    private static readonly Dictionary<string, float> Fades = new()
    {
        ["Fall1"] = 0.12f,
        ["Fall2"] = 0.12f,
        ["Fall3"] = 0.12f,
        ["GetUp"] = 0.35f,
        ["PunchReact"] = 0.08f,
        ["ArrowReact"] = 0.08f,
    };

    private static readonly Lazy<AnimationController> Built = new(Build);

    /// <summary>Built once; its clips and states are shared by every kid.</summary>
    public static AnimationController Shared => Built.Value;

    private static AnimationController Build()
    {
        var controller = new AnimationController("Kid");
        var states = new Dictionary<string, AnimationState>();
        foreach (var recipe in KidClips.All)
        {
            states[recipe.State] = controller.AddState(recipe.State, KidClips.Build(recipe), loop: recipe.Loop);
            controller.AddParameter(recipe.State, ParameterKind.Trigger);
        }

        foreach (var recipe in KidClips.All)
        {
            var state = states[recipe.State];
            controller.AddAnyStateTransition(state)
                .When(recipe.State)
                .Fade(Fades.GetValueOrDefault(recipe.State, 0.2f))
                .OnSelf(recipe.Loop ? SelfTransition.KeepPlaying : SelfTransition.Restart);
            if (!recipe.Loop && !Holds.Contains(recipe.State))
            {
                controller.AddTransition(state, states[ReturnsTo.GetValueOrDefault(recipe.State, "Idle")]).AtExit().Fade(0.25f);
            }
        }

        return controller;
    }
}
