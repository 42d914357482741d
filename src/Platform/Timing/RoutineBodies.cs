namespace HallMonitor.Platform.Timing;

/// <summary>
/// An owner's bodies of one kind, for routines of it that may run at once (a popup per find, a move
/// while another is pending): <see cref="Take"/> gives one that is not running, and makes another
/// only when more run at once than ever before. The first (or the first few) are made with the owner,
/// as its object is built, so a level's first events of each kind make nothing. Start the body taken
/// before taking the next.
/// </summary>
public sealed class RoutineBodies<TBody>
    where TBody : RoutineBody
{
    private readonly Func<TBody> _make;
    private readonly List<TBody> _bodies;

    /// <param name="make">Makes one body.</param>
    /// <param name="ahead">How many to make with the owner: as many as usually run at once.</param>
    public RoutineBodies(Func<TBody> make, int ahead = 1)
    {
        _make = make;
        _bodies = new(Math.Max(ahead, 1));
        for (var i = 0; i < ahead; i++)
        {
            _bodies.Add(make());
        }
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
