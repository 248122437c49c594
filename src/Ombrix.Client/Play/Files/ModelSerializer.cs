using Echora.Implementation.Model;
using Shared.Model;

namespace Client;

/// <summary>Where levels and in-level saves meet the disk. Every write replaces a file whole, so a crash leaves the old one.</summary>
public static class ModelSerializer
{
    public const string FileExtension = ".kx2level.bytes";

    const string SaveFolder = "save";

    // Enough rounds for the runtime to optimise the loops of saving, not only compile them.
    const int SavingRehearsals = 12;

    static string? _editorStoragePath;
    static int _savingPrepared;

    static ModelSerializer()
    {
        // Level files written while the challenges had their older names read into the present types.
        ComplexModelProperty.TypeRemapping["QuestType"] = "ChallengeType";
        ComplexModelProperty.TypeRemapping["QuestInfoProperty"] = "ChallengeInfoProperty";
        ProcessState.OnReset(() =>
        {
            _editorStoragePath = null;
            SaveWriter.Flush();
            while (SaveWriter.TryTakeFailure(out _))
            {
            }
        });
    }

    /// <summary>Writes the in-level saves behind the game's frame, one at a time; whoever reads or deletes a save settles it first.</summary>
    public static BackgroundWriter SaveWriter { get; } = new();

    /// <summary>The folder of the editor's levels; the player's data folder unless set.</summary>
    public static string EditorStoragePath
    {
        get => string.IsNullOrEmpty(_editorStoragePath) ? Device.Current.DataFolder : _editorStoragePath;
        set => _editorStoragePath = value;
    }

    /// <summary>The editor's levels by name, as the folder lists them.</summary>
    public static IEnumerable<string> LevelNames
    {
        get
        {
            Directory.CreateDirectory(EditorStoragePath);
            return Directory.GetFiles(EditorStoragePath)
                .Select(Path.GetFileName)
                .Where(name => name!.EndsWith(FileExtension, StringComparison.Ordinal))
                .Select(name => name![..^FileExtension.Length])
                .ToList();
        }
    }

    public static KxModel Create(string name)
    {
        var model = new KxModel();
        model.GeneralModel.LevelName.V = name;
        model.GeneralModel.BridgeId.V = Game.Prefabs.BridgeObjects.FirstOrDefault()?.Sample.PrefabId;
        // The author chooses what a level asks beyond its deliveries; a new one asks nothing.
        model.GeneralModel.ChallengeA.Type.V = model.GeneralModel.ChallengeB.Type.V = Server.Updaters.ChallengesUpdater.None;
        return model;
    }

    /// <summary>Far beyond the largest level that the editor allows, and the largest that a season may ship.</summary>
    public const int LargestLevel = 16 << 20;

    /// <summary>Far beyond what a save of the largest level with every cell laid and a hundred trains takes.</summary>
    public const int LargestSave = 8 << 20;

    /// <summary>The editor's level of that name as a read-only stream, or null when there is none.</summary>
    /// <exception cref="ArgumentException">The name is not one plain file name.</exception>
    /// <exception cref="InvalidDataException">What has that name is too large, or no plain file.</exception>
    public static Stream? OpenStream(string name)
    {
        var path = EditorLevelPath(name);
        return File.Exists(path) ? new MemoryStream(SafeFile.ReadAll(path, LargestLevel), writable: false) : null;
    }

    /// <exception cref="InvalidDataException">The level is damaged.</exception>
    public static KxModel Load(byte[] level) => ModelStream.Read(level, static reader => new KxModel(reader));

    /// <inheritdoc cref="Load"/>
    public static KxModel Deserialize(Stream stream) => ModelStream.Read(stream, static reader => new KxModel(reader));

    /// <summary>Saves the level in the editor's folder under its own name.</summary>
    /// <exception cref="ArgumentException">The level's name cannot be a file name.</exception>
    public static void Save(KxModel model)
    {
        var path = EditorLevelPath(model.GeneralModel.LevelName.V);
        Directory.CreateDirectory(EditorStoragePath);
        Save(model, path);
    }

    public static void Save(KxModel model, string fileName)
    {
        using var stream = new MemoryStream();
        Serialize(stream, model);
        SafeFile.Write(fileName, stream.ToArray());
    }

