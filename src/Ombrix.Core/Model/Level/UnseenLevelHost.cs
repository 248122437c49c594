namespace Shared.Model;

/// <summary>Runs a level that nobody watches: it states the facts of the run and shows nothing.</summary>
public sealed class UnseenLevelHost : ILevelHost
{
    public string? Bundle { get; set; }
    public int LevelIndex { get; set; }
    public bool IsEditing { get; set; }
    public bool IsRestoring { get; set; }
    public bool AllowsStatistics { get; set; } = true;
    public bool IsElectrified { get; set; }
    public bool HasRocket { get; set; }

    public void ShowFundsChange(int value, Vector3 position) { }

    public void ShowFundsChangeAboveLevelObject(int value, string levelObjectId) { }

    public void ShowNotEnoughMoneyAboveLevelObject(string levelObjectId) { }

    public void ShowNotEnoughMoneyAtPointer() { }

    public void PlayExplosion(Vector2I? cell) { }

    public void TerrainResized(int size) { }
}
