namespace HallMonitor.Platform.Navigation;

/// <summary>
/// One way out of an area: the area beyond, the opening crossed, and that opening as a line at
/// <see cref="Line"/> (X when <see cref="AlongZ"/>, else Z) running from <see cref="Low"/> to
/// <see cref="High"/>, so a search reads it without looking the opening up.
/// </summary>
internal readonly record struct NavLink(int Area, int Opening, bool AlongZ, float Line, float Low, float High)
{
    public static NavLink Through(NavOpening opening, int index, int area)
    {
        var alongZ = opening.From.X == opening.To.X;
        return alongZ
            ? new NavLink(area, index, true, opening.From.X, opening.From.Y, opening.To.Y)
            : new NavLink(area, index, false, opening.From.Y, opening.From.X, opening.To.X);
    }
}
