namespace HallMonitor.Platform.Navigation;

/// <summary>What a path query found.</summary>
public enum PathResult
{
    /// <summary>No path: the mesh has no walkable area at all.</summary>
    None,

    /// <summary>The path ends at the requested point (projected onto the floor).</summary>
    Complete,

    /// <summary>The requested point is off the mesh or out of reach: the path ends at the nearest point that can be reached.</summary>
    Partial,
}
