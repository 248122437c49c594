namespace Client;

/// <summary>A rocket on its pad in the level's scene, which the last completed quest launches.</summary>
public interface IRocket;
