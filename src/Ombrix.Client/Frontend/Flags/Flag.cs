/*
 * Reads the command line into one shared dictionary at the first lookup or SetFlag, since both go
 * through ParsedFlags. A process-state reset empties it, so the next access parses again and
 * values given to SetFlag are gone.
 */
using System.Globalization;

namespace Client;

/// <summary>The command line's flags: "-name", or "-name value". A value cannot begin with a minus sign.</summary>
public static class Flag
{
    static readonly Dictionary<string, string> Flags = [];
    static bool parsed;

    static Flag() => ProcessState.OnReset(() =>
    {
        Flags.Clear();
        parsed = false;
    });

    static Dictionary<string, string> ParsedFlags
    {
        get
        {
            if (!parsed)
                Parse();
            return Flags;
        }
    }

    public static void Parse()
    {
        var arguments = Device.Current.Arguments;
        foreach (var (index, argument) in arguments.Index())
        {
            // "-level 3 -fast" stores "level" as "3" and "fast" as ""; a repeated flag keeps its
            // last value.
            if (argument.StartsWith('-'))
                Flags[argument[1..]] = arguments.ElementAtOrDefault(index + 1) is { } next && !next.StartsWith('-') ? next : "";
        }

        parsed = true;
    }

    public static bool HasFlag(string name) => ParsedFlags.ContainsKey(name);

    public static string GetFlag(string name, string defaultValue = "") => ParsedFlags.GetValueOrDefault(name, defaultValue);

    /// <summary>
    /// A flag that is absent, has no value or is not a whole int gives the default.
    /// </summary>
    public static int GetIntFlag(string name, int defaultValue = 0) =>
        int.TryParse(GetFlag(name), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static void SetFlag(string name, string value) => ParsedFlags[name] = value;
}
