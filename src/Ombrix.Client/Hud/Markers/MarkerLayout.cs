/*
 * Each template holds a function that builds a marker's object tree and attaches its behaviour
 * last, once the parts it needs exist. The roots float, so other code decides their position, and
 * the behaviours only switch or recolour the parts handed to them. Parts must therefore be the
 * same objects in the tree and in the behaviour.
 */
namespace UI;

/// <summary>The markers over special objects: a gate's open or closed sign with its phase bar, a fast track's boost, an event's icon.</summary>
public static class MarkerLayout
{
    public static Template<DrawbridgeVC> Drawbridge { get; } = new(() =>
    {
        // Both signs are built into the same face; DrawbridgeVC.SetState keeps exactly one of them
        // active.
        var open = Skin.Glyph("Open", Icons.Unlock, Skin.Go, 14);
        var closed = Skin.Glyph("Closed", Icons.Lock, Skin.Stop, 14);
        var face = new SceneObject("Face").With(new Plate { Color = Skin.Paper, Radius = Plate.Round, Shadow = 10, BorderWidth = 3, BorderColor = Skin.Ink })
            .Containing(open, closed);
        face.Element.Size = new Vector2(84);
        // The bar is as wide as the face, 84, so the two line up in the column. Both then shrink
        // with the root's 0.7 scale to 58.8.
        var (bar, fill) = Skin.Bar("Progress", 84, 10, Skin.Accent);
        var root = new SceneObject("DrawbridgeVC").With(new FlowLayout { IsVertical = true, Spacing = 6, Align = Alignment.Center }).Containing(face, bar);
        (root.Element.IsFloating, root.Element.Pivot) = (true, new Vector2(0.5f, 0));
        root.LocalScale = new Vector3(0.7f, 0.7f, 1);
        return root.With(new DrawbridgeVC { OpenImage = open, ClosedImage = closed, ProgressBar = fill });
    });

    public static Template<FastTrackVC> FastTrack { get; } = new(() =>
    {
        var boostable = Skin.Icon("Boostable", Icons.Lightning, 56, Skin.Accent);
        var boosted = Skin.Icon("Boosted", Icons.SpeedFastest, 56, Skin.Go);
        var root = new SceneObject("FastTrackVC").With(new Plate { Color = Skin.Paper, Radius = Plate.Round, Shadow = 8 }, new FlowLayout { Padding = new Insets(10) })
            .Containing(boostable, boosted);
        (root.Element.IsFloating, root.Element.Pivot) = (true, new Vector2(0.5f, 0));
        // One 56 icon with 10 of padding on each side makes 76, which this scale brings to 53.2.
        root.LocalScale = new Vector3(0.7f, 0.7f, 1);
        return root.With(new FastTrackVC { Boostable = boostable, Boosted = boosted });
    });

    public static Template<ActivityIconVC> ActivityIcon { get; } = new(() =>
    {
        // This one picture is both the root's image and the one that ActivityIconVC fades. The
        // root does not block the pointer, so the icon takes no clicks from what lies under it.
        var image = new Picture { KeepsAspect = true };
        var root = new SceneObject("ActivityIconVC").With(image);
        (root.Element.IsFloating, root.Element.Size, root.Element.BlocksPointer) = (true, new Vector2(64), false);
        return root.With(new ActivityIconVC { Image = image });
    });
}
