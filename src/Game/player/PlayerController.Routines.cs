using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Player;

/// <summary>
/// The player's timed routines, made once (a few of a kind where they overlap) and started again
/// for every stamp, tool action, water burst and VIP fill.
/// </summary>
public sealed partial class PlayerController
{
    private readonly RoutineBodies<Stamping> stamps;
    private readonly RoutineBodies<DelayedAction> stampMarkHides;
    private readonly RoutineBodies<DelayedAction> stampPutBacks;
    private readonly RoutineBodies<Performing> toolActions;
    private readonly RoutineBodies<DelayedAction<ParticleSystem>> waterBursts;
    private readonly RoutineBodies<VipFill> vipFills;

    public PlayerController()
    {
        stamps = new(() => new Stamping(this));
        stampMarkHides = new(() => new DelayedAction(HideStampMarksNow));
        stampPutBacks = new(() => new DelayedAction(PutStampBackNow));
        toolActions = new(() => new Performing(this));
        waterBursts = new(() => new DelayedAction<ParticleSystem>(EndWaterBurst));
        vipFills = new(() => new VipFill(this));
    }

    /// <summary>The swing, the approval ray's moment, the stamp landing (or not), and the buttons back 1.3 s later.</summary>
    private sealed class Stamping(PlayerController player) : RoutineBody
    {
        private bool _approve;

        public Stamping With(bool approve)
        {
            _approve = approve;
            return this;
        }

        protected override Wait? Resume()
        {
            switch (Step++)
            {
                case 0:
                    player.SwingStamp();
                    return Wait.ForSeconds(0.12f);
                case 1:
                    player.StartApprovalScan();
                    return Wait.ForSeconds(0.1f);
                case 2:
                    player.LandStamp(_approve);
                    return Wait.ForSeconds(1.3f);
                default:
                    player.EndStamp(_approve);
                    return null;
            }
        }
    }

    /// <summary>A tool action: block its buttons, set its hand trigger, act, wait, finish, unblock, clear its busy flag.</summary>
    private sealed class Performing(PlayerController player) : RoutineBody
    {
        private ToolAction _action = null!;

        public Performing With(ToolAction action)
        {
            _action = action;
            return this;
        }

        protected override Wait? Resume()
        {
            if (Step++ == 0)
            {
                player.Block(_action.Blocks);
                player.handsAnimator?.SetTrigger(_action.Trigger);
                _action.Act?.Invoke(player);
                return Wait.ForSeconds(_action.Wait);
            }

            _action.Finish?.Invoke(player);
            player.Unblock(_action.Blocks);
            _action.SetBusy(player, false);
            return null;
        }
    }

    /// <summary>The VIP bar fills over <c>vipFillTime</c> while the item stays aimed at; full, it asks for the ad.</summary>
    private sealed class VipFill(PlayerController player) : RoutineBody
    {
        private InteractableItem? _scene;
        private WearableTableItem? _table;
        private float _elapsed;

        public VipFill With(InteractableItem? scene, WearableTableItem? table)
        {
            _scene = scene;
            _table = table;
            return this;
        }

        private bool StillAimed => _scene is not null ? player.currentTarget == _scene : player.currentTableTarget == _table;

        protected override Wait? Resume()
        {
            if (Step++ == 0)
            {
                player.BeginVipFill();
                _elapsed = 0f;
            }

            if (_elapsed < player.vipFillTime && StillAimed)
            {
                _elapsed += player.Time.DeltaTime;
                player.SetFill(Math.Clamp(_elapsed / player.vipFillTime, 0f, 1f));
                return Wait.NextFrame;
            }

            player.EndVipFill(_elapsed >= player.vipFillTime && StillAimed, _scene, _table);
            return null;
        }

        protected override void Ended()
        {
            _scene = null;
            _table = null;
        }
    }
}
