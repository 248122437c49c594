using Brask.Scene.Extensions;
using Brask.Scene.Pooling;
using UI;

namespace Client;

/// <summary>
/// One level of the road: a piece of road with the level's icon, caption, number and stars, drawn on five flat quads that it builds
/// itself. An active plate starts its level when clicked, once it has been up for a second.
/// </summary>
public sealed class LevelPanel : Component
{
    public const float ReadySeconds = 1;
    static readonly Color Grey = new(166 / 255f, 166 / 255f, 166 / 255f);

    public Material _plateMaterial { get; init; } = Material.Unlit;
    public required BoxCollider _railsCollider { get; init; }
    public required SceneObject _icon { get; init; }
    public required Localized _captionText { get; init; }
    public required SceneObject _starsPanel { get; init; }
    public required Template _starPrefab { get; init; }
    public required Template _notGetStarPrefab { get; init; }
    public required Label _levelNumber { get; init; }
    public required SceneObject _backgroundTransform { get; init; }
    public Sprite? _replaySprite { get; init; }
    public required Picture _arrowImage { get; init; }

    /// <summary>Stands where the arrow would, on a plate that cannot be played yet.</summary>
    public SceneObject? _lockImage { get; init; }

    public SceneObject? _background1 { get; private set; }
    public SceneObject? _background2 { get; private set; }
    public SceneObject? _background3 { get; private set; }
    public SceneObject? _levelBackground { get; private set; }
    public SceneObject? _selector { get; private set; }

    public Color SelectorColor { get; set; } = Color.White;
    public string SeasonBundle { get; set; } = "";
    public int LevelIndex { get; set; }
    public LevelSelector? LevelSelector { get; set; }
    public LevelPanel? NextPanel { get; set; }
    public LevelPanel? PrevPanel { get; set; }
    public LevelSelectorGarage? Garage { get; set; }
    public string Author { get; set; } = "";

    /// <summary>The road's result screen, which shows a level's ratings; while it or the new-engine panel is up, plates do not light.</summary>
    public VictoryScreenVC? VictoryScreenVC { get; set; }
    public SceneObject? NewTrainScreen { get; set; }

    int _starsCount = -1;
    bool _active;
    int _globalLevelNumber;
    bool _selected;
    Sprite? playSprite;

    public LevelPanel? _nextSelected { get; set; }
    public bool _isReady { get; private set; }

