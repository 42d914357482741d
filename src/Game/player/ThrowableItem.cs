using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>On a hand item: what is thrown in its place, and the second-hand part of a two-handed item.</summary>
public sealed class ThrowableItem : Component
{
    public int Index;
    public Template? ThrowablePrefab;
    public bool isTwoHanded;
    public SceneObject? LeftHandItem;

    protected override void OnEnable()
    {
        if (isTwoHanded)
        {
            LeftHandItem?.SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        if (isTwoHanded)
        {
            LeftHandItem?.SetActive(false);
        }
    }
}
