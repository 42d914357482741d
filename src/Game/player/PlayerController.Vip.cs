using HallMonitor.Game.Economy;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;
using HallMonitor.Platform.UI;

namespace HallMonitor.Game.Player;

/// <summary>
/// VIP items: the grab button does not take them. Aiming at one fills a bar; a full bar asks the
/// ad manager for a rewarded ad, and the reward picks the item up.
/// </summary>
public sealed partial class PlayerController
{
    public List<int> vipItemIndices = [];
    public float vipFillTime = 2f;
    public UiImage? vipFillBar;
    public SceneObject? NoAdsPopup;
    public Routine? vipFillRoutine;
    public InteractableItem? currentVipInteractable;
    public WearableTableItem? currentVipTable;

    // The item an ad has paid for, picked at the next pick event wherever the aim is by then.
    private Component? _grantedVip;

    public void OnAdGrab(InteractableItem item) => AutoGrabVip(item, "VIP Interactable grabbed: ", item.itemIndex);

    public void OnAdGrabWearable(WearableTableItem item) => AutoGrabVip(item, "VIP WearableTable grabbed: ", item.itemIndex);

    public void ShowNoAds()
    {
        NoAdsPopup?.SetActive(true);
        ResetVipUI();
    }

    public void ResetVipUI()
    {
        if (vipFillBar is not null)
        {
            if (vipFillBar.SceneObject.ActiveSelf)
            {
                vipFillBar.SceneObject.SetActive(false);
            }

            vipFillBar.FillAmount = 0f;
        }

        SetShown(grabButton, true);
    }

    /// <summary>Whether the grab button must leave the item under the aim alone: a VIP item not yet paid for.</summary>
    private bool AimsAtLockedVip =>
        (currentTarget is { } item && vipItemIndices.Contains(item.itemIndex) && _grantedVip != item)
        || (currentTarget is null && currentTableTarget is { } table && vipItemIndices.Contains(table.itemIndex) && _grantedVip != table);

    /// <summary>Each frame after the aim: starts, keeps or drops the fill for the VIP item under the aim.</summary>
    private void ControlVipFill()
    {
        if (currentTarget is { } target && vipItemIndices.Contains(target.itemIndex))
        {
            if (currentVipInteractable != target)
            {
                StopRoutine(vipFillRoutine);
                vipFillRoutine = StartRoutine(FillVipProgress(target));
                currentVipInteractable = target;
                currentVipTable = null;
            }

            return;
        }

        if (currentTableTarget is { } table && vipItemIndices.Contains(table.itemIndex))
        {
            if (currentVipTable != table)
            {
                StopRoutine(vipFillRoutine);
                vipFillRoutine = StartRoutine(FillVipProgress(table));
                currentVipTable = table;
                currentVipInteractable = null;
            }

            return;
        }

        StopRoutine(vipFillRoutine);
        vipFillRoutine = null;
        ResetVipUI();
        currentVipInteractable = null;
        currentVipTable = null;
    }

    public RoutineBody FillVipProgress(InteractableItem item)
    {
        currentVipInteractable = item;
        return vipFills.Take().With(item, null);
    }

    public RoutineBody FillVipProgress(WearableTableItem item)
    {
        currentVipTable = item;
        return vipFills.Take().With(null, item);
    }

    private void BeginVipFill()
    {
        vipFillBar?.SceneObject.SetActive(true);
        SetShown(grabButton, false);
        SetFill(0f);
    }

    private void EndVipFill(bool filled, InteractableItem? scene, WearableTableItem? table)
    {
        if (filled)
        {
            vipFillBar?.SceneObject.SetActive(false);
            SetShown(grabButton, true);
            if (AdManager.Instance is null)
            {
                Log.Warning("PlayerController: no ad manager in the scene; the VIP item stays locked");
                ShowNoAds();
            }
            else if (scene is not null)
            {
                AdManager.Instance.ShowVIPInteractableAd(scene, this);
            }
            else
            {
                AdManager.Instance.ShowVIPWearableAd(table!, this);
            }
        }

        vipFillRoutine = null;
    }

    private void SetFill(float amount)
    {
        if (vipFillBar is not null)
        {
            vipFillBar.FillAmount = amount;
        }
    }

    private void AutoGrabVip(Component item, string logPrefix, int index)
    {
        Log.Info(logPrefix + index);
        ResetVipUI();
        if (item is InteractableItem scene)
        {
            currentTarget = scene;
        }
        else if (item is WearableTableItem table)
        {
            currentTableTarget = table;
        }

        _grantedVip = item;
        handsAnimator?.SetTrigger("Pick");
    }

    /// <summary>
    /// At the pick event: a VIP item already paid for is the one picked, even if the aim has moved
    /// on meanwhile (the reward would otherwise be lost).
    /// </summary>
    private void TakeGrantedVip()
    {
        if (_grantedVip is null)
        {
            return;
        }

        if (_grantedVip.IsAlive())
        {
            currentWearableTarget = null;
            currentTarget = _grantedVip as InteractableItem;
            currentTableTarget = _grantedVip as WearableTableItem;
        }

        _grantedVip = null;
    }
}
