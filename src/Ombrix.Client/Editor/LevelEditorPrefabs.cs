/*
 * Builds the scene objects that the level editor instantiates, each as a Template around a
 * function that assembles its parts in code. The functions create the views first, join them into
 * a tree and finally attach the UI component, handing it references to the parts it drives. The
 * group template passes on the tile template, so the palette's tiles come from here as well. Stud
 * supplies the mesh of the ground marker, while the gizmo's template is taken from GizmoLayout.
 */
namespace UI.LevelEditor;

/// <summary>
/// The editor's templates: palette groups and tiles, rows of the level list, markers on the ground and the transform handle. They are
/// built by code, so the editor reads them here rather than from the level's registry.
/// </summary>
public static class LevelEditorPrefabs
{
    /// <summary>
    /// Width of a palette tile. The picture is 16 smaller, which is the padding of 8 on either
    /// side: 112 − 16 = 96.
    /// </summary>
    const float TileSize = 112;

    public static Template<ObjectPreviewUI> ObjectPreviewUI { get; } = new(() =>
    {
        var picture = new Picture { Radius = 10 };
        var image = new SceneObject("Picture").With(picture);
        image.Element.Size = new Vector2(TileSize - 16);
        var name = new Label { Color = Skin.Ink, Size = Skin.SizeOf(TextStyle.Caption) * 0.75f, Align = Alignment.Center, Wraps = true, MinSize = 14 };
        var selection = new SceneObject("Selection").With(new Plate { Color = Color.Clear, Radius = 14, BorderWidth = 4, BorderColor = Skin.Accent });
        Skin.Stretched(selection);
        // The selection frame is stretched over the whole tile, so without this it would catch the
        // clicks meant for the tile beneath.
        selection.Element.BlocksPointer = false;
        var tile = new SceneObject("Tile")
            .With(new Plate { Color = Color.White, Radius = 14 }, new FlowLayout { IsVertical = true, Spacing = 4, Padding = new Insets(8), Align = Alignment.Center })
            .Containing(image, new SceneObject("Name").With(name), selection);
        tile.Element.Width = TileSize;
        return tile.With(new ObjectPreviewUI { PictureView = picture, NameLabel = name, Selection = selection });
    });

    /// <summary>
    /// Stands after ObjectPreviewUI because its builder reads that property. Static initialisers
    /// run in textual order, so this order works even if a template runs its builder at once.
    /// </summary>
    public static Template<ObjectsGroupUI> ObjectsGroupUI { get; } = new(() =>
    {
        var label = Skin.Text(TextStyle.Caption);
        label.Color = Skin.Ink;
        label.IsBold = true;
        var spinner = new SceneObject("Pending").With(new Picture { Sprite = Icons.Spinner, Color = Skin.Accent, KeepsAspect = true }, new Spin());
        spinner.Element.Size = new Vector2(28);
        spinner.IsActive = false;
        var header = new SceneObject("Header")
            .With(new Plate { Color = Skin.Paper.Darker(0.06f), Radius = 10 }, new Button(), new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(14, 8), Align = Alignment.Center })
            .Containing(Skin.Grown(new SceneObject("Label").With(label)), spinner);
        // Attached in a second step, since Require needs the Plate to be on the header already.
        header.With(new ButtonLook { Face = header.Require<Plate>() });
        // Three tiles of 112 with two gaps of 8 need a width of 352.
        var content = new SceneObject("Content").With(new GridLayout { Columns = 3, Spacing = 8 });
        // A new group starts folded, with only its header showing.
        content.IsActive = false;
        var group = new SceneObject("Group").With(new FlowLayout { IsVertical = true, Spacing = 8, Align = Alignment.Stretch }).Containing(header, content);
        return group.With(new ObjectsGroupUI
        {
            HeaderLabel = label,
            PendingIndicator = spinner,
            Content = content,
            Header = header.Require<Button>(),
            TileTemplate = ObjectPreviewUI,
        });
    });

    public static Template<OpenFileItemUI> OpenFileItemUI { get; } = new(() =>
    {
        var label = Skin.Text(TextStyle.Body);
        var row = new SceneObject("Level")
            .With(new Plate { Color = Color.White, Radius = 10 }, new FlowLayout { Padding = new Insets(16, 10) })
            .Containing(new SceneObject("Name").With(label));
        // As with the group's header, the look needs the Plate attached above, so it cannot join
        // the first With call.
        row.With(new Button(), new ButtonLook { Face = row.Require<Plate>() });
        return row.With(new OpenFileItemUI { FileNameText = label });
    });

    /// <summary>A bright stud on the ground at a marked vertex or cell.</summary>
    public static Template TerrainVertexMarker { get; } = new(() =>
    {
        var mesh = Stud(0.16f, 0.12f);
        return new SceneObject("TerrainVertexMarker").With(new MeshView { Mesh = mesh, Material = Material.Overlay, CastsShadow = false });
    });

    public static Template<GizmoObject> Gizmo => GizmoLayout.Template;

    /// <summary>
    /// Makes a low cone without a base: vertex 0 is the tip, and vertices 1 to 10 form the ring, 36
    /// degrees apart and 0.02 above the ground level.
    /// </summary>
    static Mesh Stud(float radius, float height)
    {
        const int Sides = 10;
        var vertices = new List<Vector3> { new(0, height, 0) };
        for (var i = 0; i < Sides; i++)
        {
            var angle = i * MathF.Tau / Sides;
            vertices.Add(new Vector3(MathF.Cos(angle) * radius, 0.02f, MathF.Sin(angle) * radius));
        }

        var triangles = new List<int>();
        // Each side is listed twice with opposite winding, so it is visible from either side. The
        // remainder closes the ring: for i = 9 the next vertex is 1 + 10 % 10 = 1.
        for (var i = 0; i < Sides; i++)
            triangles.AddRange([0, 1 + (i + 1) % Sides, 1 + i, 0, 1 + i, 1 + (i + 1) % Sides]);
        return new Mesh
        {
            Vertices = [.. vertices],
            Normals = [.. vertices.Select(_ => Vector3.UnitY)],
            Colors = [.. vertices.Select((_, i) => (Color32)(i == 0 ? Skin.Paper : Skin.Accent))],
            Triangles = [.. triangles],
        };
    }
}
