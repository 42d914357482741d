using HallMonitor.Platform.Input;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checks.Viewer;

/// <summary>The viewer's keys: Right or Space steps on, Left steps back, Tab opens the next view.</summary>
public sealed class ViewerControls : Component
{
    public Action? Next;
    public Action? Previous;
    public string NextView = "";

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.WasPressed(Key.Right) || input.WasPressed(Key.Space))
        {
            Next?.Invoke();
        }

        if (input.WasPressed(Key.Left))
        {
            Previous?.Invoke();
        }

        if (input.WasPressed(Key.Tab) && NextView.Length > 0)
        {
            World.Scenes.Load(NextView);
        }
    }
}
