namespace UI;

/// <summary>The menu's community buttons: the notice board with its unread mark, and the chat group where the SDK offers one.</summary>
public static class CommunityLayout
{
    const float MarkSize = 20;

    public static SceneObject Buttons()
    {
        var board = Skin.IconButton("BillBoard", Icons.Notice);
        var mark = new SceneObject("Unread").With(new Plate { Color = Skin.Stop, Radius = Plate.Round, BorderWidth = 3, BorderColor = Skin.Paper });
        var frame = mark.Element;
        (frame.IsFloating, frame.AnchorMin, frame.AnchorMax, frame.Size, frame.Offset) = (true, Vector2.One, Vector2.One, new(MarkSize), new(-6, -6));
        board.Containing(mark).With(new BillBoardBtn { Btn = board.Require<Button>(), RedNode = mark });

        var chat = Skin.IconButton("ChatGroup", Icons.Link);
        chat.With(new ChatGroup { Btn = chat.Require<Button>() });

        return Skin.Row("Community", board, chat);
    }
}
