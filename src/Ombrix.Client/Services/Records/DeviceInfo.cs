namespace ZerdaSDK.Platform;

/// <summary>What the SDK knows of the device.</summary>
public sealed class DeviceInfo(string? jsonStr) : ZerdaParam(jsonStr)
{
    public DeviceInfo() : this(null)
    {
    }

    public string? deviceId { get; set; }
    public string? deviceName { get; set; }
    public string? deviceType { get; set; }
    public string? appVersion { get; set; }
    public string? sdkVersion { get; set; }
    public string? osVersion { get; set; }
    public string? networkName { get; set; }
    public string? operatorName { get; set; }
    public string? packageName { get; set; }

    public static implicit operator DeviceInfo(string? jsonStr) => new(jsonStr);
}
