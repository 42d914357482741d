namespace HallMonitor.Platform.Timing;

/// <summary>
/// An owner's bodies of one kind, for routines of it that may run at once (a popup per find, a move
/// while another is pending): <see cref="Take"/> gives one that is not running, and makes another
/// only when more run at once than ever before. Start the body taken before taking the next.
/// </summary>
public sealed class RoutineBodies<TBody>(Func<TBody> make)
    where TBody : RoutineBody
{
    private readonly List<TBody> _bodies = [];

    public TBody Take()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsRunning)
            {
                return body;
            }
        }

        var made = make();
        _bodies.Add(made);
        return made;
    }
}
