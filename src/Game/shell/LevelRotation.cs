using HallMonitor.Platform.App;
using HallMonitor.Platform.Storage;

namespace HallMonitor.Game.Shell;

/// <summary>The stored place in the level rotation that the menu and the in-level restart both walk.</summary>
internal static class LevelRotation
{
    public const string IndexKey = "LevelIndex";
    public const string TutorialDoneKey = "TutDone";
    public const string TutorialLevel = "Classroom01";
    public static readonly string[] DefaultLevels = ["Classroom01", "Hallway01"];

    /// <summary>
    /// The level at the stored position, storing and flushing the next position. A stored position
    /// outside the rotation (a damaged store, a shortened list) is wrapped into it; an empty
    /// rotation plays the tutorial level and stores nothing.
    /// </summary>
    public static string Advance(IKeyValueStore store, string[] rotation, Log log)
    {
        if (rotation.Length == 0)
        {
            log.Error($"[Levels] The level rotation is empty: playing \"{TutorialLevel}\"");
            return TutorialLevel;
        }

        var stored = store.GetInt(IndexKey);
        var index = ((stored % rotation.Length) + rotation.Length) % rotation.Length;
        if (index != stored)
        {
            log.Warning($"[Levels] Stored \"{IndexKey}\" {stored} lies outside the {rotation.Length} levels: taken as {index}");
        }

        store.SetInt(IndexKey, (index + 1) % rotation.Length);
        store.Flush();
        return rotation[index];
    }
}
