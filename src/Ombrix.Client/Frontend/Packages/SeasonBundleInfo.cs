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