    public bool IsSelectorVisible
    {
        get => _selector?.IsActive == true;
        set
        {
            if (_selector is not null && _selector.IsActive != value)
                _selector.IsActive = value;
        }
    }

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (value)
                _OnMouseEnter();
            else
                IsSelectorVisible = false;
        }
    }

    public SceneObject Icon
    {
        set
        {
            _icon.RemoveAllChildren();
            value.SetParent(_icon, keepWorldPlacement: false);
            value.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>From this plate to the next: the rails piece's length along its own −x.</summary>
    public Vector3 Delta
    {
        get
        {
            var s = _railsCollider.Size;
            var rails = _railsCollider.Owner;
            return rails.ToWorld(new Vector3(-s.X / 2, s.Y / 2, s.Z / 2)) - rails.ToWorld(new Vector3(s.X / 2, s.Y / 2, s.Z / 2));
        }
    }

    public string Caption
    {
        get => _captionText.Label?.Text ?? "";
        set => _captionText.SetKey(value);
    }

    public int StarsCount
    {
        get => _starsCount;
        set
        {
            _starsCount = value;
            _starsPanel.RemoveAllChildren();
            playSprite ??= _arrowImage.Sprite;
            _arrowImage.Sprite = value < 0 ? playSprite : _replaySprite ?? playSprite;
            // The stars still to win stand faint beside the won ones, so a plate short of five does not look finished.
            var won = Math.Clamp(value, 0, 5);
            for (var i = 0; i < 5; i++)
                Pool.Instantiate(i < won ? _starPrefab : _notGetStarPrefab).SetParent(_starsPanel, keepWorldPlacement: false);
            if (_levelBackground is not null)
                BuildPlane(_levelBackground, 0.35f, 3.5f, 1, -0.011f, LevelBackgroundColor, _plateMaterial);
        }
    }

    /// <summary>Set before the plate starts, so its quads may not exist yet; they take the state when they are built.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            ShowActiveParts();
        }
    }

    public int LevelNumber
    {
        get => _globalLevelNumber;
        set
        {
            _globalLevelNumber = value;
            _levelNumber.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    Color LevelBackgroundColor => Color.Lerp(SelectorColor, Grey, _starsCount < 0 ? 1 : 0.5f);

    public void _OnMouseEnter()
    {
        if (VictoryScreenVC?.IsShown == true || NewTrainScreen?.IsActive == true)
            return;
        IsSelectorVisible = _active;
    }

    public void _OnMouseExit()
    {
        if (!_selected)
            IsSelectorVisible = false;
    }

    public void OnPanelClick()
    {
        if (!_isReady || !_active)
            return;
        CommomTip.Instance.ShowClickMask();
        IsSelectorVisible = true;
        LoadLevel();
    }

    public void LoadLevel() => LevelSelector?.OnPanelLoadLevel(this);

    /// <summary>
    /// Shows the level's ratings and the player's best on the road's result screen, with nothing counting as running; the title
    /// carries the plate's number, as the result after a run does.
    /// </summary>
    public void OnTopClick()
    {
        if (VictoryScreenVC is null)
            return;
        var levelId = HighScores.GetLevelId(SeasonBundle, LevelIndex);
        var best = HighScores.GetBest(levelId);
        LevelLoader.CurrentParameters = new GameRunParameters();
        var none = new Shared.Model.ChallengeInfoProperty();
        VictoryScreenVC.Show(UI.VictoryScreenVC.Mode.Ratings, $"{LevelNumber}.{Caption}", 3, none, true, none, true, 0, 0, 0, HighScores.GetHistogram(levelId), best, best, 0);
    }

    /// <summary>The play tab and the selected plate's band cover the plate from edge to edge.</summary>
    public void Build()
    {
        _background1 = BuildPlane(_background1, -2, 0.35f, 1, -0.012f, new Color(244 / 255f, 237 / 255f, 218 / 255f), _plateMaterial);
        _background2 = BuildPlane(_background2, 0.35f, 3.5f, 1, -0.012f, new Color(202 / 255f, 198 / 255f, 190 / 255f), _plateMaterial);
        _background3 = BuildPlane(_background3, -12, -2, 1, -0.012f, new Color(229 / 255f, 225 / 255f, 209 / 255f), _plateMaterial);
        _levelBackground = BuildPlane(_levelBackground, 0.35f, 3.5f, 1, -0.011f, LevelBackgroundColor, _plateMaterial);
        _selector = BuildPlane(_selector, -2, 3.5f, 1, -0.01f, SelectorColor, _plateMaterial);
        _selector.IsActive = false;
        ShowActiveParts();
        if (_selected)
            _OnMouseEnter();
    }

    /// <summary>
    /// A quad over the rails piece's top edge, <paramref name="yK"/> of its length, from <paramref name="left"/> to
    /// <paramref name="right"/> across it. Quads that overlap are set apart by <paramref name="z"/> towards the viewer.
    /// </summary>
    public SceneObject BuildPlane(SceneObject? plane, float left, float right, float yK, float z, Color color, Material mat)
    {
        if (plane is null)
        {
            plane = new SceneObject("Background");
            plane.SetParent(_backgroundTransform, keepWorldPlacement: false);
        }

        var view = plane.Get<MeshView>() ?? plane.Add(new MeshView { CastsShadow = false });
        var mesh = view.Mesh ?? new Mesh();
        mesh.Clear();
        var s = _railsCollider.Size;
        var (a, b) = (new Vector3(s.X / 2, s.Y / 2, s.Z / 2), new Vector3(-s.X / 2, s.Y / 2, s.Z / 2));
        var m = (a + b) / 2;
        var (p, q) = ((a - m) * yK, (b - m) * yK);
        var length = right - left;
        var f = Vector3.UnitZ * length;
        mesh.Vertices = [p, p + f, q + f, q];
        mesh.Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        mesh.Triangles = [0, 3, 1, 2, 1, 3];
        mesh.Uv0 = [Vector4.One, Vector4.One, Vector4.One, Vector4.One];
        var shade = (Color32)color;
        mesh.Colors = [shade, shade, shade, shade];
        (view.Mesh, view.Material) = (mesh, mat);
        plane.LocalPosition = new Vector3(0, z + 0.013f, left);
        return plane;
    }

    protected override void OnStart() => Run(Starting());

    protected override void OnLateFrame()
    {
        if (_nextSelected is not { } next)
            return;
        LevelSelector?.ScrollToLevel(next.LevelNumber - 2);
        next.Selected = true;
        next._OnMouseEnter();
        _nextSelected = null;
    }

    protected override void OnDisable() => _isReady = false;

    IEnumerable<Wait> Starting()
    {
        Build();
        _isReady = false;
        yield return Wait.RealSeconds(ReadySeconds);
        _isReady = true;
    }

    void ShowActiveParts()
    {
        _arrowImage.Owner.IsActive = _active;
        _lockImage?.IsActive = !_active;
        if (_levelBackground is not null)
            _levelBackground.IsActive = _active;
        if (_selector is not null && !_active)
            _selector.IsActive = false;
    }
}