    /// <summary>Every level file carries the present version.</summary>
    public static void Serialize(Stream stream, KxModel model)
    {
        if (model.GeneralModel.Version.V != Game.ActualVersion)
        {
            model.BeginUpdate();
            model.GeneralModel.Version.V = Game.ActualVersion;
            model.EndUpdate();
        }

        using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        model.Serialize(writer);
    }

    public static void Save(KxSavedModel model, string fileName) => SafeFile.Write(fileName, ModelStream.ToBytes(model));

    /// <summary>
    /// The first save of a run would compile the code of saving in the frame that takes it, a stall that the player sees. A copy of the
    /// level, read from its bytes and saved a few times on a worker, compiles it beforehand; nothing of the live level is touched.
    /// </summary>
    public static void PrepareSaving(byte[]? level)
    {
        if (level is null || Interlocked.Exchange(ref _savingPrepared, 1) == 1)
            return;
        Task.Run(() =>
        {
            try
            {
                var copy = Load(level);
                for (var round = 0; round < SavingRehearsals; round++)
                {
                    var saved = new KxSavedModel();
                    saved.Set(copy);
                    ModelStream.ToBytes(saved);
                }
            }
            catch (InvalidDataException)
            {
                // The level's own load reports it.
            }
        });
    }

    /// <summary>
    /// Serialises the save at once, so that play going on cannot reach what is written, and leaves the writing to <see cref="SaveWriter"/>.
    /// </summary>
    public static void SaveInBackground(KxSavedModel model, string fileName) => SaveWriter.Write(fileName, ModelStream.ToBytes(model));

    public static void Serialize(Stream stream, KxSavedModel model)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        model.Serialize(writer);
    }

    /// <exception cref="InvalidDataException">The save is damaged.</exception>
    public static KxSavedModel DeserializeSavedModel(Stream stream) => ModelStream.Read(stream, static reader => new KxSavedModel(reader));

    /// <summary>The save of one account, pack and level: save/42/s13 for account 42, pack s1, level 3. Makes the account's folder.</summary>
    /// <exception cref="ArgumentException">The account id or the pack name is not one plain file name.</exception>
    /// <exception cref="IOException">The folder cannot be made: a file stands in its place, or the disk refuses.</exception>
    public static string GetSaveInGamePath(string uid, string? levelBundle, int levelIndex)
    {
        var path = SaveInGamePath(uid, levelBundle, levelIndex);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>Where the save of one account, pack and level is, or would be; nothing is made on the disk, so asking never fails there.</summary>
    /// <exception cref="ArgumentException">The account id or the pack name is not one plain file name.</exception>
    public static string SaveInGamePath(string uid, string? levelBundle, int levelIndex)
    {
        RequireSegment(uid, "account id");
        var name = (levelBundle ?? "") + levelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + FileExtension;
        RequireSegment(name, "pack name");
        return Path.Combine(Device.Current.DataFolder, SaveFolder, uid, name);
    }

    /// <summary>A save that the disk will not let go of stays, with a line in the log; a new game starts over it all the same.</summary>
    public static void DeleteSave(string path)
    {
        try
        {
            SaveWriter.Forget(path);
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Error($"The save {path} could not be deleted: {error.Message}");
        }
    }

    /// <summary>
    /// Whether a save of this account can be written now: its folder is made, and a byte written and flushed there. A disk that is
    /// read-only, not the player's, or full, answers no, with the reason.
    /// </summary>
    public static bool CanWriteSaves(string uid, [System.Diagnostics.CodeAnalysis.NotNullWhen(false)] out string? reason)
    {
        try
        {
            RequireSegment(uid, "account id");
            var folder = Directory.CreateDirectory(Path.Combine(Device.Current.DataFolder, SaveFolder, uid)).FullName;
            using (var probe = new FileStream(Path.Combine(folder, $".probe-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write,
                       FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                probe.WriteByte(0);
                probe.Flush(flushToDisk: true);
            }

            reason = null;
            return true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is ArgumentException)
        {
            reason = error.Message;
            return false;
        }
    }

    public static void ApplyDevelopmentFixes(KxModel model)
    {
    }

    static string EditorLevelPath(string? name)
    {
        RequireSegment(name, "level name");
        return Path.Combine(EditorStoragePath, name + FileExtension);
    }

    // A name from a level file, an account or a pack list must never lead out of its folder.
    static void RequireSegment(string? segment, string what)
    {
        if (!SafeFile.IsSafeName(segment) || segment is "." or "..")
            throw new ArgumentException($"The {what} \"{segment}\" cannot be part of a file name.");
    }
}
