namespace Leafport.Engine;

/// <summary>Setters that return their widget, so that a screen can be written as one nested expression.</summary>
public static class WidgetBuilding
{
    extension<T>(T node) where T : Node
    {
        /// <summary>Hands the node to a field or variable in passing.</summary>
        public T As(out T reference) => reference = node;

        public T Named(string name) => node.Set(n => n.Name = name);

        public T Hidden() => node.Set(n => n.IsActive = false);

        public T Scaled(float scale) => node.Set(n => n.UniformScale = scale);

        public T Rotated(float degrees) => node.Set(n => n.Rotation = degrees);

        /// <summary>Adds children; nulls are left out.</summary>
        public T Holding(params IEnumerable<Node?> children)
        {
            foreach (var child in children.OfType<Node>())
            {
                node.Add(child);
            }

            return node;
        }

        public T Carrying(Component component) => node.Set(n => n.AddComponent(component));

        public T Set(Action<T> configure)
        {
            configure(node);
            return node;
        }
    }

    extension<T>(T widget) where T : Widget
    {
        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width) => widget.Set(w => w.Width = width);

        public T Tall(float height) => widget.Set(w => w.Height = height);

        public T AtLeast(float width, float height = 0) => widget.Set(w => w.MinSize = new Vector2(width, height));

        public T AtMost(float width) => widget.Set(w => w.MaxWidth = width);

        public T Growing(float share = 1) => widget.Set(w => w.Grow = share);

        public T Stretched(Axes axes = Axes.Both) => widget.Set(w => w.Stretch = axes);

        public T Padded(Insets padding) => widget.Set(w => w.Padding = padding);

        public T Padded(float horizontal, float vertical) => widget.Padded(new Insets(horizontal, vertical));

        public T Margined(Insets margin) => widget.Set(w => w.Margin = margin);

        public T On(Sprite background) => widget.Set(w => w.Background = background);

        public T Blocking() => widget.Set(w => w.BlocksInput = true);

        /// <summary>Keeps its turn in the layout, but sits at that side or corner of its place.</summary>
        public T Aligned(Vector2 anchor) => widget.Set(w => w.Anchor = w.Pivot = anchor);

        /// <summary>Floats just inside that side or corner of its parent, moved by (x, y).</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.Straddling(anchor, x, y).Aligned(anchor);

        /// <summary>Floats with its centre on that point of its parent, moved by (x, y): for badges.</summary>
        public T Straddling(Vector2 anchor, float x = 0, float y = 0) =>
            widget.Set(w => (w.IsFloating, w.Anchor, w.AnchoredPosition) = (true, anchor, new Vector2(x, y)));

        /// <summary>Floats over the whole of its parent.</summary>
        public T Covering(Insets margin = default) => widget.Straddling(Anchors.Center).Stretched().Margined(margin);
    }
}
