using HallMonitor.Game.Checkpoint;
using HallMonitor.Game.Npc;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Player;

/// <summary>
/// The two stamps that decide a kid's fate. A stamp lands only when the approval ray, switched on
/// for a moment of the swing, finds the kid; then the kid reacts (and through its reaction is
/// approved or rejected), the thump sounds, the mark shows and the stamp goes back on the table.
/// </summary>
public sealed partial class PlayerController
{
    public bool isApproved;
    public bool isReject;
    public SceneObject? ApproveStamp;
    public SceneObject? RejectedStamp;
    public ApprovalRaycast? approvalRaycast;

    public void ApproveNPC()
    {
        if (isApproved)
        {
            return;
        }

        isApproved = true;
        StartRoutine(StampRoutine(approve: true));
    }

    public void RejectNPC()
    {
        if (isReject)
        {
            return;
        }

        isReject = true;
        StartRoutine(StampRoutine(approve: false));
    }

    private RoutineBody StampRoutine(bool approve) => stamps.Take().With(approve);

    private void SwingStamp()
    {
        Block(ToolButtons.All);
        handsAnimator?.SetTrigger("Stamp");
    }

    private void StartApprovalScan()
    {
        if (approvalRaycast is null)
        {
            TellMissing(nameof(approvalRaycast));
        }
        else
        {
            approvalRaycast.CanScanNow = true;
        }
    }

    private void LandStamp(bool approve)
    {
        if (CurrentNpc is { } npc && approvalRaycast is { CanApproveOrReject: true })
        {
            var behaviour = npc.GetComponent<NPCBehaviorManager>();
            if (approve)
            {
                behaviour?.PlayApproveStampReact();
            }
            else
            {
                behaviour?.PlayRejectStampReact();
            }

            audioManager?.Play("Stamp");
            Show(approve ? ApproveStamp : RejectedStamp, approve ? nameof(ApproveStamp) : nameof(RejectedStamp), true);
            StartRoutine(PutStampBack());
        }

        StartRoutine(HideStampMarks());
    }

    private void EndStamp(bool approve)
    {
        Unblock(ToolButtons.All);
        if (approve)
        {
            isApproved = false;
        }
        else
        {
            isReject = false;
        }

        if (approvalRaycast is not null)
        {
            approvalRaycast.CanScanNow = false;
        }
    }

    private RoutineBody HideStampMarks() => stampMarkHides.Take().After(1.2f);

    private void HideStampMarksNow()
    {
        ApproveStamp?.SetActive(false);
        RejectedStamp?.SetActive(false);
    }

    /// <summary>Puts back whatever is in the hands by then, the stamp or what was picked meanwhile.</summary>
    private RoutineBody PutStampBack() => stampPutBacks.Take().After(2f);

    private void PutStampBackNow() => ForcePlaceItemBackOnTable(heldIndex);
}
