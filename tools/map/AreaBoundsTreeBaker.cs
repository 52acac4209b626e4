/*
 * Builds a tree of boxes from the content's bounds, starting with a root that encloses everything.
 * Split then recurses: it lays a grid over a node's box, clips the content to each grid cell, and
 * makes a child for each cell that is not empty. Each child passes only its own clipped content
 * further down.
 */
using Moravel.Map;

namespace Orvelind.Tools.Map;

/// <summary>Covers what an area draws with a small tree of boxes: each level splits its box in a grid and keeps the cells that hold something.</summary>
public static class AreaBoundsTreeBaker
{
    public static MapAreaBoundsTree Bake(IReadOnlyList<Bounds> content)
    {
        var tree = new MapAreaBoundsTree();
        var root = tree.GetRootNode();
        // Aggregate below starts from the first box, so empty content must leave here, with the
        // root's bounds as the tree made them.
        if (content.Count == 0)
            return tree;
        root.Bounds = content.Skip(1).Aggregate(content[0], (all, box) => all.Including(box));
        Split(tree, root, content);
        return tree;
    }

    private static void Split(MapAreaBoundsTree tree, MapAreaBoundsTreeNode node, IReadOnlyList<Bounds> content)
    {
        var box = node.Bounds;
        // Children get this depth plus one, so stopping one short keeps them below the maximum
        // depth.
        if (node.Depth >= MapAreaBoundsTree.MAX_TREE_DEPTH - 1)
            return;
        // Both sides must be small to stop; a long, thin box is still split.
        if (box.Size.X < MapAreaBoundsTree.MIN_NODE_SIZE && box.Size.Y < MapAreaBoundsTree.MIN_NODE_SIZE)
            return;
        var cells = (int)MapAreaBoundsTree.TESSELATION_RATE;
        var cellSize = new Vector3(box.Size.X / cells, box.Size.Y / cells, box.Size.Z);
        List<int> children = [];
        for (var row = 0; row < cells; row++)
        for (var column = 0; column < cells; column++)
        {
            var min = box.Min + new Vector3(cellSize.X * column, cellSize.Y * row, 0f);
            var cell = Bounds.FromMinMax(min, min + cellSize);
            // A part that spans several cells is clipped into each of them.
            var inside = content
                .Where(part => MapAreaBoundsTree.Intersects2D(part, cell))
                .Select(part => Clip(part, cell))
                .ToList();
            if (inside.Count == 0)
                continue;
            var child = tree.CreateNode();
            child.Depth = node.Depth + 1;
            // The child's box shrinks to its content: a cell from 0 to 10 that holds only a part
            // from 2 to 4 gives a box from 2 to 4, and the next grid divides that.
            child.Bounds = inside.Skip(1).Aggregate(inside[0], (all, part) => all.Including(part));
            children.Add(child.Id);
            Split(tree, child, inside);
        }
        // A node whose one child covers the same box says nothing more than a leaf.
        if (children.Count > 0)
            node.Children = [.. children];
    }

    /// <summary>
    /// Only X and Y are cut; the cell's Z is swapped for the part's own, so its depth range is
    /// kept.
    /// </summary>
    private static Bounds Clip(Bounds part, Bounds cell) =>
        Bounds.FromMinMax(
            Vector3.Max(part.Min, cell.Min with { Z = part.Min.Z }),
            Vector3.Min(part.Max, cell.Max with { Z = part.Max.Z })
        );
}
