using System.Text.Json.Serialization;

namespace Client;

/// <summary>What a season is: its levels in play order, its place on the road, its name, icon and colours, and its pack.</summary>
public sealed class SeasonBundleInfo
{
    [JsonPropertyName("Levels")]
    public SeasonBundleItem[] _levels { get; init; } = [];

    /// <summary>Seasons stand on the road in ascending order of this.</summary>
    [JsonPropertyName("Index")]
    public int _index { get; init; }

    /// <summary>The catalogue key of the season's name.</summary>
    [JsonPropertyName("Name")]
    public string _name { get; init; } = "";

    /// <summary>The name of the season's icon in the interface's icon set.</summary>
    [JsonPropertyName("Icon")]
    public string _icon { get; init; } = "";

    /// <summary>The frame of every plate of the season, and the base of its level background.</summary>
    [JsonPropertyName("Color")]
    public float[] _color { get; init; } = [1, 1, 1, 1];

    /// <summary>The colours of the season's epoch button.</summary>
    [JsonPropertyName("UIColor")]
    public float[] _uiColor { get; init; } = [1, 1, 1, 1];

    /// <summary>The pack that the season belongs to: empty for the base campaign. A missing name is not the empty one.</summary>
    [JsonPropertyName("DlcName")]
    public string? _dlcName { get; init; }

    [JsonIgnore]
    public IReadOnlyList<SeasonBundleItem> Levels => _levels;

    [JsonIgnore]
    public int Index => _index;

    [JsonIgnore]
    public string Name => _name;

    [JsonIgnore]
    public string Icon => _icon;

    [JsonIgnore]
    public Color Color => ColorOf(_color);

    [JsonIgnore]
    public Color UIColor => ColorOf(_uiColor);

    [JsonIgnore]
    public string? DlcName => _dlcName;

    /// <summary>Returns the info when every part that the road and the result screen read is there, and says what is missing if not.</summary>
    /// <exception cref="InvalidDataException">A part is missing, null or of the wrong size.</exception>
    public static SeasonBundleInfo Checked(SeasonBundleInfo info)
    {
        Require(info._levels is not null, "\"Levels\" is missing");
        foreach (var (index, item) in info._levels!.Index())
        {
            Require(item is not null, $"Level {index} is null");
            Require(item!.LevelName is { Length: > 0 }, $"Level {index} has no \"LevelName\"");
            Require(item.IconPrefab is not null, $"Level {index} has no \"IconPrefab\"");
        }

        Require(info._name is not null, "\"Name\" is null");
        Require(info._icon is not null, "\"Icon\" is null");
        Require(info._color is { Length: 3 or 4 }, "\"Color\" is not three or four numbers");
        Require(info._uiColor is { Length: 3 or 4 }, "\"UIColor\" is not three or four numbers");
        return info;

        static void Require(bool holds, string fault)
        {
            if (!holds)
                throw new InvalidDataException(fault + ".");
        }
    }

    static Color ColorOf(float[] channels) =>
        channels is [var r, var g, var b, ..] ? new Color(r, g, b, channels.Length > 3 ? channels[3] : 1) : Color.White;
}

/// <summary>One level of a season, as its plate shows it.</summary>
public sealed class SeasonBundleItem
{
    /// <summary>The catalogue key of the level's name.</summary>
    public string LevelName { get; init; } = "";

    /// <summary>The name of the small model that stands on the level's plate.</summary>
    public string IconPrefab { get; init; } = "";

    public string Id { get; init; } = "";
}

/// <summary>The level files of a season, element k being level k.</summary>
public sealed class SeaonBundleLevels(IReadOnlyList<byte[]> levels)
{
    public IReadOnlyList<byte[]> Levels => levels;
}
