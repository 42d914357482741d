namespace HallMonitor.Platform.Timing;

/// <summary>
/// An owner's bodies of one kind, for routines of it that may run at once (a popup per find, a move
/// while another is pending): <see cref="Take"/> gives one that is not running, and makes another
/// only when more run at once than ever before. The first is made with the owner, as its object is
/// built, so a level's first event of each kind makes nothing. Start the body taken before taking the next.
/// </summary>
public sealed class RoutineBodies<TBody>
    where TBody : RoutineBody
{
    private readonly Func<TBody> _make;
    private readonly List<TBody> _bodies;

    public RoutineBodies(Func<TBody> make)
    {
        _make = make;
        _bodies = [make()];
    }

    public TBody Take()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsRunning)
            {
                return body;
            }
        }

        var made = _make();
        _bodies.Add(made);
        return made;
    }
}
