using System.Numerics;

namespace HallMonitor.Platform.Physics;

/// <summary>Told of each collider a tree query reaches; return false to stop the query.</summary>
internal interface IBoundsVisitor
{
    bool Visit(Collider collider);
}

/// <summary>Told of each collider a ray reaches; it may shorten the ray (a first-hit search does) by lowering <c>maxDistance</c>.</summary>
internal interface IRayVisitor
{
    void Visit(Collider collider, ref float maxDistance);
}

/// <summary>
/// The broad phase: a balanced tree of boxes over the colliders. Each leaf holds a collider's box
/// grown by a margin, so small moves need no change to the tree; a move out of the grown box
/// takes the leaf out and puts it back where it costs least. Queries walk only the branches whose
/// boxes they meet.
/// </summary>
internal sealed class BoundsTree
{
    /// <summary>How far a leaf's box reaches beyond its collider, in metres.</summary>
    public const float Margin = 0.1f;

    private const int None = -1;

    private Node[] _nodes = new Node[16];
    private int _root = None;
    private int _free = None;
    private int _used;

    public int Insert(in Bounds bounds, Collider collider)
    {
        var leaf = Allocate();
        _nodes[leaf].Box = bounds.Expanded(Margin);
        _nodes[leaf].Collider = collider;
        _nodes[leaf].Height = 0;
        InsertLeaf(leaf);
        return leaf;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
    }

    /// <summary>Keeps the leaf where it is while the new bounds stay inside its grown box.</summary>
    /// <returns>Whether the leaf had to move.</returns>
    public bool Move(int leaf, in Bounds bounds)
    {
        if (_nodes[leaf].Box.Contains(bounds))
        {
            return false;
        }

        RemoveLeaf(leaf);
        _nodes[leaf].Box = bounds.Expanded(Margin);
        InsertLeaf(leaf);
        return true;
    }

    public void Query<TVisitor>(in Bounds bounds, ref TVisitor visitor) where TVisitor : struct, IBoundsVisitor
    {
        if (_root == None)
        {
            return;
        }

        Span<int> stack = stackalloc int[_nodes[_root].Height + 2];
        var top = 0;
        stack[top++] = _root;
        while (top > 0)
        {
            var index = stack[--top];
            ref var node = ref _nodes[index];
            if (!node.Box.Overlaps(bounds))
            {
                continue;
            }

            if (node.IsLeaf)
            {
                if (!visitor.Visit(node.Collider!))
                {
                    return;
                }

                continue;
            }

            stack[top++] = node.Left;
            stack[top++] = node.Right;
        }
    }

    /// <summary>Walks the leaves a ray reaches, nearer branches first, so a first-hit search can cut the ray short early.</summary>
    /// <param name="direction">Unit length.</param>
    public void Cast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        if (_root == None)
        {
            return;
        }

        var inverse = Bounds.InverseDirection(direction);
        if (!_nodes[_root].Box.RayEntry(origin, inverse, maxDistance, out var rootEntry))
        {
            return;
        }

        Span<int> stack = stackalloc int[_nodes[_root].Height + 2];
        Span<float> entries = stackalloc float[_nodes[_root].Height + 2];
        var top = 0;
        stack[top] = _root;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (entries[top] > maxDistance)
            {
                continue;
            }

            ref var node = ref _nodes[stack[top]];
            if (node.IsLeaf)
            {
                visitor.Visit(node.Collider!, ref maxDistance);
                continue;
            }

