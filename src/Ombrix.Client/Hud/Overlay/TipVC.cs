namespace UI;

/// <summary>A one-line tip on the level's canvas that fades in, holds and fades out, on the real clock so that a pause cannot freeze it.</summary>
public sealed class TipVC : Component
{
    Routine? pressExplain;

    /// <summary>The object whose children hold the tip's label.</summary>
    public required SceneObject ExplainText { get; init; }

    /// <summary>In seconds, for each of fading in, holding and fading out.</summary>
    public float FadeDuration { get; init; } = 1;

    public void Show(string text)
    {
        if (pressExplain is { IsOver: false })
        {
            Owner.IsActive = false;
            pressExplain.Stop();
            pressExplain = null;
        }

        Owner.IsActive = true;
        pressExplain = Run(Fade(text));
    }

    IEnumerable<Wait> Fade(string text)
    {
        var label = ExplainText.Children.SelectMany(child => child.GetAllBelow<Label>(includeInactive: true)).FirstOrDefault();
        label?.Text = text;
        var image = Owner.Get<Visual>();

        foreach (var wait in FadeTo(1, image, label))
            yield return wait;
        yield return Wait.RealSeconds(FadeDuration);
        foreach (var wait in FadeTo(0, image, label))
            yield return wait;
        Owner.IsActive = false;
    }

    IEnumerable<Wait> FadeTo(float alpha, Visual? image, Label? label)
    {
        var (imageFrom, labelFrom) = (image?.Color ?? Color.Clear, label?.Color ?? Color.Clear);
        for (var elapsed = 0f; ;)
        {
            elapsed += Clock.RealDelta;
            var share = FadeDuration > 0 ? Maths.Clamp01(elapsed / FadeDuration) : 1;
            image?.Color = Color.Lerp(imageFrom, imageFrom.WithAlpha(alpha), share);
            label?.Color = Color.Lerp(labelFrom, labelFrom.WithAlpha(alpha), share);
            if (elapsed >= FadeDuration)
                yield break;
            yield return Wait.Frame;
        }
    }
}
