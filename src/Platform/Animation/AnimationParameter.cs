namespace HallMonitor.Platform.Animation;

/// <summary>A named input of a controller and its starting value (bools and triggers: non-zero is set).</summary>
public sealed record AnimationParameter(string Name, ParameterKind Kind, float DefaultValue = 0f)
{
    public int Hash { get; } = AnimationHash.Of(Name);
}
