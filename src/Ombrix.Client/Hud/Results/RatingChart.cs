using Client;
using Utilities;

namespace UI;

/// <summary>
/// One row of a level's world ratings: how many players finished in each tenth of the range, this run's value and the player's best
/// as two markers across the bars, and a note when the backend has too little to show.
/// </summary>
public sealed class RatingChart
{
    public const int Buckets = 10;
    public const float BarRoom = 140;
    public const float ChartHeight = 260;

    // Two markers closer than this would print their shares over each other.
    const float LabelGap = 22;

    public required bool IsMoney { get; init; }
    public required Element[] Bars { get; init; }

    /// <summary>0..9 the buckets' values, 10 this run's value, 11 the best value.</summary>
    public required Label[] Labels { get; init; }

    public required SceneObject NoData { get; init; }

    /// <summary>This run's marker, then the best's.</summary>
    public required Element[] Markers { get; init; }

    public required Label[] MarkerLabels { get; init; }

    /// <summary>The keys to the two markers, each shown while its value is.</summary>
    public SceneObject[] Legends { get; init; } = [];

    /// <summary>The value that a row holds before anything was played: no time yet, or no money.</summary>
    public int NoResult => IsMoney ? 0 : 59999;

    public void Show(IReadOnlyList<long> counts, long min, long max, int current, int best, bool showsCurrent)
    {
        var step = (max - min) / (double)Buckets;
        var noData = step <= 0.1;
        NoData.IsActive = noData;
        var maxCount = Enumerable.Range(0, Buckets).Max(k => Count(counts, k));
        for (var k = 0; k < Buckets; k++)
        {
            Labels[k].Text = noData ? "" : Format(BucketValue(min, step, k));
            Bars[k].Width = noData || maxCount == 0 ? 0 : BarRoom * Count(counts, k) / maxCount * 0.9f;
        }

        Labels[10].Text = showsCurrent ? Format(current) : "";
        Labels[11].Text = best == NoResult ? "" : Format(best);
        for (var i = 0; i < Legends.Length; i++)
            Legends[i].IsActive = Labels[10 + i].Text.Length > 0;

        // Outside a victory this run is the best, and its own marker would only repeat the best's.
        var marked = !noData && best != NoResult;
        Place(0, current, min, max, marked && showsCurrent);
        Place(1, best, min, max, marked);
        if (marked && showsCurrent)
            KeepSharesApart();
    }

    /// <summary>The middle of a bucket, rounded as the labels show it: to whole seconds, or to whole thousands of money.</summary>
    public int BucketValue(long min, double step, int bucket)
    {
        var value = min + step * (bucket + 0.5);
        return IsMoney ? (int)Math.Round(value / 1000, MidpointRounding.ToEven) * 1000 : (int)Math.Round(value, MidpointRounding.ToEven);
    }

    /// <summary>How far down the chart a value sits, 0 at the top: the fast times, and the large sums of money, are up.</summary>
    public float Depth(int value, long min, long max)
    {
        var share = max == min ? 0 : Math.Clamp((value - min) / (float)(max - min), 0, 1);
        return IsMoney ? 1 - share : share;
    }

    string Format(int value) => IsMoney ? MoneyUtils.FormatCurrency(value, false) : InterfaceVC.FormatTime(value);

    void Place(int marker, int value, long min, long max, bool marked)
    {
        Markers[marker].Owner.IsActive = marked;
        if (!marked)
            return;
        var depth = Depth(value, min, max);
        Markers[marker].Offset = new Vector2(Markers[marker].Offset.X, -depth * ChartHeight);
        MarkerLabels[marker].Text = $"{(int)Math.Round((1 - depth) * 100, MidpointRounding.ToEven)}%";
    }

    void KeepSharesApart()
    {
        var (run, best) = (Markers[0].Offset.Y, Markers[1].Offset.Y);
        var apart = Math.Max(0, LabelGap - Math.Abs(run - best)) / 2;
        var runAbove = run >= best;
        Shift(0, runAbove ? apart : -apart);
        Shift(1, runAbove ? -apart : apart);
    }

    void Shift(int marker, float by)
    {
        var share = MarkerLabels[marker].Owner.Element;
        share.Offset = new Vector2(share.Offset.X, by);
    }

    static long Count(IReadOnlyList<long> counts, int bucket) => bucket < counts.Count ? Math.Max(counts[bucket], 0) : 0;
}
