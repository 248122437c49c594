namespace Shared.Model;

/// <summary>When so many orders have been given, one station among the colours of the mask is built. Bit 0 is the first colour.</summary>
public record struct BuildScheduleItem(int Scheduled, int Mask);
