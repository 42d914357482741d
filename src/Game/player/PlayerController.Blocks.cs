namespace HallMonitor.Game.Player;

/// <summary>The buttons a tool action holds off while it runs.</summary>
[Flags]
public enum ToolButtons
{
    None = 0,
    Punch = 1,
    Grab = 2,
    Throw = 4,
    All = Punch | Grab | Throw,
}

/// <summary>
/// Buttons held off by the tool actions. An action blocks them at its start and frees them at its
/// own end, even if another action still runs. While grab is held off, the per-frame targeting
/// leaves it off: it would otherwise switch it back on the very next frame.
/// </summary>
public sealed partial class PlayerController
{
    private ToolButtons _blocked;

    public bool IsBlocked(ToolButtons button) => (_blocked & button) != 0;

    private void Block(ToolButtons buttons)
    {
        _blocked |= buttons;
        SetBlockable(buttons, false);
    }

    private void Unblock(ToolButtons buttons)
    {
        _blocked &= ~buttons;
        SetBlockable(buttons, true);
    }

    private void SetBlockable(ToolButtons buttons, bool on)
    {
        if ((buttons & ToolButtons.Punch) != 0)
        {
            SetInteractable(punchButton, on);
        }

        if ((buttons & ToolButtons.Grab) != 0)
        {
            SetInteractable(grabButton, on);
        }

        if ((buttons & ToolButtons.Throw) != 0)
        {
            SetInteractable(throwButton, on);
        }
    }
}
