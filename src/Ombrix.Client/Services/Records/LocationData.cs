namespace ZerdaSDK.Plugin;

/// <summary>A place, as the SDK's location plug-in reports it.</summary>
public sealed class LocationData : ZerdaParam
{
    public string? latitude { get; set; }
    public string? longitude { get; set; }
    public string? altitude { get; set; }
    public string? accuracy { get; set; }
    public string? name { get; set; }
    public string? address { get; set; }
    public string? nation { get; set; }
    public string? province { get; set; }
    public string? city { get; set; }
    public string? district { get; set; }
    public string? town { get; set; }
    public string? village { get; set; }
    public string? street { get; set; }
    public string? streetNo { get; set; }
    public List<LocationPOI>? poiList { get; set; }

    public static implicit operator LocationData(string? jsonStr) => (LocationData)Create(typeof(LocationData), jsonStr);
}
