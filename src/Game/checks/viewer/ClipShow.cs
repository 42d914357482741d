using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Checks.Viewer;

/// <summary>
/// Plays one state after another on a state machine, by its trigger, and names it on the caption.
/// A one-shot that has ended is played again after a short pause, so each can be watched at leisure.
/// </summary>
public sealed class ClipShow : Component
{
    public AnimationStateMachine? Machine;
    public UiText? Caption;
    public List<string> States = [];
    public string Title = "";
    public float ReplayPause = 0.8f;

    private int _index;
    private float _away;

    public string CurrentState => States.Count > 0 ? States[_index] : "";

    public void Step(int by)
    {
        if (States.Count == 0)
        {
            return;
        }

        _index = (_index + by + States.Count) % States.Count;
        Show();
    }

    protected override void OnStart() => Show();

    protected override void OnFrame()
    {
        if (Machine is null || States.Count == 0)
        {
            return;
        }

        var playing = Machine.GetCurrentState();
        if (playing.IsName(CurrentState))
        {
            _away = 0f;
            return;
        }

        _away += Time.DeltaTime;
        if (_away >= ReplayPause)
        {
            _away = 0f;
            Machine.SetTrigger(CurrentState);
        }
    }

    private void Show()
    {
        if (Machine is null)
        {
            return;
        }

        var state = CurrentState;
        Machine.SetTrigger(state);
        var clip = Machine.Controller?.BaseLayer.FindState(state)?.Clip;
        var text = $"{Title}{state}  -  clip \"{clip?.Name}\" {clip?.Length:0.00} s  ({_index + 1}/{States.Count})";
        Log.Info($"Viewer: {text}");
        if (Caption is not null)
        {
            Caption.Text = text;
        }
    }
}
