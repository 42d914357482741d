using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>
/// The broad phase for trigger contacts: for each object layer in use, a tree of its trigger
/// volumes and a tree of its solid colliders. A collider that moved looks only in the trees of the
/// layers that meet its own, and a solid one only among trigger volumes, so colliders on layers
/// that do not meet cost each other nothing however many of them crowd together.
/// </summary>
internal sealed class ContactTrees
{
    private readonly BoundsTree?[] _triggers = new BoundsTree?[32];
    private readonly BoundsTree?[] _solids = new BoundsTree?[32];
    private int _triggerLayers;
    private int _solidLayers;

    public void Insert(Collider collider)
    {
        var layer = collider.SceneObject.Layer;
        collider.ContactLayer = layer;
        collider.InTriggerTree = collider.IsTrigger;
        BoundsTree tree;
        if (collider.IsTrigger)
        {
            tree = _triggers[layer] ??= new BoundsTree();
            _triggerLayers |= 1 << layer;
        }
        else
        {
            tree = _solids[layer] ??= new BoundsTree();
            _solidLayers |= 1 << layer;
        }

        collider.ContactLeaf = tree.Insert(collider.Box, collider);
    }

    public void Remove(Collider collider)
    {
        TreeOf(collider).Remove(collider.ContactLeaf);
        collider.ContactLeaf = -1;
    }

    public void Move(Collider collider) => TreeOf(collider).Move(collider.ContactLeaf, collider.Box);

    /// <summary>Visits the colliders near <paramref name="collider"/> on the layers in <paramref name="meets"/> that it can pair with.</summary>
    public void Query<TVisitor>(Collider collider, int meets, ref TVisitor visitor) where TVisitor : struct, IBoundsVisitor
    {
        var layers = meets & (collider.IsTrigger ? _triggerLayers | _solidLayers : _triggerLayers);
        while (layers != 0)
        {
            var layer = BitOperations.TrailingZeroCount(layers);
            layers &= layers - 1;
            _triggers[layer]?.Query(collider.Box, ref visitor);
            if (collider.IsTrigger)
            {
                _solids[layer]?.Query(collider.Box, ref visitor);
            }
        }
    }

    private BoundsTree TreeOf(Collider collider) => (collider.InTriggerTree ? _triggers : _solids)[collider.ContactLayer]!;
}
