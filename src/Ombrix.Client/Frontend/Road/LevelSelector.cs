namespace Client;

/// <summary>The level road. Its static values are shared with the scenes around it, and outlive its own.</summary>
public sealed class LevelSelector : Component
{
    static LevelSelector() => ProcessState.OnReset(() => (DLCName, IsLoading, NeedShowUploadArchiveState) = (null, false, false));

    /// <summary>The pack that the road shows: "dlc1", "ugc2" and so on, or nothing for the base campaign.</summary>
    public static string? DLCName { get; set; }

    /// <summary>True while the road is being built.</summary>
    public static bool IsLoading { get; set; }

    /// <summary>Asks the road's next build to show how the automatic cloud upload went.</summary>
    public static bool NeedShowUploadArchiveState { get; set; }

    /// <summary>The folder that holds one folder for each season.</summary>
    public static string BundleRoot => Path.Combine(Device.Current.ContentFolder, "AssetBundles", PlatformFolder);

    public static string PlatformFolder =>
        OperatingSystem.IsMacOS() ? "OSX" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsLinux() ? "Linux" : "";
}
