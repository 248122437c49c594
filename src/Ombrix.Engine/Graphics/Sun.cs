namespace Ombrix.Engine;

/// <summary>The light of a scene, shining along its object's z axis.</summary>
public sealed class Sun : Component
{
    static readonly Roster<Sun> Running = new();

    static Sun() => ProcessState.OnReset(Running.Clear);

    /// <summary>The one enabled last.</summary>
    public static Sun? Current => Running.Last;

    public Color Color { get; set; } = Color.Hex(0xFFF3DC);

    /// <summary>The sky's light, which reaches into the shadows.</summary>
    public Color Fill { get; set; } = Color.Hex(0xBFD8F0);

    public float Intensity { get; set; } = 1;
    public bool CastsShadows { get; set; } = true;

    /// <summary>The angles at which the sun shines from the upper left of a camera with this yaw.</summary>
    public static Vector3 AnglesFor(float cameraYaw) => new(50, cameraYaw + 105, 0);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
