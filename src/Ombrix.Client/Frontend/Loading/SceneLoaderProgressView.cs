namespace Client;

/// <summary>
/// The loader scene's progress bar. Nothing measures a load, so it fills at a wandering pace, five to ten seconds for the whole bar,
/// while <see cref="IsStart"/> holds, and jumps to full when the load is done.
/// </summary>
public sealed class SceneLoaderProgressView : Component
{
    const float ShortestSeconds = 5;

    public required Slider Slider { get; init; }

    public bool IsStart { get; set; }

    public void OnProgressChanged(float progress) => Slider.Value = progress;

    public void SetDone() => Slider.Value = 1;

    protected override void OnStart() => Run(Fill());

    IEnumerable<Wait> Fill()
    {
        while (Slider.Value < 1)
        {
            if (IsStart)
                Slider.Value += Clock.Delta / (ShortestSeconds * Chance.Decoration.Range(1f, 2f));
            yield return Wait.Frame;
        }
    }
}

/// <summary>The loader scene's hint, which asks a returning player for less patience than a new one.</summary>
public sealed class LoaderNotification : Component
{
    public const string ReturningText = "正在加载中，请稍等...\n（加载过程需要保持网络通畅~）";
    public const string FirstText = "游戏资源加载中，请稍等...\n（加载过程需要保持网络通畅~）";

    public required Label TextLabel { get; init; }

    protected override void OnStart() =>
        TextLabel.Text = StoredSettings.Has("AllreadyLogin") && StoredSettings.GetInt("AllreadyLogin") == 1 ? ReturningText : FirstText;
}

/// <summary>Fits the loading art to the window: some parts cover it, others keep a 16:9 frame at its full height or width.</summary>
public sealed class LoadScreen : Component
{
    const float Wide = 16f / 9;
    const float Tolerance = 0.0001f;

    public IReadOnlyList<Element> AdaptContents { get; init; } = [];
    public IReadOnlyList<Element> AdaptHeightContents { get; init; } = [];
    public IReadOnlyList<Element> AdaptWidthContents { get; init; } = [];

    protected override void OnStart()
    {
        Owner.Element.LayOutNow();
        var (width, height) = (Owner.Element.Size.X, Owner.Element.Size.Y);
        var aspect = Display.Size.X / Display.Size.Y;
        foreach (var content in AdaptContents)
            ScaleTo(content, MathF.Max(height / content.Size.Y, width / content.Size.X));
        if (aspect - Wide > Tolerance)
            Scale(AdaptHeightContents, height / width * Wide);
        if (Wide - aspect > Tolerance)
            Scale(AdaptWidthContents, width / height * 0.5625f);
    }

    static void Scale(IReadOnlyList<Element> contents, float scale)
    {
        foreach (var content in contents)
            ScaleTo(content, scale);
    }

    static void ScaleTo(Element content, float scale) => content.Owner.LocalScale = new Vector3(scale, scale, 0);
}

/// <summary>Loads a scene by its place in the list, replacing all others, without the scene loader.</summary>
public sealed class NextSceneButton : Component
{
    public required Button Button { get; init; }
    public int SceneIndex { get; init; }

    public void LoadScene() => Scenes.Load(SceneIndex);

    protected override void OnStart() => Button.Clicked += LoadScene;
}

/// <summary>Opens the level road of one pack. It takes one click, and none while a scene is loading.</summary>
public sealed class LoadLevelsPackBtn : Component
{
    bool _loadingGame;

    public required Button Button { get; init; }

    /// <summary>The pack's family name, as the level road uses it: "dlc2" and so on, or empty for the base campaign.</summary>
    public string LvlsPackName { get; init; } = "";

    public void CheckLevel()
    {
        if (!_loadingGame && !SceneLoader.Instance.IsLoading)
            LoadLevel();
    }

    public void LoadLevel()
    {
        _loadingGame = true;
        LevelSelector.DLCName = LvlsPackName;
        SceneLoader.Instance.Run(SceneLoader.Instance.SceneLoading("LevelSelector"));
    }

    protected override void OnStart() => Button.Clicked += CheckLevel;
}

/// <summary>Marks the loading screen's help button, whose layout decides what it opens.</summary>
public sealed class HelpBtn : Component
{
    public Button? Btn { get; init; }
}
