/*
 * Records the animation events of the kid or hands it is added to. Every handler bears the name of
 * the event it receives and passes that name to Add, which stores it with the time in order of
 * arrival. The tests read the result through Names, so a renamed handler would change what they
 * see.
 */
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Tests.Content.Characters;

/// <summary>Receives every animation event kids and hands raise and writes down its name and game time.</summary>
public sealed class EventLog : Component
{
    public readonly List<(string Name, float Time)> Received = [];

    public void PlayFootStep() => Add(nameof(PlayFootStep));
    public void OnDanceEnd() => Add(nameof(OnDanceEnd));
    public void LeftHandEnable() => Add(nameof(LeftHandEnable));
    public void RightHandEnable() => Add(nameof(RightHandEnable));
    public void OnHandlePick() => Add(nameof(OnHandlePick));
    public void OnHandleItemDropped() => Add(nameof(OnHandleItemDropped));
    public void OnHandleItemWear() => Add(nameof(OnHandleItemWear));
    public void OnHandlePunch() => Add(nameof(OnHandlePunch));
    public void OnHandlePolaroid() => Add(nameof(OnHandlePolaroid));
    public void OnHandleScan() => Add(nameof(OnHandleScan));
    public void OnHandleArrow() => Add(nameof(OnHandleArrow));
    public void OnVodooDollPin() => Add(nameof(OnVodooDollPin));
    public void OnHandleHoneycombShake() => Add(nameof(OnHandleHoneycombShake));
    public void OnHandIdleAnim() => Add(nameof(OnHandIdleAnim));

    /// <summary>
    /// Repeats are kept, so callers can count an event. Null leaves nothing out, because recorded
    /// names are never null.
    /// </summary>
    public List<string> Names(string? except = null) => [.. Received.Select(r => r.Name).Where(n => n != except)];

    private void Add(string name) => Received.Add((name, Time.Time));
}
