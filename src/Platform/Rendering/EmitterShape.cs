namespace HallMonitor.Platform.Rendering;

/// <summary>Where particles are born and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>Along the object's forward (+Z), spread up to the cone angle.</summary>
    Cone,

    /// <summary>Outward in every direction from a ball of the shape radius.</summary>
    Sphere,
}
