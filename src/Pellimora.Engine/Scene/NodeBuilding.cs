namespace Pellimora.Engine;

/// <summary>Lets a tree be written as one expression. Each call changes the node and returns it.</summary>
public static class NodeBuilding
{
    extension(Node node)
    {
        public Node Named(string name) => node.Set(() => node.Name = name);

        public Node At(float x, float y) => node.At(new Vector2(x, y));

        public Node At(Vector2 position) => node.Set(() => node.Position = position);

        public Node Sized(float width, float height) => node.Set(() => node.Size = new Vector2(width, height));

        public Node Scaled(float scale) => node.Scaled(scale, scale);

        public Node Scaled(float x, float y) => node.Set(() => node.Scale = new Vector2(x, y));

        public Node Rotated(float degrees) => node.Set(() => node.Rotation = degrees);

        public Node Pivoted(Vector2 pivot) => node.Set(() => node.Pivot = pivot);

        /// <summary>Puts the node's origin at an offset from a point of its parent's rectangle (see <see cref="Anchors"/>).</summary>
        public Node Anchored(Vector2 anchor, float x = 0, float y = 0) => node.Set(() => node.Anchor = anchor).At(x, y);

        public Node Filling(Insets margins = default) => node.Set(() => node.Fill = margins);

        public Node Sorted(SortingLayer layer, int order = 0) => node.Set(() => node.Sorting = new Sorting(layer, order));

        /// <summary>Gives a node in an overlay its own place among the overlays.</summary>
        public Node Sorted(int order) => node.Sorted(default, order);

        public Node Tinted(Color tint) => node.Set(() => node.Tint = tint);

        public Node Faded(float alpha) => node.Set(() => node.Alpha = alpha);

        public Node Hidden() => node.Set(() => node.Active = false);

        public Node Holding(params IEnumerable<Node> children)
        {
            foreach (var child in children) child.SetParent(node);
            return node;
        }

        public Node With(Component component) => node.With<Component>(component, out _);

        public Node With<T>(T component, out T added) where T : Component
        {
            added = node.Add(component);
            return node;
        }

        /// <summary>Names the node for later wiring.</summary>
        public Node As(out Node self) => self = node;

        Node Set(Action change)
        {
            change();
            return node;
        }
    }
}
