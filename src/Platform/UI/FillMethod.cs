namespace HallMonitor.Platform.UI;

/// <summary>How much of a picture a <see cref="UiImage"/> shows, following its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole picture, whatever the fill amount.</summary>
    None,
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, like a clock hand.</summary>
    Radial,
}

/// <summary>
/// Where a fill starts. Horizontal fills read <see cref="Right"/> (else they grow from the left),
/// vertical fills read <see cref="Top"/> (else from the bottom), radial fills start at the middle
/// of the named edge.
/// </summary>
public enum FillOrigin
{
    Left,
    Bottom,
    Right,
    Top,
}
