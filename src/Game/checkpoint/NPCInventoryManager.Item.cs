using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Checkpoint;

public sealed partial class NPCInventoryManager
{
    /// <summary>One thing a kid can carry, set up in the kid's template.</summary>
    public sealed class Item
    {
        /// <summary>Equals the name of its object on the kid and of its icon.</summary>
        public string itemName = "";
        public SceneObject? itemObject;
        public bool isRestricted;
        public int itemIndex;

        /// <summary>A head slot for an item the player brings; never given out at random.</summary>
        public bool isPlayerHeadItem;

        /// <summary>Relative chance in the draw; below 0.0001 counts as 0.0001.</summary>
        public float weight = 1f;

        public override string ToString() => itemName;
    }
}
