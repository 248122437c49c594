/*
 * Pairs each timbre with a level and a function from a note's written seconds to its envelope.
 * Band calls Shape when it first makes a note and multiplies by Level each time it plays one, so a
 * change of Level leaves the samples themselves alone.
 */
namespace Ombrix.Content;

/// <summary>A timbre and the way it is played.</summary>
/// <param name="Shape">The envelope of a note that is written to last so many seconds.</param>
internal sealed record Instrument(Timbre Timbre, float Level, Func<float, Envelope> Shape)
{
    public static readonly Instrument Piano = new(Timbre.Keys, 1, static seconds => new(0.005f, 0, 0.9f + seconds * 1.4f));
    public static readonly Instrument Celesta = new(Timbre.Bell, 0.9f, static seconds => new(0.004f, 0, 1.2f + seconds));
    public static readonly Instrument Marimba = new(Timbre.Marimba, 1.25f, static seconds => Envelope.Struck(0.6f + seconds / 2));
    public static readonly Instrument Harp = new(Timbre.Harp, 0.9f, static _ => new(0.005f, 0, 1.3f));
    /// <summary>
    /// Differs from Harp only in the envelope's last number, 0.55 against 1.3; both ignore the
    /// written length.
    /// </summary>
    public static readonly Instrument Guitar = new(Timbre.Harp, 0.9f, static _ => new(0.005f, 0, 0.55f));
    public static readonly Instrument Flute = new(Timbre.Flute, 0.5f, static seconds => new(0.06f, seconds * 0.7f, 0.15f + seconds / 2));
    public static readonly Instrument Clarinet = new(Timbre.Reed, 0.46f, static seconds => new(0.04f, seconds * 0.7f, 0.1f + seconds / 2));
    /// <summary>
    /// The first two numbers grow with the note: 2 seconds give 0.6 and 1.3, while the last stays
    /// 1.
    /// </summary>
    public static readonly Instrument Strings = new(Timbre.Strings, 0.5f, static seconds => new(seconds * 0.3f, seconds * 0.65f, 1));
    public static readonly Instrument Bass = new(Timbre.Bass, 1, static seconds => new(0.012f, seconds * 0.2f, 0.2f + seconds));
}
