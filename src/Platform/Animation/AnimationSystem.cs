/*
 * Steps registered machines first, then clip players, then applies morph meshes, so morphs see
 * what both did this frame. Machines and players are copied into reusable buffers before stepping,
 * because clip events can add or remove entries mid-loop. Machines join and leave the lists as
 * they are enabled and disabled.
 */
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Platform.Animation;

/// <summary>Advances every animation state machine and clip player of the world, then blends the morph meshes that changed.</summary>
public sealed class AnimationSystem
{
    private readonly List<AnimationStateMachine> _machines = [];
    private readonly List<ClipPlayer> _players = [];
    private readonly List<MorphMesh> _morphs = [];
    private AnimationStateMachine[] _stepMachines = new AnimationStateMachine[16];
    private ClipPlayer[] _stepPlayers = new ClipPlayer[16];

    internal AnimationSystem(World world) => _ = world;

    /// <summary>Step 5 of the frame.</summary>
    internal void Step(float deltaTime)
    {
        // Events may switch machines on or off; step the ones that were on when the step began.
        var machineCount = Snapshot(_machines, ref _stepMachines);
        for (var i = 0; i < machineCount; i++)
        {
            var machine = _stepMachines[i];
            // Clears the slot so the long-lived buffer does not keep a removed machine alive.
            _stepMachines[i] = null!;
            // An earlier machine's event may have switched this one off since the copy.
            if (machine.IsActiveAndEnabled)
            {
                machine.Advance(deltaTime);
            }
        }

        // Copied only now, so a player added during the machine loop still steps this frame.
        var playerCount = Snapshot(_players, ref _stepPlayers);
        for (var i = 0; i < playerCount; i++)
        {
            var player = _stepPlayers[i];
            _stepPlayers[i] = null!;
            if (player.IsActiveAndEnabled)
            {
                player.Advance(deltaTime);
            }
        }

        // Walks the live list: adding or removing a morph inside Apply would throw.
        foreach (var morph in _morphs)
        {
            morph.Apply();
        }
    }

    internal void Add(AnimationStateMachine machine) => _machines.Add(machine);

    internal void Remove(AnimationStateMachine machine) => _machines.Remove(machine);

    internal void Add(ClipPlayer player) => _players.Add(player);

    internal void Remove(ClipPlayer player) => _players.Remove(player);

    internal void Add(MorphMesh morph)
    {
        if (!_morphs.Contains(morph))
        {
            _morphs.Add(morph);
        }
    }

    internal void Remove(MorphMesh morph) => _morphs.Remove(morph);

    private static int Snapshot<T>(List<T> list, ref T[] buffer)
    {
        if (buffer.Length < list.Count)
        {
            // With 16 slots, 17 entries give 32 and 40 give 40.
            buffer = new T[Math.Max(list.Count, buffer.Length * 2)];
        }

        list.CopyTo(buffer);
        return list.Count;
    }
}
