using Shared.Model;

namespace UI;

/// <summary>What each cargo is called. Most keys are the cargo's name and "Res"; the exceptions are all listed here.</summary>
public static class ResourceNames
{
    /// <summary>The cargo's name in the current language; empty for no cargo.</summary>
    public static string Text(ResourceType resource) => Localized.Localize(Key(resource));

    public static string Key(ResourceType resource) => resource switch
    {
        ResourceType.None => "",
        ResourceType.Mail => nameof(Locale.LetterRes),
        ResourceType.SnowBall => nameof(Locale.SnowglobeRes),
        ResourceType.elf => nameof(Locale.ElfRes),
        ResourceType.ProtectiveSuit => nameof(Locale.ChemicalSuitRes),
        ResourceType.RoboCow => nameof(Locale.MechaCowRes),
        ResourceType.Firework => nameof(Locale.FireworksRes),
        ResourceType.PaperClip => nameof(Locale.PaperClipsRes),
        ResourceType.Mirror => nameof(Locale.MirrorsRes),
        ResourceType.Magnet => nameof(Locale.MagnetsRes),
        ResourceType.BusRes or ResourceType.VanRes or ResourceType.TruckRes
            or ResourceType.FishRes or ResourceType.PotatoRes or ResourceType.BuggyRes => resource.ToString(),
        _ => $"{resource}Res",
    };
}