            var leftIn = _nodes[node.Left].Box.RayEntry(origin, inverse, maxDistance, out var leftEntry);
            var rightIn = _nodes[node.Right].Box.RayEntry(origin, inverse, maxDistance, out var rightEntry);
            if (leftIn && rightIn)
            {
                var (near, nearEntry, far, farEntry) = leftEntry <= rightEntry
                    ? (node.Left, leftEntry, node.Right, rightEntry)
                    : (node.Right, rightEntry, node.Left, leftEntry);
                stack[top] = far;
                entries[top++] = farEntry;
                stack[top] = near;
                entries[top++] = nearEntry;
            }
            else if (leftIn || rightIn)
            {
                stack[top] = leftIn ? node.Left : node.Right;
                entries[top++] = leftIn ? leftEntry : rightEntry;
            }
        }
    }

    private int Allocate()
    {
        if (_free == None)
        {
            if (_used == _nodes.Length)
            {
                Array.Resize(ref _nodes, _nodes.Length * 2);
            }

            _nodes[_used] = new Node { Parent = None, Left = None, Right = None };
            return _used++;
        }

        var index = _free;
        _free = _nodes[index].Parent;
        _nodes[index] = new Node { Parent = None, Left = None, Right = None };
        return index;
    }

    private void Release(int index)
    {
        _nodes[index] = new Node { Parent = _free, Left = None, Right = None, Height = -1 };
        _free = index;
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == None)
        {
            _root = leaf;
            _nodes[leaf].Parent = None;
            return;
        }

        // Walk down to the sibling whose pairing with the new leaf adds the least surface.
        var box = _nodes[leaf].Box;
        var index = _root;
        while (!_nodes[index].IsLeaf)
        {
            var left = _nodes[index].Left;
            var right = _nodes[index].Right;
            var area = _nodes[index].Box.HalfArea;
            var combined = Bounds.Union(_nodes[index].Box, box).HalfArea;
            var pairHere = 2 * combined;
            var inherited = 2 * (combined - area);
            var costLeft = DescendCost(left, box) + inherited;
            var costRight = DescendCost(right, box) + inherited;
            if (pairHere < costLeft && pairHere < costRight)
            {
                break;
            }

            index = costLeft < costRight ? left : right;
        }

        var sibling = index;
        var oldParent = _nodes[sibling].Parent;
        var newParent = Allocate();
        _nodes[newParent].Parent = oldParent;
        _nodes[newParent].Box = Bounds.Union(box, _nodes[sibling].Box);
        _nodes[newParent].Height = _nodes[sibling].Height + 1;
        _nodes[newParent].Left = sibling;
        _nodes[newParent].Right = leaf;
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        if (oldParent == None)
        {
            _root = newParent;
        }
        else
        {
            ReplaceChild(oldParent, sibling, newParent);
        }

        RefitUpwards(newParent);
    }

    private float DescendCost(int child, in Bounds box)
    {
        var union = Bounds.Union(box, _nodes[child].Box).HalfArea;
        return _nodes[child].IsLeaf ? union : union - _nodes[child].Box.HalfArea;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = None;
            return;
        }

        var parent = _nodes[leaf].Parent;
        var grandparent = _nodes[parent].Parent;
        var sibling = _nodes[parent].Left == leaf ? _nodes[parent].Right : _nodes[parent].Left;
        if (grandparent == None)
        {
            _root = sibling;
            _nodes[sibling].Parent = None;
            Release(parent);
            return;
        }

        ReplaceChild(grandparent, parent, sibling);
        _nodes[sibling].Parent = grandparent;
        Release(parent);
        RefitUpwards(grandparent);
    }

    private void RefitUpwards(int index)
    {
        while (index != None)
        {
            index = Balance(index);
            var left = _nodes[index].Left;
            var right = _nodes[index].Right;
            _nodes[index].Height = 1 + Math.Max(_nodes[left].Height, _nodes[right].Height);
            _nodes[index].Box = Bounds.Union(_nodes[left].Box, _nodes[right].Box);
            index = _nodes[index].Parent;
        }
    }

    private void ReplaceChild(int parent, int oldChild, int newChild)
    {
        if (_nodes[parent].Left == oldChild)
        {
            _nodes[parent].Left = newChild;
        }
        else
        {
            _nodes[parent].Right = newChild;
        }
    }

    // When one child is two or more levels taller, lift it into this node's place; returns the node now there.
    private int Balance(int a)
    {
        if (_nodes[a].IsLeaf || _nodes[a].Height < 2)
        {
            return a;
        }

        var b = _nodes[a].Left;
        var c = _nodes[a].Right;
        var lean = _nodes[c].Height - _nodes[b].Height;
        if (lean > 1)
        {
            return Lift(a, c, b, liftedWasLeft: false);
        }

        if (lean < -1)
        {
            return Lift(a, b, c, liftedWasLeft: true);
        }

        return a;
    }

    // Lifts child 'up' of 'a' above it: 'a' keeps 'other' and the shorter grandchild, 'up' keeps 'a' and the taller one.
    private int Lift(int a, int up, int other, bool liftedWasLeft)
    {
        var first = _nodes[up].Left;
        var second = _nodes[up].Right;
        var parent = _nodes[a].Parent;

        _nodes[up].Parent = parent;
        _nodes[a].Parent = up;
        if (parent == None)
        {
            _root = up;
        }
        else
        {
            ReplaceChild(parent, a, up);
        }

        var (taller, shorter) = _nodes[first].Height > _nodes[second].Height ? (first, second) : (second, first);
        _nodes[up].Left = a;
        _nodes[up].Right = taller;
        if (liftedWasLeft)
        {
            _nodes[a].Left = shorter;
        }
        else
        {
            _nodes[a].Right = shorter;
        }

        _nodes[shorter].Parent = a;
        _nodes[a].Box = Bounds.Union(_nodes[other].Box, _nodes[shorter].Box);
        _nodes[a].Height = 1 + Math.Max(_nodes[other].Height, _nodes[shorter].Height);
        _nodes[up].Box = Bounds.Union(_nodes[a].Box, _nodes[taller].Box);
        _nodes[up].Height = 1 + Math.Max(_nodes[a].Height, _nodes[taller].Height);
        return up;
    }

    private struct Node
    {
        public Bounds Box;
        public Collider? Collider;

        /// <summary>The parent, or the next free node while this one is free.</summary>
        public int Parent;
        public int Left;
        public int Right;
        public int Height;

        public readonly bool IsLeaf => Left == None;
    }
}
