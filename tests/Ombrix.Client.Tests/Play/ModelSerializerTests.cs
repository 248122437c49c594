/*
 * Checks how ModelSerializer names, stores and creates levels, against a headless host's own
 * folders. Editor levels are saved and listed by level name, while saves made in play get a path
 * from account, pack and index. Names that could lead out of their folder have to be refused with
 * an ArgumentException. A host must exist before the serializer is used, and creating a level also
 * needs the prefab scene loaded.
 */
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Model;

namespace Ombrix.Client.Tests.Play;

public sealed class ModelSerializerTests
{
    [Fact]
    public void The_editor_lists_its_levels_by_their_exact_extension_and_saves_them_stamped()
    {
        using var host = new HeadlessHost();
        Assert.Empty(ModelSerializer.LevelNames);

        var folder = ModelSerializer.EditorStoragePath;
        // Two decoys that the list must skip: one has a further ending after the extension, the
        // other has it in capitals.
        foreach (var name in new[] { "A.kx2level.bytes.bak", "a.KX2LEVEL.BYTES" })
            File.WriteAllText(Path.Combine(folder, name), "");
        var model = new KxModel();
        model.GeneralModel.LevelName.V = "Quarry";
        ModelSerializer.Save(model);

        Assert.Equal(["Quarry"], ModelSerializer.LevelNames);
        // Save writes the current version into the model it was given as well as into the file, so
        // both are checked.
        Assert.Equal(Game.ActualVersion, model.GeneralModel.Version.V);
        using var stream = ModelSerializer.OpenStream("Quarry")!;
        Assert.Equal(Game.ActualVersion, ModelSerializer.Deserialize(stream).GeneralModel.Version.V);
        Assert.Null(ModelSerializer.OpenStream("Missing"));
        // No temporary file may be left beside the level once Save has returned.
        Assert.False(File.Exists(Path.Combine(folder, "Quarry" + ModelSerializer.FileExtension + ".tmp")));
    }

    [Theory]
    [InlineData("42", "s1", 3, true)]
    [InlineData("../42", "s1", 3, false)]
    [InlineData("42", "../../s1", 3, false)]
    [InlineData("", "s1", 3, false)]
    public void A_save_path_takes_one_plain_name_for_the_account_and_the_pack(string account, string pack, int index, bool accepted)
    {
        using var host = new HeadlessHost();
        if (!accepted)
        {
            Assert.Throws<ArgumentException>(() => ModelSerializer.GetSaveInGamePath(account, pack, index));
            return;
        }

        var path = ModelSerializer.GetSaveInGamePath(account, pack, index);
        // Pack and index are joined without a separator, so "s1" and 3 give "s13". Asking for the
        // path also creates its folder.
        Assert.Equal(Path.Combine(host.Device.DataFolder, "save", "42", "s13.kx2level.bytes"), path);
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    public void A_level_named_like_a_path_is_refused(string name)
    {
        using var host = new HeadlessHost();
        var model = new KxModel();
        model.GeneralModel.LevelName.V = name;
        Assert.Throws<ArgumentException>(() => ModelSerializer.Save(model));
    }

    [Fact]
    public void A_new_level_takes_the_first_bridge_kind()
    {
        using var host = new HeadlessHost();
        Scenes.Define(GameScenes.With(TestKit.Prefabs));
        // Create takes its bridge from the loaded prefabs, so the scene is loaded and stepped a
        // few frames before the call.
        Scenes.Load(PrefabsHolder.SceneName, SceneLoadMode.Additive);
        host.Step(3);

        var model = ModelSerializer.Create("Untitled");
        Assert.Equal(("Untitled", TestKit.TimberBridge.Sample.PrefabId), (model.GeneralModel.LevelName.V, model.GeneralModel.BridgeId.V));
    }
}
