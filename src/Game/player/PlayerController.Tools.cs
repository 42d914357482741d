using System.Numerics;
using HallMonitor.Game.Content.Items;
using HallMonitor.Game.Npc;
using HallMonitor.Game.Shell;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Player;

/// <summary>
/// The held tool's action on the interact button. Each action is one short routine that cannot
/// be restarted while it runs: it blocks some buttons, plays its hand clip, acts on the kid at the
/// checkpoint, waits and unblocks. Some effects wait for a moment inside the clip, whose event
/// calls back here.
/// </summary>
public sealed partial class PlayerController
{
    public ParticleSystem? WaterSpray;
    public bool isOn;
    public bool BatSwinging;
    public bool RulerSwinging;
    public bool isScannigMetal;
    public bool isVodoo;
    public bool isBeeActive;
    public bool isCamActive;
    public bool isBlower;
    public bool isSnake;
    public SceneObject? CameraFlash;
    public SceneObject? BlowerEffect;
    public PolaroidCamera? PolaroidManager;
    public AudioManager? audioManager;

    /// <summary>The blower only blows a kid it faces within this many degrees.</summary>
    public const float BlowerFacingDegrees = 25f;

    private readonly HashSet<string> _toldMissing = [];

    /// <summary>What the interact button does with each usable tool in the hands.</summary>
    private static readonly Dictionary<int, Action<PlayerController>> UseActions = new()
    {
        [ItemIndices.MetalScanner] = p => p.MetalScan(),
        [ItemIndices.ApproveStamp] = p => p.ApproveNPC(),
        [ItemIndices.RejectStamp] = p => p.RejectNPC(),
        [ItemIndices.BaseballBat] = p => p.SwingBat(),
        [ItemIndices.WaterGun] = p =>
        {
            p.Log.Info(p.heldObj?.Name ?? "");
            p.ToggleWaterGun();
        },
        [ItemIndices.Honeycomb] = p => p.HoneyBees(),
        [ItemIndices.Gloves] = p => p.OnPunchButton(),
        [ItemIndices.Snake] = p => p.Snake(),
        [ItemIndices.VodooDoll] = p => p.VodooDoll(),
        [ItemIndices.Bow] = p => p.handsAnimator?.SetTrigger("Bow"),
        [ItemIndices.Blower] = p => p.Blower(),
        [ItemIndices.PolaroidCamera] = p => p.PolaroidCam(),
        [ItemIndices.Ruler] = p => p.SwingRuler(),
    };

    /// <summary>
    /// One timed action: its busy flag, the buttons it holds off, its hand trigger, what it does
    /// right after the trigger, its wait and what it undoes at its end.
    /// </summary>
    private sealed record ToolAction(
        string Name,
        Func<PlayerController, bool> IsBusy,
        Action<PlayerController, bool> SetBusy,
        ToolButtons Blocks,
        string Trigger,
        float Wait,
        Action<PlayerController>? Act = null,
        Action<PlayerController>? Finish = null);

    private static readonly ToolAction Scan = new(nameof(MetalScan), p => p.isScannigMetal, (p, v) => p.isScannigMetal = v, ToolButtons.Punch, "Scan", 0.7f);
    private static readonly ToolAction Bat = new(nameof(SwingBat), p => p.BatSwinging, (p, v) => p.BatSwinging = v, ToolButtons.Punch, "PunchBaseBall", 0.6f);
    private static readonly ToolAction RulerSwing = new(nameof(SwingRuler), p => p.RulerSwinging, (p, v) => p.RulerSwinging = v, ToolButtons.Punch, "PunchBaseBall", 0.6f);
    private static readonly ToolAction Bees = new(nameof(HoneyBees), p => p.isBeeActive, (p, v) => p.isBeeActive = v, ToolButtons.All, "HoneyComb", 1.1f);
    private static readonly ToolAction Doll = new(nameof(VodooDoll), p => p.isVodoo, (p, v) => p.isVodoo = v, ToolButtons.All, "VodooDoll", 4.1f);
    private static readonly ToolAction SnakeAction = new(nameof(Snake), p => p.isSnake, (p, v) => p.isSnake = v, ToolButtons.All, "Stamp", 1.3f,
        p =>
        {
            p.Show(p.BlowerEffect, nameof(BlowerEffect), true);
            p.NpcBehaviour?.PlaySnakeReact();
        },
        p => p.Show(p.BlowerEffect, nameof(BlowerEffect), false));
    private static readonly ToolAction BlowerAction = new(nameof(Blower), p => p.isBlower, (p, v) => p.isBlower = v, ToolButtons.All, "Vacumm", 1.3f,
        p =>
        {
            p.Show(p.BlowerEffect, nameof(BlowerEffect), true);
            if (p.IsFacingNpc())
            {
                p.NpcBehaviour?.PlayBlowerReact();
            }
        },
        p => p.Show(p.BlowerEffect, nameof(BlowerEffect), false));
    private static readonly ToolAction Photo = new(nameof(PolaroidCam), p => p.isCamActive, (p, v) => p.isCamActive = v, ToolButtons.All, "Polaroid", 0.5f,
        p => p.NpcBehaviour?.PlayPolaroidReact(), p => p.Show(p.CameraFlash, nameof(CameraFlash), false));

