namespace HallMonitor.Platform.Animation;

/// <summary>Where a layer is: its state and how far through it (normalised time keeps growing as a looping state repeats).</summary>
public readonly record struct AnimationStateInfo(AnimationState? State, float NormalizedTime, float Speed)
{
    public string Name => State?.Name ?? "";
    public int NameHash => State?.NameHash ?? 0;
    public int FullPathHash => State?.FullPathHash ?? 0;

    /// <summary>Clip length in seconds.</summary>
    public float Length => State?.Length ?? 0f;
    public bool Loop => State?.Loop ?? false;

    /// <summary>True for the state's own name or its full path ("Base Layer.Idle").</summary>
    public bool IsName(string name) =>
        State is not null && (State.Name == name || (name.Length == State.Layer.Name.Length + 1 + State.Name.Length && name == State.Layer.Name + "." + State.Name));
}
