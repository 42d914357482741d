using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checks.Showcase;

/// <summary>Turns its object about the world's up axis and bobs it, so the showcase never stands still.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 45f;
    public float BobHeight = 0.05f;
    public float BobPerSecond = 0.5f;

    private float _restY;

    protected override void OnStart() => _restY = Transform.LocalPosition.Y;

    protected override void OnFrame()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = angles with { Y = angles.Y + (DegreesPerSecond * Time.DeltaTime) };
        var bob = BobHeight * MathF.Sin(Time.Time * BobPerSecond * 2f * MathF.PI);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _restY + bob };
    }
}
