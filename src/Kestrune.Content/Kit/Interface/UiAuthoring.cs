namespace Kestrune.Content.Kit;

/// <summary>Chained calls that size and place an element.</summary>
public static class UiAuthoring
{
    extension(SceneObject element)
    {
        /// <summary>Holds the element's own corner to the same corner of its parent, a margin inside it.</summary>
        public SceneObject Anchor(Corner corner, float margin = 0)
        {
            var (point, size) = (corner.ToPoint(), element.Rect.ExtraSize);
            element.Rect.SetAnchors(point, point);
            element.Rect.Pivot = point;
            element.Rect.ExtraSize = size;
            element.Rect.AnchoredPosition = (Vector2.One - point * 2) * margin;
            return element;
        }

        /// <summary>Shifts it from where it was anchored; Y is up.</summary>
        public SceneObject Moved(float x, float y)
        {
            element.Rect.AnchoredPosition += new Vector2(x, y);
            return element;
        }

        public SceneObject Size(float side) => element.Size(side, side);
        public SceneObject Size(float width, float height) => element.Width(width).Height(height);

        public SceneObject Width(float width)
        {
            element.Rect.Width = width;
            element.Get<FitContent>()?.Width = false;
            return element;
        }

        public SceneObject Height(float height)
        {
            element.Rect.Height = height;
            element.Get<FitContent>()?.Height = false;
            return element;
        }

        public SceneObject Stretch(Insets margin = default)
        {
            element.Size(0).Rect.Stretch(margin);
            return element;
        }

        public SceneObject Stretch(float left, float right, float top, float bottom) =>
            element.Stretch(new Insets(left, right, top, bottom));

        /// <summary>Lays it along one whole edge of its parent.</summary>
        public SceneObject Dock(Corner edge, float thickness, float margin = 0)
        {
            var rect = element.Size(thickness).Anchor(edge, margin).Rect;
            var along = edge is Corner.Left or Corner.Right ? 1 : 0;
            rect.SetAnchors(rect.AnchorMin.WithElement(along, 0), rect.AnchorMax.WithElement(along, 1));
            rect.ExtraSize = rect.ExtraSize.WithElement(along, -2 * margin);
            return element;
        }

        /// <summary>Sizes it to its text or to its children's layout.</summary>
        public SceneObject Fit(bool width = true, bool height = true)
        {
            var fit = element.GetOrAdd<FitContent>();
            (fit.Width, fit.Height) = (width, height);
            return element;
        }

        /// <summary>Gives it a share of the room left in its row or column.</summary>
        public SceneObject Flex(float share = 1) => element.With(new LayoutItem { Flex = share });

        public SceneObject OutsideLayout() => element.With(new LayoutItem { Ignored = true });

        public SceneObject Padded(Insets padding)
        {
            element.Require<Layout>().Padding = padding;
            return element;
        }

        /// <summary>Where its text, or the children of its layout, gather.</summary>
        public SceneObject Aligned(Corner corner)
        {
            element.Get<Label>()?.Alignment = corner;
            element.Get<Layout>()?.Alignment = corner;
            return element;
        }

        /// <summary>Lets a text of a given size break into lines before it shrinks.</summary>
        public SceneObject Wrapping()
        {
            element.Require<Label>().Wraps = true;
            return element;
        }

        /// <summary>Makes the children as wide as this column, or as tall as this row.</summary>
        public SceneObject Filled()
        {
            element.Require<StackLayout>().StretchesAcross = true;
            return element;
        }

        public SceneObject Tinted(Color color)
        {
            element.Require<Graphic>().Color = color;
            return element;
        }

        /// <summary>Shows a text as it was typed, nothing in it counting as markup: for what players wrote.</summary>
        public SceneObject AsTyped()
        {
            element.Require<Label>().RichText = false;
            return element;
        }

        /// <summary>Gives a row, column or grid a surface of its own, which stops the pointer.</summary>
        public SceneObject On(Sprite surface) => element.With(new UiImage { Sprite = surface, CatchesPointer = true });

        public SceneObject Masked(float radius = 0) => element.With(new Mask { Radius = radius });

        /// <summary>Adds the group through which it is faded or locked as a whole.</summary>
        public SceneObject Grouped(float alpha = 1) => element.With(new UiGroup { Alpha = alpha });

        /// <summary>Draws it over every screen, free of the masks above it.</summary>
        public SceneObject Floating() => element.With(new UiCanvas { SortOrder = UiOrder.Floating });
    }
}
