using Brask.Scene.Pooling;
using UI;

namespace Client;

/// <summary>
/// Rolls the credits upwards and, after a while, fades in the closing card; a click or Escape goes back to the menu that opened them.
/// </summary>
public sealed class CreditsVC : Component
{
    public const int LinesCount = 17;
    public const float Speed = 200;
    public const float FadeDelay = 10;
    public const float FadeSeconds = 10;

    static string returnScene = Splash.MenuScene;

    static CreditsVC() => ProcessState.OnReset(() => returnScene = Splash.MenuScene);

    public required SceneObject _canvas { get; init; }
    public required SceneObject _creditsTransform { get; init; }
    public required Template<Localized> _headerPrefab { get; init; }
    public required Template<Localized> _namePrefab { get; init; }

    /// <summary>Makes the music player when the credits are opened with none playing.</summary>
    public Func<SceneObject>? _musicPrefab { get; init; }

    /// <summary>Opens the credits; leaving them comes back to <paramref name="menuScene"/>.</summary>
    public static void OpenFrom(string menuScene)
    {
        returnScene = menuScene;
        SceneLoader.Instance.Load(Scene);
    }

    public const string Scene = "Credits";

    protected override void OnEnable()
    {
        Music.KeepOne(_musicPrefab);
        Run(PlayCredits());
    }

    public IEnumerable<Wait> PlayCredits()
    {
        for (var i = 0; i < LinesCount; i += 2)
        {
            AddLine(_headerPrefab, i);
            AddLine(_namePrefab, i + 1);
        }

        _canvas.Element.Alpha = 0;
        yield return Wait.Seconds(FadeDelay);
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Clock.Delta)
        {
            _canvas.Element.Alpha = elapsed / FadeSeconds;
            yield return Wait.Frame;
        }

        _canvas.Element.Alpha = 1;
    }

    protected override void OnFrame()
    {
        var frame = _creditsTransform.Element;
        frame.Offset += new Vector2(0, Clock.Delta * Speed);
        if ((Controls.IsHeld(Key.Mouse0) || Controls.IsHeld(Key.Escape)) && !SceneLoader.Instance.IsLoading)
            SceneLoader.Instance.Load(returnScene);
    }

    void AddLine(Template<Localized> template, int number)
    {
        var line = Pool.Instantiate(template);
        line.Owner.SetParent(_creditsTransform, keepWorldPlacement: false);
        line.SetKey("Credits" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
