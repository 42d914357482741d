/*
 * Sorts each WearableItem slot as body or head.
 */
namespace HallMonitor.Game.Player;

public enum WearableSlotType
{
    /// <summary>
    /// Zero, so a slotType left unset reads as Body.
    /// </summary>
    Body = 0,
    Head = 1,
}
