using Brask.Types;
using Client;
using Ombrix.Testing;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Client.Tests.Interaction;

/// <summary>A player's mouse and keyboard over a level on the headless host, aimed at cells.</summary>
sealed class LevelHand(PlayedLevel played) : IDisposable
{
    public PlayedLevel Played => played;

    public HeadlessHost Host => played.Host;

    public KxModel Model => played.Model;

    public int Money => Model.GeneralModel.Money;

    public static LevelHand Start(LevelBuilder level)
    {
        var hand = new LevelHand(PlayedLevel.Start(level.Model));
        hand.Host.Step();
        UI.GameCanvasVC.Current?.VictoryScreenVC?.OnStartButtonClick();
        Game.ActionSender.SendAction(new Shared.Actions.ChangeGameStatusAction(IsPaused: false));
        hand.Host.Step();
        return hand;
    }

    /// <summary>The screen point over the middle of the cell, on the ground however it slopes.</summary>
    public Vector2 At(int x, int y) =>
        CameraVC.Main!.WorldToScreen(TerrainModelUtils.GetPointOnSurface(Model.TerrainModel, x + 0.5f, y + 0.5f)).XY;

    public LevelHand Key(Key key)
    {
        Host.Press(key);
        return this;
    }

    public LevelHand Press(int x, int y)
    {
        Host.Send(new InputEvent.PointerMoved(At(x, y)), new InputEvent.Pressed(Engine.Key.Mouse0));
        return this;
    }

    /// <summary>Moves the held mouse there a cell at a time, as a hand would.</summary>
    public LevelHand DragTo(int x, int y)
    {
        var from = Controls.Pointer;
        var to = At(x, y);
        var steps = Math.Max(1, (int)(Vector2.Distance(from, to) / 4));
        for (var step = 1; step <= steps; step++)
            Host.MovePointer(Vector2.Lerp(from, to, step / (float)steps));
        return this;
    }

    public LevelHand Release()
    {
        Host.Send(new InputEvent.Released(Engine.Key.Mouse0));
        return this;
    }

    public LevelHand Click(int x, int y, Vector2 jitter = default)
    {
        Press(x, y);
        if (jitter != Vector2.Zero)
            Host.MovePointer(At(x, y) + jitter);
        return Release();
    }

    public LevelHand ClickButton(string path)
    {
        Host.Click(path);
        Host.Step();
        return this;
    }

    public string PriceLabel => Host.IsShown("RailsPrice/Price") ? Host.Find<Label>("RailsPrice/Price").Text : "";

    /// <summary>The painter's buttons that are shown, each of them clear of the price beside them.</summary>
    public void AssertButtonsClearOfPrice()
    {
        var price = Host.Find("RailsPrice/Price").Element.ScreenRect;
        var shown = new[] { "PainterButtons/Accept", "PainterButtons/Cancel" }.Where(Host.IsShown).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, button => Assert.False(Host.Find(button).Element.ScreenRect.Overlaps(price), $"{button} {Host.Find(button).Element.ScreenRect} {price} {Host.Find("PainterButtons").Element.ScreenRect}"));
    }

    public DirectionMask Rails(int x, int y) => RailsModelUtils.GetRails(Model.TerrainModel, Model.RailsModel, new Vector2I(x, y));

    public void Dispose() => played.Dispose();
}
