namespace UI;

/// <summary>A button that opens an address in the player's browser.</summary>
public sealed class URLButton : Component
{
    public required string URL { get; init; }

    protected override void OnStart()
    {
        if (Owner.Get<Button>() is { } button)
            button.Clicked += () => Device.Current.OpenUrl(URL);
    }
}
