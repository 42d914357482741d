using System.Numerics;
using HallMonitor.Platform.Rendering;

namespace HallMonitor.Game.Content.Levels;

/// <summary>Where a level's checkpoint pieces stand: the numbers a level designer would tune.</summary>
internal sealed record LevelLayout
{
    public required string SceneName { get; init; }
    public required Vector3 PlayerPosition { get; init; }
    public required float PlayerYaw { get; init; }
    public float PlayerPitch { get; init; } = 10f;
    public required Vector3 TableCentre { get; init; }
    public required Vector2 TableSize { get; init; }
    public required Vector3 Checkpoint { get; init; }

    /// <summary>The way a kid at the checkpoint faces: towards the player.</summary>
    public required float CheckpointYaw { get; init; }

    /// <summary>Front first.</summary>
    public required Vector3[] QueuePlaces { get; init; }
    public required Vector3[] SpawnPoints { get; init; }
    public required float SpawnYaw { get; init; }
    public required Vector3[] ApprovePath { get; init; }
    public required Vector3[] RejectPath { get; init; }
    public required Vector3 SunEuler { get; init; }
    public required Color Ambient { get; init; }
    public required Color SkyColor { get; init; }

    /// <summary>Height of the ceiling over the checkpoint: a kid flying off with a jetpack bursts through it there.</summary>
    public float CeilingHeight { get; init; } = 3f;

    /// <summary>The ambient colours a dance cycles through, in order.</summary>
    public required Color[] DiscoColors { get; init; }
}
