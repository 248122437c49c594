namespace Shared.Model;

/// <summary>The figures of one engine template, in cells and seconds.</summary>
public sealed class EngineParameters
{
    public int Generation { get; set; }
    public int Upgrade { get; set; }
    public float Speed { get; set; }
    public float Acceleration { get; set; }
    public float Length { get; set; }
    public EngineSpecialMechanics SpecialMechanics { get; set; }
}