    public void MetalScan() => Run(Scan);

    public void SwingBat() => Run(Bat);

    public void SwingRuler() => Run(RulerSwing);

    public void HoneyBees() => Run(Bees);

    public void VodooDoll() => Run(Doll);

    public void Snake() => Run(SnakeAction);

    public void Blower() => Run(BlowerAction);

    public void PolaroidCam() => Run(Photo);

    /// <summary>A fixed burst of water, not an on/off switch.</summary>
    public void ToggleWaterGun()
    {
        if (WaterSpray is null)
        {
            TellMissing(nameof(WaterSpray));
            return;
        }

        if (isOn)
        {
            return;
        }

        isOn = true;
        WaterSpray.Emitting = true;
        SetInteractable(punchButton, false);
        StartRoutine(WaterBurst(WaterSpray));
    }

    /// <summary>The camera's flash moment, raised by the polaroid clip.</summary>
    public void CamEffect()
    {
        Show(CameraFlash, nameof(CameraFlash), true);
        if (PolaroidManager is null)
        {
            TellMissing(nameof(PolaroidManager));
        }
        else
        {
            PolaroidManager.StartRoutine(PolaroidManager.CapturePolaroid());
        }

        CurrentNpc?.GetComponent<DialogueAudioManager>()?.PlayToolDialogue("Camera");
    }

    /// <summary>The honeycomb clip's shake: the bees go for the kid.</summary>
    public void BeeEffectOnNPC() => NpcBehaviour?.PlayHoneycombReact();

    /// <summary>The doll clip's pin going in.</summary>
    public void VodooEffectOnNPC() => NpcBehaviour?.PlayVodooDollReact();

    partial void OnHandleInteract()
    {
        if (!IsHolding || !sceneByIndex.TryGetValue(heldIndex, out var item) || item.itemType != InteractableItem.ItemType.Usable)
        {
            return;
        }

        if (UseActions.TryGetValue(item.itemIndex, out var use))
        {
            use(this);
        }
        else
        {
            Log.Info($"Use action for item {item.itemIndex}");
        }
    }

    private SceneObject? CurrentNpc => queueManager?.GetCurrentNPCAtCheckpoint();

    private NPCBehaviorManager? NpcBehaviour => CurrentNpc?.GetComponent<NPCBehaviorManager>();

    private void Run(ToolAction action)
    {
        if (action.IsBusy(this))
        {
            return;
        }

        action.SetBusy(this, true);
        StartRoutine(Perform(action));
    }

    private RoutineBody Perform(ToolAction action) => toolActions.Take().With(action);

    private RoutineBody WaterBurst(ParticleSystem spray) => waterBursts.Take().After(2.3f, spray);

    private void EndWaterBurst(ParticleSystem spray)
    {
        isOn = false;
        spray.Emitting = false;
        SetInteractable(punchButton, true);
    }

    /// <summary>
    /// Whether the kid stands within <see cref="BlowerFacingDegrees"/> of where the player faces,
    /// seen from above; a kid right at the player's feet counts as faced.
    /// </summary>
    private bool IsFacingNpc()
    {
        if (CurrentNpc is not { } npc)
        {
            return false;
        }

        var toNpc = npc.Transform.Position - Transform.Position;
        var forward = Transform.Forward;
        var d = new Vector2(toNpc.X, toNpc.Z);
        var f = new Vector2(forward.X, forward.Z);
        var angle = d.LengthSquared() < 1e-12f || f.LengthSquared() < 1e-12f
            ? 0f
            : MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(d), Vector2.Normalize(f)), -1f, 1f)) * 180f / MathF.PI;
        if (angle <= BlowerFacingDegrees)
        {
            return true;
        }

        Log.Info("Player not facing NPC, blower ignored.");
        return false;
    }

    private void Show(SceneObject? effect, string name, bool shown)
    {
        if (effect is null)
        {
            TellMissing(name);
            return;
        }

        effect.SetActive(shown);
    }

    private void TellMissing(string name)
    {
        if (_toldMissing.Add(name))
        {
            Log.Warning($"PlayerController: no {name} set; the tools go on without it");
        }
    }
}
