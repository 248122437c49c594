namespace Ombrix.Desktop.Rendering;

/// <summary>What it took to draw the world once, shadows and filters included.</summary>
public readonly record struct FrameStatistics(int DrawCalls, int Triangles);
