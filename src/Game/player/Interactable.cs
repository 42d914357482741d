/*
 * Finds its outline and colliders once at creation, with the outline off, and on being grabbed
 * switches off outline, colliders and renderer while the object itself stays active.
 */
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Player;

/// <summary>A stand-alone item marker: cached outline and colliders, hidden when grabbed.</summary>
public sealed class Interactable : Component
{
    public int itemIndex;
    public Outline? outline;
    public MeshRenderer? skinnedMeshRenderer;
    public Collider[] colliders = [];

    protected override void OnCreate()
    {
        outline ??= SceneObject.GetComponentInChildren<Outline>(includeInactive: true);
        // Colliders assigned beforehand are kept as they are; only an empty list is filled from
        // the object and its children, inactive ones included.
        if (colliders.Length == 0)
        {
            colliders = [.. SceneObject.GetComponentsInChildren<Collider>(includeInactive: true)];
        }

        if (outline is not null)
        {
            outline.Enabled = false;
        }
    }

    public void OnGrabbed()
    {
        if (outline is not null)
        {
            outline.Enabled = false;
        }

        foreach (var collider in colliders)
        {
            collider.Enabled = false;
        }

        // OnCreate does not search for the renderer, so only one assigned from outside is hidden.
        if (skinnedMeshRenderer is not null)
        {
            skinnedMeshRenderer.Enabled = false;
        }
    }
}
