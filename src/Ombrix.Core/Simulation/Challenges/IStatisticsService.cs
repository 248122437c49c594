namespace Server;

/// <summary>Where statistics and achievements are reported, by name.</summary>
public interface IStatisticsService
{
    void StatAdd(string name, int delta);

    void StatIncreaseTo(string name, int value);

    void Achieve(string name);
}
