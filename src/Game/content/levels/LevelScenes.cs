/*
 * Registers a build callback under each level's scene name; both callbacks go through
 * LevelScene.Build, which is handed that level's layout and its own room-building method.
 */
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Game.Content.Levels;

/// <summary>The two level scenes, classroom first.</summary>
public static class LevelScenes
{
    public static readonly string[] SceneNames = [Classroom.Layout.SceneName, Hallway.Layout.SceneName];

    public static void Register(World world)
    {
        world.Scenes.Register(Classroom.Layout.SceneName, w => LevelScene.Build(w, Classroom.Layout, Classroom.BuildRoom));
        world.Scenes.Register(Hallway.Layout.SceneName, w => LevelScene.Build(w, Hallway.Layout, Hallway.BuildRoom));
    }
}
