/*
 * Fetches a JSON list of promotions, keeps those that are current and cycles through them on
 * screen. OnStart calls Reload, which runs Loading; that fills the static entry list, starts one
 * download per picture and then shows the body. From then on OnFrame drives everything: it redraws
 * when the selected index differs from the shown one, starts a fade when the time is up and
 * refreshes the countdown. The clicks and the fade only move _selectedIndex, and the next frame
 * does the drawing. The entries and promoted levels are static and shared between banners, while
 * the indices and the timer belong to each one.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using UI;
using Vnd;
using Client;

namespace Menu;

/// <summary>One promotion of the makers' list: a picture, a link, a date window, perhaps a countdown and a workshop level.</summary>
public sealed class PromoEntry
{
    public string? id { get; init; }
    public string? img { get; init; }
    public string? url { get; init; }
    /// <summary>
    /// Unix seconds. The end itself is excluded: with exp 100 the entry is kept at 99 and dropped
    /// at 100. For 0, the unchecked subtraction in Current wraps to 4294967295, which is why such
    /// an entry does not end.
    /// </summary>
    public uint exp { get; init; }
    public uint start { get; init; }
    public bool countdown { get; init; }
    public ulong level { get; init; }

    /// <summary>
    /// Not part of the JSON: Picture sets it when the download ends, so it is null until then and
    /// stays null if the download or decoding fails.
    /// </summary>
    [JsonIgnore]
    public Texture? texture { get; set; }
}

public sealed class PromoJSON
{
    public PromoEntry[]? main { get; init; }
}

/// <summary>
/// The menu's rotating promotion banner. It shows only when the workshop is there, keeps the promotions whose window holds the
/// present, fades to the next every five seconds, can count down to a promotion's end, and opens a promotion's link when clicked.
/// Only web addresses are fetched or opened.
/// </summary>
public sealed class PromoBanner : Component
{
    public const string PromoPath = "/promo/data.json";
    const float SwapSeconds = 5;

    /// <summary>
    /// Static, so that a second banner cannot start a fetch while one is under way; Loading clears
    /// it just before it takes over the new list.
    /// </summary>
    static bool _pending;
    static PromoEntry[]? _entries;
    static ulong[] _promoLevels = [];

    static PromoBanner() => ProcessState.OnReset(() => (_pending, _entries, _promoLevels) = (false, null, []));

    public static IReadOnlyList<ulong> PromoLevels => _promoLevels;

    public static IReadOnlyList<PromoEntry> Entries => _entries ?? [];

    /// <summary>The list's address: the makers' site from the settings, with the fixed path; empty when no site is set.</summary>
    public static string PromoUri => ServiceSettings.Current.PromoUrl is { Length: > 0 } site ? site + PromoPath : "";

    /// <summary>What the banner shows; the banner's own object stays alive while it is hidden, so that its requests finish.</summary>
    public required SceneObject _body { get; init; }

    /// <summary>The picture's own rectangle, whose height follows the shown picture's aspect.</summary>
    public required Element _layoutElement { get; init; }

    public required Picture _image { get; init; }
    public required Picture _frontImage { get; init; }
    public required Button _prevButton { get; init; }
    public required Button _nextButton { get; init; }
    public required SceneObject _pages { get; init; }
    public required Template _pageTemplate { get; init; }
    public required SceneObject _countdownPanel { get; init; }
    public required Label _daysText { get; init; }
    public required Label _hoursText { get; init; }
    public required Label _minutesText { get; init; }
    public required Label _secondsText { get; init; }

    Routine? fade;

    public int _selectedIndex { get; private set; }
    /// <summary>
    /// -1 matches no selected index, which makes the next OnFrame call ShowEntry.
    /// </summary>
    public int _showingIndex { get; private set; } = -1;
    public float _swapTime { get; private set; }

    public event Action? Loaded;

    static uint Now => (uint)Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>
    /// Null, empty and relative addresses fail TryCreate, and other absolute schemes, such as file,
    /// fail the scheme test.
    /// </summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>The promotions whose window holds the moment: an end of 0 never comes.</summary>
    public static PromoEntry[] Current(IEnumerable<PromoEntry> entries, uint now) => [.. entries.Where(entry => unchecked(entry.exp - 1) >= now && entry.start < now)];

    /// <summary>Days, hours, minutes and seconds to the end; an end that has passed, or none, counts nothing.</summary>
    public static (uint Days, uint Hours, uint Minutes, uint Seconds) Countdown(uint exp, uint now)
    {
        // The comparison comes first because the values are unsigned: subtracting a later now
        // would wrap to a huge remainder.
        var left = exp > now ? exp - now : 0;
        // With 93784 seconds left this gives 1 day, 2 hours (26 % 24), 3 minutes (1563 % 60) and 4
        // seconds.
        return (left / 86400, left / 3600 % 24, left / 60 % 60, left % 60);
    }

    public void Reload()
    {
        if (_pending)
            return;
        var address = PromoUri;
        if (!IsWebAddress(address))
        {
            // An empty address only means that no site is set, so it passes without a log line.
            if (address.Length > 0)
                Log.Error($"The promotions' address \"{address}\" is not a web address, so none are fetched.");
            return;
        }

        _pending = true;
        Run(Loading(address));
    }

    public void OnNextClick()
    {
        // A running fade ends by calling this method, so one left alive after a click would move
        // the banner a second time.
        fade?.Stop();
        if (Entries.Count == 0)
            return;
        _selectedIndex = (_selectedIndex + 1) % Entries.Count;
        _swapTime = Clock.RealNow;
    }

    public void OnPrevClick()
    {
        fade?.Stop();
        if (Entries.Count == 0)
            return;
        _swapTime = Clock.RealNow;
        // Adding the count first keeps the remainder from going negative: from index 0 of 3, (0 +
        // 3 - 1) % 3 gives 2.
        _selectedIndex = (_selectedIndex + Entries.Count - 1) % Entries.Count;
    }

    public void OnPromoClick()
    {
        if (Entries.ElementAtOrDefault(_selectedIndex) is { url: { Length: > 0 } url } && IsWebAddress(url))
            Vendors.Environment.ShowWebPage(url, true);
    }

    public void OnPromoLevelClick()
    {
        // Chosen by its id, whichever promotion is on show.
        if (Entries.FirstOrDefault(static entry => entry.id == "community") is { url: { } url } && IsWebAddress(url))
            Vendors.Environment.ShowWebPage(url, true);
    }

    protected override void OnWake()
    {
        _prevButton.Clicked += OnPrevClick;
        _nextButton.Clicked += OnNextClick;
    }

    protected override void OnStart()
    {
        _body.IsActive = false;
        if (Vendors.Workshop.Available)
            Reload();
    }

    protected override void OnFrame()
    {
        if (!_body.IsActive || _selectedIndex < 0 || _selectedIndex >= Entries.Count)
            return;
        var entry = Entries[_selectedIndex];
        // The null test repeats ShowEntry each frame until the picture arrives, since the body is
        // shown before the downloads finish.
        if (_selectedIndex != _showingIndex || _image.Texture is null)
            ShowEntry(entry);
        if (Clock.RealNow > _swapTime + SwapSeconds)
        {
            _swapTime = Clock.RealNow;
            FadeNext();
        }

        if (!entry.countdown)
            return;
        var (days, hours, minutes, seconds) = Countdown(entry.exp, Now);
        (_daysText.Text, _hoursText.Text, _minutesText.Text, _secondsText.Text) =
            (days.ToString(CultureInfo.InvariantCulture), hours.ToString("00", CultureInfo.InvariantCulture), minutes.ToString("00", CultureInfo.InvariantCulture), seconds.ToString("00", CultureInfo.InvariantCulture));
        // At this second Current no longer accepts the entry, so a reload drops it. The test holds
        // for many frames, and _pending turns away the repeats while the request runs.
        if (entry.exp == Now)
            Reload();
    }

    void FadeNext()
    {
        fade?.Stop();
        _frontImage.Color = Color.Clear;
        var next = Entries[(_selectedIndex + 1) % Entries.Count];
        _frontImage.Texture = next.texture;
        // Without a picture there is nothing to fade in, so the selection stays; OnFrame has
        // already restarted the timer, and the next try comes five seconds later.
        if (next.texture is null)
            return;
        fade = Run(Fading());
    }

    IEnumerable<Wait> Fading()
    {
        const float Seconds = 0.5f;
        for (var elapsed = 0f; elapsed < Seconds; elapsed += Clock.Delta)
        {
            var t = elapsed / Seconds;
            _frontImage.Color = new Color(t, t, t, t);
            yield return Wait.Frame;
        }

        // The front picture stays opaque until ShowEntry has put the same texture on the picture
        // behind it and cleared the front, so the change does not flicker.
        _frontImage.Color = Color.White;
        OnNextClick();
    }

    void ShowEntry(PromoEntry entry)
    {
        _showingIndex = _selectedIndex;
        _frontImage.Color = Color.Clear;
        if (_image.Texture != entry.texture)
            _image.Texture = entry.texture;
        // The width test also avoids a division by zero. An 800 by 450 picture laid 420 wide gets
        // a height of 236.25.
        if (entry.texture is { Width: > 0 } picture)
            _layoutElement.Height = (float)picture.Height / picture.Width * LaidWidth;
        foreach (var (index, page) in _pages.Children.Where(static page => page.IsActive).Index())
            page.Children.FirstOrDefault()?.IsActive = index == _selectedIndex;
        _countdownPanel.IsActive = entry.countdown && entry.exp != 0;
    }

    /// <summary>Before its first layout the picture's rectangle has no width yet, and the width it asks for stands in.</summary>
    float LaidWidth => _layoutElement.Rect.Width is > 0 and var width ? width : _layoutElement.PreferredWidth;

    IEnumerable<Wait> Loading(string address)
    {
        var request = WebCall.Get(address).Send();
        yield return request;
        // Hidden before the list is examined, so that each early exit below leaves the banner
        // hidden; only the last line shows it again.
        _body.IsActive = false;
        PromoJSON? list;
        try
        {
            list = request.Error is null ? JsonSerializer.Deserialize<PromoJSON>(request.Text) : null;
        }
        catch (JsonException error)
        {
            Log.Error($"The promotions cannot be read: {error.Message}");
            yield break;
        }

        if (request.Error is { } failure)
            Log.Error($"The promotions cannot be fetched: {failure}");
        if (list?.main is not { } main)
            yield break;

        _pending = false;
        // The window is tested only here, so a promotion whose start comes later appears with a
        // later load.
        _entries = Current(main, Now);
        _promoLevels = [.. _entries.Select(static entry => entry.level).Where(static level => level != 0)];
        // The set is refilled before the exit for an empty list, so levels of promotions that have
        // ended do not linger in it.
        LevelLoader.PromotedLevels.Clear();
        LevelLoader.PromotedLevels.UnionWith(_promoLevels);
        if (_entries.Length == 0)
            yield break;
        // The downloads run side by side and are not waited for; each fills in its own entry's
        // texture.
        foreach (var entry in _entries.Where(static entry => IsWebAddress(entry.img)))
            Run(Picture(entry));
        ShowPages();
        (_selectedIndex, _showingIndex, _swapTime) = (0, -1, Clock.RealNow);
        Loaded?.Invoke();
        _body.IsActive = true;
    }

    static IEnumerable<Wait> Picture(PromoEntry entry)
    {
        var request = WebCall.Get(entry.img!).Send();
        yield return request;
        entry.texture = request.Error is null && Texture.TryDecode(request.Bytes, out var picture) ? picture : null;
    }

    void ShowPages()
    {
        var several = Entries.Count > 1;
        (_prevButton.Owner.IsActive, _nextButton.Owner.IsActive, _pages.IsActive) = (several, several, several);
        if (!several)
            return;
        // The old marks go first, because ShowEntry matches marks to entries by position.
        Brask.Scene.Extensions.TransformExtensions.RemoveAllChildren(_pages);
        foreach (var index in Enumerable.Range(0, Entries.Count))
        {
            var page = Brask.Scene.Pooling.Pool.Instantiate(_pageTemplate);
            page.SetParent(_pages, keepWorldPlacement: false);
            page.Children.FirstOrDefault()?.IsActive = index == 0;
        }
    }
}
