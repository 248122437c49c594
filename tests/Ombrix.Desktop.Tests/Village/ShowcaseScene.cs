/*
 * Builds the showcase scene in code: a world of meshes, water, a line, a sprite and a hanging
 * sign, a panel of widgets over it, and an object that carries the InputDiary. Definition holds a
 * function that makes these three roots, and World and Interface assemble theirs from the small
 * builders below them. The diary and the tests look objects up by name and compare colours and
 * positions, so names, colours and the panel's place are relied on outside this class.
 */
using Ombrix.Content.Modelling;

namespace Ombrix.Desktop.Tests.Village;

/// <summary>
/// A little model village under every kind of widget that the engine has: what the renderer and the toolkit must get right
/// together. The widgets are named, so that a script can find them.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// The drop-down's options and the diary's lookup both use this array, so an option's index
    /// means the same weather in each.
    /// </summary>
    public static readonly string[] Weathers = ["晴天", "多云", "小雨", "大雾", "黄昏", "夜晚", "雪天", "大风", "冰雹", "彩虹"];

    /// <summary>Long enough to wrap; the no-break space keeps the number with its unit, and no line starts with a comma.</summary>
    public const string Story =
        "清晨六点，<color=#4CAF7D>第一列货车</color>从北边的木材场出发，载着十二\u00A0吨松木驶向河对岸的工厂。"
        + "调度员说：<color=#D9594C>“桥上只能过一列车！”</color>于是南线的客车在信号机前停了下来，等待放行。";

    /// <summary>
    /// The Skia drawings below repeat Ink, Accent and Go as bytes, the story's markup repeats Go,
    /// and the tests compare pixels with the hex of Go and Paper. A change here must be carried to
    /// those places.
    /// </summary>
    static readonly Color Ink = Color.Hex(0x22303C);
    static readonly Color Paper = Color.Hex(0xFAF6EE);
    static readonly Color Accent = Color.Hex(0xF1C364);
    static readonly Color Go = Color.Hex(0x4CAF7D);

    /// <summary>
    /// The function builds new objects at each call. The diary throws at its start if no object is
    /// named Panel, so Interface belongs in the same scene.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(Name, () => [World(), Interface(), new SceneObject("Diary").With(new InputDiary())]);

    static SceneObject World()
    {
        var camera = new SceneObject("Camera").With(new Camera
        {
            Background = Color.Hex(0xBFD8F0),
            AmbientOcclusion = true,
            AntiAliasing = true,
        });
        camera.Position = new Vector3(12, 19, -5);
        // Needs the position set just above: the direction is the target less the position, here
        // (-1, -19, 13), steeply down at the middle of the ground.
        camera.Rotation = Rotations.Looking(new Vector3(11, 0, 8) - camera.Position);

        var sun = new SceneObject("Sun").With(new Sun());
        sun.Angles = Sun.AnglesFor(0);

        return new SceneObject("World").Containing(
            [camera, sun, new SceneObject("Village").With(new MeshView { Mesh = Village() }), Pond(), Route(), Beacon(), Sign(),
             .. Orchard()]);
    }

    /// <summary>Translucent water, with an additive shimmer on it.</summary>
    static SceneObject Pond()
    {
        var water = new MeshBuilder();
        // A flat face of 4 by 2.4 around its own origin; the position set below moves it into the
        // village. The shimmer's corners go round in the same order.
        water.Face(Color.Hex(0x5392A7).WithAlpha(0.75f), new(-2, 0, -1.2f), new(-2, 0, 1.2f), new(2, 0, 1.2f), new(2, 0, -1.2f));
        var shimmer = new MeshBuilder();
        shimmer.Face(Color.Hex(0x3A4A40), new(-0.8f, 0, -0.3f), new(-0.8f, 0, 0.3f), new(0.8f, 0, 0.3f), new(0.8f, 0, -0.3f));
        var pond = new SceneObject("Pond")
            .With(new MeshView { Mesh = water.ToMesh(), Material = Material.LitTranslucent, CastsShadow = false });
        // The ground's top is at height 0, so 0.03 keeps the water from lying in the same plane.
        // The glint is a child at 0.01 above the water, thus at 0.04 in the world.
        pond.Position = new Vector3(19, 0.03f, 11);
        var glint = new SceneObject("Glint").With(new MeshView { Mesh = shimmer.ToMesh(), Material = Material.Glow, CastsShadow = false });
        glint.LocalPosition = new Vector3(0.4f, 0.01f, 0.2f);
        return pond.Containing(glint);
    }

    static SceneObject Route()
    {
        var line = new LineView { Width = 0.12f, Tint = Color.Hex(0xD9594C) };
        var route = new SceneObject("Route").With(line);
        // The height of 0.1 keeps the line clear of the straw field, whose top is at 0.04.
        line.SetPoints([new(6, 0.1f, 3), new(9, 0.1f, 3.5f), new(12, 0.1f, 2.5f), new(15, 0.1f, 1.5f), new(18, 0.1f, 2.5f)]);
        return route;
    }

    /// <summary>A sprite in the world, over the silo.</summary>
    static SceneObject Beacon()
    {
        // A radius of 28 about the centre of a 64 pixel square leaves 4 pixels clear on each side,
        // so the smoothed edge is not cut.
        var flag = Sprite.Drawn(64, 64, canvas =>
        {
            using var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(0xF1, 0xC3, 0x64), IsAntialias = true };
            canvas.DrawCircle(32, 32, 28, paint);
            paint.Color = new SkiaSharp.SKColor(0x22, 0x30, 0x3C);
            canvas.DrawCircle(32, 32, 12, paint);
        });
        var beacon = new SceneObject("Beacon").With(new SpriteView { Sprite = flag, Size = new Vector2(1.2f) });
        beacon.Position = new Vector3(16.5f, 4.2f, 9);
        // Close to the camera's own direction of (-1, -19, 13), so the flat sprite is seen nearly
        // face on. It is fixed, and must be turned by hand if the camera moves.
        beacon.Rotation = Rotations.Looking(new Vector3(0, -15, 13));
        return beacon;
    }

    /// <summary>A label that hangs in the world, turned to the camera.</summary>
    static SceneObject Sign()
    {
        // Sizes under this canvas are in interface units, which the scale of 0.012 shrinks to the
        // world's: text of size 28 comes to about 0.34.
        var sign = new SceneObject("Sign").With(new Canvas { InWorld = true, FacesCamera = true });
        (sign.Position, sign.LocalScale) = (new Vector3(13, 2.6f, 7.5f), new Vector3(0.012f));
        var plate = new SceneObject("Plate").With(new Plate { Color = Paper, Radius = 8 }, new StackLayout { Padding = new Insets(10, 4) })
            .Containing(Text("Station", "<color=#22303C>河港站</color>", 28, bold: true));
        return sign.Containing(plate);
    }

    /// <summary>One mesh seen many times, as the scenery is.</summary>
    static IEnumerable<SceneObject> Orchard()
    {
        var tree = new MeshBuilder();
        tree.Box(Palette.Earth, 0, 0, 0, 0.12f, 0.3f, 0.12f);
        tree.Taper(Palette.Leaf, 0, 0.3f, 0, 0.6f, 0.8f, 0.6f, 0, 0);
        var mesh = tree.ToMesh();
        return Enumerable.Range(0, 12).Select(index =>
        {
            var apple = new SceneObject($"Tree{index}").With(new MeshView { Mesh = mesh });
            // Two rows of six. The division is between integers and must stay so: index 7 gives
            // column 1 and row 1, hence x 2.9 and z 15.1.
            apple.Position = new Vector3(2 + index % 6 * 0.9f, 0, 14 + index / 6 * 1.1f);
            return apple;
        });
    }

    /// <summary>
    /// Everything here goes into a single mesh with its colours in the faces. Boxes are centred on
    /// x and z and stand on y, so the ground, 0.3 thick from -0.3, has its top at 0, where the
    /// houses and trees stand.
    /// </summary>
    static Mesh Village()
    {
        var mesh = new MeshBuilder();
        mesh.Box(Palette.Earth, 11, -0.3f, 8, 26, 0.3f, 22, top: Palette.Meadow);
        mesh.Box(Palette.Earth, 15, 0, 4, 6, 0.04f, 4, top: Palette.Straw);
        mesh.Box(Palette.Rock, 9, 0, 10, 14, 0.08f, 0.5f, top: Palette.Sand);
        mesh.House(Color.Hex(0xE8DCC8), Color.Hex(0xB4533C), 7, 0, 6, 2, 1.2f, 1.6f);
        mesh.House(Color.Hex(0xF0E6D2), Color.Hex(0x5A6E8C), 10, 0, 5, 1.6f, 1.8f, 1.4f, storeys: 2);
        mesh.House(Color.Hex(0xDCCFB4), Color.Hex(0x8C4A32), 13, 0, 7.5f, 2.4f, 1, 1.8f);
        mesh.Silo(Color.Hex(0xC9CED3), Color.Hex(0x7A828A), 16.5f, 0, 9, 0.7f, 3);
        mesh.Chimney(Color.Hex(0x8C5A46), Color.Hex(0xD9594C), 5, 0, 9.5f, 0.35f, 3.5f);
        foreach (var (x, z, height) in new[] { (4f, 4f, 1.6f), (5.2f, 3.2f, 2.2f), (18f, 5f, 1.8f), (19f, 6.2f, 1.3f), (3.5f, 11f, 2f) })
        {
            // The trunk takes 0.4 of the height and the crown starts where it ends, adding the
            // full height: 1.6 gives a trunk of 0.64 and a tip at 2.24.
            mesh.Box(Palette.Earth, x, 0, z, 0.2f, height * 0.4f, 0.2f);
            mesh.Taper(Palette.Needle, x, height * 0.4f, z, 1.1f, height, 1.1f, 0, 0);
        }

        return mesh.ToMesh();
    }

    static SceneObject Interface()
    {
        // The column lays the widgets out in this order. The diary finds the button, toggle,
        // slider, drop-down and fields by type below the panel, so a second one of a type that it
        // looks up singly could be taken in place of the first.
        var panel = Column(
            18,
            Text("Title", "<color=#F1C364>小站</color>展台", 40, bold: true),
            Text("Story", Story, 26),
            Row(ButtonNamed("Dispatch", "发车"), ToggleNamed("Lights", "夜间照明")),
            SliderNamed("Speed"),
            DropDownNamed("Weather"),
            FieldNamed("Name", "站名", multiline: false),
            FieldNamed("Notes", "调度日志", multiline: true),
            Timetable(),
            Row(Gauge("Loading", PictureFill.Radial, 0.7f), Gauge("Fuel", PictureFill.Horizontal, 0.4f)),
            Tiles());
        panel.Name = "Panel";
        panel.Add(new Plate { Color = Paper.WithAlpha(0.94f), Radius = 18, Shadow = 14 });
        // Below, the anchors span the left edge from bottom to top, so the panel's height follows
        // the screen less a margin of 24 at each end, while its width stays 600.
        panel.Element.Foreground = Ink;
        (panel.Element.AnchorMin, panel.Element.AnchorMax, panel.Element.Pivot) = (new(0, 0), new(0, 1), new(0, 0.5f));
        (panel.Element.Width, panel.Element.Margin, panel.Element.Offset) = (600, new Insets(0, 24, 0, 24), new Vector2(24, 0));

        return new SceneObject("Screen").With(new Canvas()).Containing(panel);
    }

    /// <summary>
    /// The column comes without a name and with an inset of 24; callers that need otherwise change
    /// them afterwards, as Interface and Timetable do.
    /// </summary>
    static SceneObject Column(float spacing, params SceneObject[] children)
    {
        var column = new SceneObject().With(new FlowLayout { IsVertical = true, Spacing = spacing, Padding = new Insets(24) });
        return column.Containing(children);
    }

    static SceneObject Row(params SceneObject[] children) =>
        new SceneObject().With(new FlowLayout { Spacing = 16, Align = Alignment.Center }).Containing(children);

    static SceneObject Text(string name, string text, float size, bool bold = false) =>
        new SceneObject(name).With(new Label { Text = text, Size = size, IsBold = bold });

    /// <summary>
    /// Every caption has the same name, so a script must look for the widget that holds it instead.
    /// </summary>
    static SceneObject Caption(string text) => Text("Caption", text, 24);

    /// <summary>
    /// The framed ground shared by the toggle's box, the drop-down and the fields. It fixes only
    /// the height; the caller's components join the plate on the same object.
    /// </summary>
    static SceneObject Box(string name, float height, params Component[] components)
    {
        var box = new SceneObject(name)
            .With(new Plate { Color = Color.White, Radius = 10, BorderWidth = 2, BorderColor = Ink.WithAlpha(0.25f) });
        box.Element.Height = height;
        return box.With(components);
    }

    static SceneObject ButtonNamed(string name, string text)
    {
        var button = new SceneObject(name).With(new Plate { Color = Accent, Radius = 12, Lip = 4 }, new Button(), new StackLayout
        {
            Padding = new Insets(28, 12),
        });
        return button.Containing(Caption(text));
    }

    static SceneObject ToggleNamed(string name, string text)
    {
        // The mark of 22 in a box of 34 leaves 12 over, or 6 on each side when centred. The toggle
        // is handed this object as its Mark.
        var mark = new SceneObject("Mark").With(new Plate { Color = Go, Radius = 6 });
        (mark.Element.Width, mark.Element.Height) = (22, 22);
        var box = Box("Box", 34, new StackLayout()).Containing(mark);
        box.Element.Width = 34;
        var toggle = new Toggle { Mark = mark };
        return new SceneObject(name).With(new Empty4Raycast(), toggle, new FlowLayout { Spacing = 10, Align = Alignment.Center })
            .Containing(box, Caption(text));
    }

    static SceneObject SliderNamed(string name)
    {
        var fill = new SceneObject("Fill").With(new Plate { Color = Go, Radius = 6 });
        var handle = new SceneObject("Handle").With(new Plate { Color = Accent, Radius = Plate.Round, BorderWidth = 2, BorderColor = Ink });
        (handle.Element.Width, handle.Element.Height) = (30, 30);
        var track = new SceneObject("Track").With(new Plate { Color = Ink.WithAlpha(0.15f), Radius = 6 }).Containing(fill, handle);
        track.Element.Height = 12;
        var slider = new Slider { Track = track.Element, Fill = fill.Element, Handle = handle.Element, Max = 4 };
        // The handle is 30 high on a track of 12, so it stands out by 9 above and below; the
        // padding of 10 makes room for that.
        return new SceneObject(name).With(new Empty4Raycast(), slider, new StackLayout { Padding = new Insets(0, 10) }).Containing(track);
    }

    static SceneObject DropDownNamed(string name)
    {
        // Add gives back the component where With gives back the object, so the label can be
        // handed to the drop-down and its object reached through Owner.
        var caption = new SceneObject("Chosen").Add(new Label { Size = 24 });
        var dropDown = new DropDown
        {
            Caption = caption,
            BuildOption = (text, chosen) =>
            {
                // The weather's text serves as name and caption, so a script can find an option by
                // its weather. The button's usual accent colour is then kept for the chosen option
                // only.
                var option = ButtonNamed(text, text);
                option.Require<Plate>().Color = chosen ? Accent : Paper;
                return option.Require<Button>();
            },
            BuildList = options =>
            {
                var rows = new SceneObject("Rows").With(new FlowLayout { IsVertical = true, Spacing = 4, Padding = new Insets(6) })
                    .Containing(options.Select(option => option.Owner));
                // Ten options need more than 260 even without their text: 24 of padding each and
                // nine gaps of 4 make 276. The list therefore has to scroll.
                var list = new SceneObject("List").With(
                    new Plate { Color = Color.White, Radius = 10, Shadow = 10 },
                    new ScrollView { Content = rows.Element }).Containing(rows);
                (list.Element.MaxHeight, list.Element.Foreground) = (260, Ink);
                return list;
            },
        };
        dropDown.Options = Weathers;
        return Box(name, 48, dropDown, new StackLayout { Padding = new Insets(14, 0) }).Containing(caption.Owner);
    }

    static SceneObject FieldNamed(string name, string placeholder, bool multiline)
    {
        // A field of several lines wraps and starts at the top; a field of one line does neither
        // and is centred in its lower box.
        var label = new SceneObject("Text")
            .Add(new Label { Size = 24, Wraps = multiline, VerticalAlign = multiline ? Alignment.Start : Alignment.Center });
        var hint = new SceneObject("Hint").Add(new Label { Text = placeholder, Size = 24, Color = Ink.WithAlpha(0.4f) });
        var field = new TextField { Label = label, Placeholder = hint, IsMultiline = multiline };

        // The field moves its text about in here, which keeps it inside the padding.
        var area = new SceneObject("Area").With(new StackLayout()).Containing(hint.Owner, label.Owner);
        // Clipping is set on the inner area and not on the box, so text that is too long is cut at
        // the padding and not at the border.
        area.Element.Clips = true;
        return Box(name, multiline ? 96 : 48, field, new StackLayout { Padding = new Insets(14, 8) }).Containing(area);
    }

    static SceneObject Timetable()
    {
        // Hour 1 reads 06:00 and hour 12 reads 17:00. Twelve rows of size 24 come to at least 288,
        // well over the view's 150, so there is something to scroll.
        var rows = Column(
            4,
            [.. Enumerable.Range(1, 12).Select(hour => Text($"Hour{hour}", $"{hour + 5:00}:00  第{hour}班  开往河港", 24))]);
        rows.Require<FlowLayout>().Padding = new Insets(14, 6);
        // The ScrollView must be on the object named Timetable itself, since the diary requires it
        // there to write the position at quitting.
        var view = new SceneObject("Timetable").With(
            new Plate { Color = Color.White, Radius = 10, BorderWidth = 2, BorderColor = Ink.WithAlpha(0.25f) },
            new ScrollView { Content = rows.Element });
        view.Element.Height = 150;
        return view.Containing(rows);
    }

    /// <summary>A grid of a sliced frame, two cut-outs of one texture and a faded, tinted tile.</summary>
    static SceneObject Tiles()
    {
        var frame = Sprite.Drawn(48, 48, canvas =>
        {
            using var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(0x22, 0x30, 0x3C), IsAntialias = true };
            canvas.DrawRoundRect(0, 0, 48, 48, 12, 12, paint);
            paint.Color = new SkiaSharp.SKColor(0xF1, 0xC3, 0x64);
            canvas.DrawRoundRect(6, 6, 36, 36, 7, 7, paint);
        });
        // Wider than the outer corner's radius of 12 and the inner corner's reach of 6 + 7 = 13,
        // so the curves stay whole inside the slices' corners and only straight edges stretch.
        frame.Border = new Vector4(14);
        var map = Texture.Painted(64, 64, canvas =>
        {
            using var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(0x53, 0x92, 0xA7) };
            // Clearing has to come first, or it would wipe the rectangle. Skia counts y downwards,
            // so the blue square is the upper right quarter; the Water tile's Uv meets it only if
            // v runs upwards, and a flipped texture would show green there.
            canvas.Clear(new SkiaSharp.SKColor(0x8D, 0xB8, 0x63));
            canvas.DrawRect(32, 0, 32, 32, paint);
        });

        // Sets only height and alpha, and leaves the width to the grid's four columns.
        SceneObject Tile(string name, Picture picture, float alpha = 1)
        {
            var tile = new SceneObject(name).With(picture);
            (tile.Element.Height, tile.Element.Alpha) = (48, alpha);
            return tile;
        }

        return new SceneObject("Tiles").With(new GridLayout { Columns = 4, Spacing = 12 }).Containing(
            Tile("Frame", new Picture { Sprite = frame, IsSliced = true }),
            Tile("Water", new Picture { Texture = map, Uv = new Rect(0.5f, 0.5f, 0.5f, 0.5f) }),
            Tile("Meadow", new Picture { Texture = map, Uv = new Rect(0, 0, 0.5f, 0.5f), Radius = 10 }),
            Tile("Faded", new Picture { Color = Color.Hex(0xD9594C) }, alpha: 0.4f));
    }

    static SceneObject Gauge(string name, PictureFill fill, float amount)
    {
        // The shape is drawn at the size it is shown. With half the height as corner radius, 64 by
        // 64 becomes a full circle for the radial fill, and 240 by 24 a bar with round ends.
        var (width, height) = fill == PictureFill.Radial ? (64, 64) : (240, 24);
        var shape = Sprite.Drawn(width, height, canvas =>
        {
            using var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(0x4C, 0xAF, 0x7D), IsAntialias = true };
            canvas.DrawRoundRect(0, 0, width, height, height / 2f, height / 2f, paint);
        });
        var picture = new SceneObject(name).With(new Picture { Sprite = shape, Fill = fill, FillAmount = amount });
        (picture.Element.Width, picture.Element.Height) = (width, height);
        return picture;
    }
}
