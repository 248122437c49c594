namespace ZerdaSDK.Plugin;

/// <summary>A point of interest near a place.</summary>
public sealed class LocationPOI : ZerdaParam
{
    public string? name { get; set; }
    public string? address { get; set; }
    public string? catalog { get; set; }
    public string? distance { get; set; }
    public string? latitude { get; set; }
    public string? longitude { get; set; }
    public string? uid { get; set; }
    public string? direction { get; set; }

    public static implicit operator LocationPOI(string? jsonStr) => (LocationPOI)Create(typeof(LocationPOI), jsonStr);
}
