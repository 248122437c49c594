namespace Shared.Model;

/// <summary>All that the rules know of whoever runs the level: the facts of the run, and what to show or play.</summary>
/// <remarks>The methods are called in the middle of an update, so they must not send actions.</remarks>
public interface ILevelHost
{
    string? Bundle { get; }

    int LevelIndex { get; }

    /// <summary>The level is open in the editor, and not in its test play.</summary>
    bool IsEditing { get; }

    /// <summary>A save is about to be restored, or is being restored. The clock, productions, trains and lightning wait for it.</summary>
    bool IsRestoring { get; }

    /// <summary>False for workshop levels, editor runs and runs without stars.</summary>
    bool AllowsStatistics { get; }

    /// <summary>Some production makes electricity, by its template or by its own setting.</summary>
    bool IsElectrified { get; }

    bool HasRocket { get; }

    void ShowFundsChange(int value, Vector3 position);

    void ShowFundsChangeAboveLevelObject(int value, string levelObjectId);

    void ShowNotEnoughMoneyAboveLevelObject(string levelObjectId);

    void ShowNotEnoughMoneyAtPointer();

    /// <summary>A bang at the middle of that cell, or heard alike everywhere when there is none.</summary>
    void PlayExplosion(Vector2I? cell);

    /// <summary>The terrain is now a square of this side, and whatever is kept per cell must follow.</summary>
    void TerrainResized(int size);
}
