using System.Numerics;
using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Content.Hands;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Content.Npcs;
using HallMonitor.Game.Content.Shell;
using HallMonitor.Game.Content.Tools;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Levels;

/// <summary>
/// What every level holds besides its room: the sun, the player's camera behind the table, the
/// checkpoint with its queue places, spawn points and exit paths, the kid pool and queue, the
/// objects kids look up by name, and the level's interface.
/// </summary>
internal static class LevelScene
{
    public const float EyeHeight = 1.6f;
    public const int TableSlotCount = 4;

    public static void Build(World world, LevelLayout layout, Action<World> buildRoom)
    {
        world.Rendering.AmbientColor = layout.Ambient;
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Euler.ToQuaternion(layout.SunEuler);
        sun.AddComponent<DirectionalLight>(l => l.Intensity = 1.1f);

        buildRoom(world);

        var player = world.CreateObject("Player");
        player.Tag = "MainCamera";
        player.Layer = Layers.PlayerCamera;
        player.Transform.SetPositionAndRotation(layout.PlayerPosition + new Vector3(0, EyeHeight, 0), Euler.ToQuaternion(layout.PlayerPitch, layout.PlayerYaw, 0));
        player.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 62f;
            c.NarrowestAspect = 16f / 9f;
            c.ClearColor = layout.SkyColor;
        });

        var checkpoint = Marker(world, "Checkpoint", null, layout.Checkpoint, layout.CheckpointYaw);
        var queuePlaces = Markers(world, "QueuePlaces", "QueuePlace", layout.QueuePlaces, layout.CheckpointYaw + 180);
        var spawnPoints = Markers(world, "SpawnPoints", "SpawnPoint", layout.SpawnPoints, layout.SpawnYaw);
        var approvePath = Markers(world, "ApprovePath", "Waypoint", layout.ApprovePath, 0);
        var rejectPath = Markers(world, "RejectPath", "Waypoint", layout.RejectPath, 0);
        TableSlots(world, layout);

        // The teacher's rule card stands at the left end of the desk, turned to the player.
        var card = layout.TableCentre + new Vector3(-(layout.TableSize.X / 2f) + 0.25f, 0.78f + 0.15f, 0.28f);
        RuleCard.Build(world, card, layout.PlayerYaw - 22, 0.3f, 24);

        LevelSubtitles.Install(world);
        var audio = LevelAudio.Install(world.CreateObject("AudioManager"));
        LevelDisco.Install(world, layout);

        var ui = LevelInterface.Build(world);
        var menu = LevelShell.Install(world, ui);
        var day = LevelDayReport.Begin(world);
        menu.dayReport = day;
        var poolObject = world.CreateObject("NPCPool");
        poolObject.Transform.Position = layout.SpawnPoints[0];
        var pool = poolObject.AddComponent<NPCPool>(p => p.npcPrefabs = [.. NpcTemplates.All]);

        var queueObject = world.CreateObject("NPCQueueManager");
        queueObject.Transform.SetPositionAndRotation(layout.SpawnPoints[0], Euler.ToQuaternion(0, layout.SpawnYaw, 0));
        var queue = queueObject.AddComponent<NPCQueueManager>(q =>
        {
            q.queuePositions = queuePlaces;
            q.spawnPoints = spawnPoints;
            q.checkPoint = checkpoint.Transform;
            q.approvePath = approvePath;
            q.rejectPath = rejectPath;
            q.npcPool = pool;
            q.LevelCompleteMenu = ui.LevelCompleteMenu;
            q.TopBarContents = ui.TopBarContents;
            q.GoodChoice = ui.GoodChoice;
            q.WrongChoice = ui.WrongChoice;
            q.dayReport = day;
        });
        ui.Counter.queue = queue;
        var rig = PlayerRig.Install(player, layout, ui.Canvas, queue, audio);
        // The player's buttons share the level's canvas: the end screen is drawn over them.
        ui.LevelCompleteMenu.Transform.SetAsLastSibling();
        InspectionRays(world, player, rig.HandItems[ItemIndices.MetalScanner]!, ui);
        ToolRig.Install(world, layout, rig, audio);
        KidsInterface.Install(world, queue, player);
        LevelEconomy.Install(world, ui.LevelCompleteMenu);
        LevelShell.MoveOnAfterAd(world, ui);
        LevelDayReport.Install(world, day, ui.LevelCompleteMenu);
        LevelTutorial.Install(world, layout);
    }

    /// <summary>
    /// The scanner's ray hangs under the scanner's hand item, so it looks only while the scanner is
    /// in the player's hands; the approval ray is tested only while a stamp asks.
    /// </summary>
    private static void InspectionRays(World world, SceneObject player, SceneObject scannerHandItem, LevelInterface.Parts ui)
    {
        var camera = player.GetComponent<Camera>();
        var scanner = world.CreateObject("MetalScannerRay", scannerHandItem);
        scanner.AddComponent<ScannerRaycast>(s =>
        {
            s.playerCamera = camera;
            s.interactLayers = Layers.ScannerMask;
            s.CanScanNow = true;
            s.HiddenItemPopup = ui.HiddenItemPopup;
            s.hiddenManager = ui.HiddenItems;
        });
        player.AddComponent<ApprovalRaycast>(a =>
        {
            a.playerCamera = camera;
            a.interactLayers = Layers.ApprovalMask;
        });
    }

    private static SceneObject Marker(World world, string name, SceneObject? parent, Vector3 position, float yaw)
    {
        var marker = world.CreateObject(name, parent);
        marker.Transform.SetPositionAndRotation(position, Euler.ToQuaternion(0, yaw, 0));
        return marker;
    }

    private static Transform[] Markers(World world, string groupName, string name, Vector3[] positions, float yaw)
    {
        var group = world.CreateObject(groupName);
        return [.. positions.Select((p, i) => Marker(world, $"{name}{i}", group, p, yaw).Transform)];
    }

    /// <summary>Empty places along the far side of the desk top, left to right, where items let go of come to rest.</summary>
    private static void TableSlots(World world, LevelLayout layout)
    {
        var table = world.CreateObject("Table");
        table.Transform.Position = layout.TableCentre + new Vector3(0, 0.78f, 0);
        var spacing = layout.TableSize.X / (TableSlotCount + 1);
        for (var i = 0; i < TableSlotCount; i++)
        {
            var slot = world.CreateObject($"TableSlot{i}", table);
            slot.Transform.LocalPosition = new Vector3((i + 1) * spacing - (layout.TableSize.X / 2f), 0, 0.2f);
        }
    }
}
