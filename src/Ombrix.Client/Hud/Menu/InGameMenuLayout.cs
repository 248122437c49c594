/*
 * Builds the in-game menu as a tree of scene objects and hands back the InGameMenu component that
 * runs it. Build makes the labels and buttons first, lays them out in one panel, and puts that
 * panel on a veiled screen that starts inactive. The component goes on that screen and takes
 * references to the parts it works with. Only then does Wire join the buttons' clicks to its
 * methods.
 */
namespace UI;

/// <summary>The in-game menu: the level's title over a column of big buttons, on a veil that keeps the world in sight.</summary>
public static class InGameMenuLayout
{
    const float Width = 620;

    public static InGameMenu Build()
    {
        var title = Skin.Text(TextStyle.Title);
        title.Align = Alignment.Center;
        var author = Skin.Text(TextStyle.Caption);
        var authorButton = Skin.Button("Author", author);

        var resume = Entry(Skin.PrimaryButton("Continue", Skin.Text(TextStyle.Body)), "Continue", Icons.Play);
        var settings = Entry(Skin.Button("Settings", Skin.Text(TextStyle.Body)), "Settings", Icons.Settings);
        var save = Entry(Skin.Button("Save", Skin.Text(TextStyle.Body)), "CommonTip_MenuSave", Icons.Save);
        var restore = Entry(Skin.Button("Restore", Skin.Text(TextStyle.Body)), "CommonTip_MenuRestore", Icons.Restore);
        var quitSave = Entry(Skin.Button("QuitSave", Skin.Text(TextStyle.Body)), "CommonTip_MenuQuitSave", Icons.Quit);
        var quit = Entry(Skin.Button("Quit", Skin.Text(TextStyle.Body)), "CommonTip_MenuQuitNoSave", Icons.Trash);

        var panel = Skin.Panel("Panel", Skin.Label("Title", title), authorButton, resume, settings, Skin.Row("Saves", save, restore),
            Skin.Row("Leave", quitSave, quit));
        panel.Element.Width = Width;
        // The rows are looked up by the names given to Skin.Row above, so a row renamed there must
        // be renamed here too, or the lookup finds nothing and reading its children throws.
        foreach (var row in (string[])["Saves", "Leave"])
        {
            foreach (var button in panel.FindChild(row)!.Children)
                Skin.Grown(button);
        }

        // Nothing here puts this object under the screen; it is handed over through the menu's
        // SettingsParent alone.
        var settingsParent = new SceneObject("SettingsParent");
        Skin.Stretched(settingsParent);
        var screen = Skin.Veiled("MenuScreen", panel);
        screen.IsActive = false;

        var menu = new InGameMenu
        {
            MenuScreen = screen,
            MenuScreenLevelName = title,
            MenuScreenAuthorButton = authorButton,
            MenuScreenAuthor = author,
            SettingsParent = settingsParent,
            SettingsTemplate = SettingsLayout.Window,
        };
        screen.Add(menu);
        Wire(resume, menu.OnMenuContinueClicl);
        Wire(settings, menu.OnMenuSettingsClick);
        Wire(save, menu.OnSaveClick);
        Wire(restore, menu.OnRestoreClick);
        Wire(quitSave, menu.OnQuitSaveClick);
        Wire(quit, menu.OnQuitClick);
        Wire(authorButton, menu.OnLevelAuthorClick);
        return menu;
    }

    /// <summary>
    /// Handlers add up, so wiring one button twice would run its action twice for each click.
    /// </summary>
    static void Wire(SceneObject button, Action click) => button.Require<Button>().Clicked += click;

    // A leading glyph says what the entry does before its words are read.
    static SceneObject Entry(SceneObject button, string key, Sprite glyph) => Skin.Captioned(button, key, glyph, 34);
}
