using Client;

namespace UI;

/// <summary>The data of one row of the cloud-save window.</summary>
public sealed class CloudArchiveVCItem
{
    public string CloudArchivePos { get; set; } = "";
    public bool HasNoArchive { get; set; }

    /// <summary>The slot holds an archive that is no progress: it offers nothing to restore, and an upload replaces it.</summary>
    public bool IsDamaged { get; set; }

    public SavedData SavedData { get; set; } = new();
    public int TotalStarCnt { get; set; }
    public int TotalLevelCnt { get; set; }

    /// <summary>Whether this row's progress is ahead of the other's, by stars or by levels.</summary>
    public bool IsAheadOf(CloudArchiveVCItem other) => TotalStarCnt > other.TotalStarCnt || TotalLevelCnt > other.TotalLevelCnt;

    public void Take(SavedData progress)
    {
        SavedData = progress;
        progress.GetTotalStarsAndLevels(out var stars, out var levels);
        (TotalStarCnt, TotalLevelCnt) = (stars, levels);
    }
}

/// <summary>
/// The cloud-save window: the local progress beside the "auto" and the "manual" cloud archives, each with its stars and its time.
/// The player uploads the local progress to "manual", or restores either archive over it.
/// </summary>
public sealed class CloudArchiveVC : Component
{
    readonly CloudArchiveVCItem _localData = new();
    readonly CloudArchiveVCItem _manualCloudData = new();
    readonly CloudArchiveVCItem _autoCloudData = new();
    bool _waitPreUploadFinish;

    public required Button BtnClose { get; init; }
    public required SceneObject Content { get; init; }
    public required SceneObject ManualCloudContent { get; init; }
    public required SceneObject NoManualCloudArchiveTag { get; init; }
    public Label? NoManualCloudArchiveText { get; init; }
    public required Label ManualCloudStarCnt { get; init; }
    public required Label ManualCloudSaveTime { get; init; }
    public required Button BtnDownloadManual { get; init; }
    public required SceneObject AutoCloudContent { get; init; }
    public required SceneObject NoAutoCloudArchiveTag { get; init; }
    public Label? NoAutoCloudArchiveText { get; init; }
    public required Label AutoCloudStarCnt { get; init; }
    public required Label AutoCloudSaveTime { get; init; }
    public required Button BtnDownloadAuto { get; init; }
    public required Button BtnUpload { get; init; }
    public required Label LocalStarCnt { get; init; }
    public required Label LocalSaveTime { get; init; }

    static CloudArchiveManager Archives => CloudArchiveManager.Instance;

    static CommomTip Tip => CommomTip.Instance;

    public void Init()
    {
        (_manualCloudData.CloudArchivePos, _autoCloudData.CloudArchivePos) = (CloudArchiveManager.ManualSlot, CloudArchiveManager.AutoSlot);
        Content.IsActive = false;
        Tip.ShowSmallLoadingTip(Text("CommonTip_Loading"));

        _waitPreUploadFinish = Archives.UploadArvhiceState == UploadArchiceState.Uploading;
        if (!_waitPreUploadFinish)
            Run(InitCloudData());

        ShowLocalRow();
        LocalSaveTime.Text = TimeUtility.Format(StoredSaveTime());
    }

    public void InitCloudArchiveData() => Run(InitCloudData());

    public void OnInitCloudDataFail()
    {
        Tip.HideSmallLoadingTip();
        Tip.ShowDialog("", Text("CommonTip_BadNet"), Text("CommonTip_Retry"), InitCloudArchiveData, Text("CommonTip_Cancel"), Hide, showClose: false);
    }

    public void OnBtnCloseClick() => Hide();

    public void OnBtnUploadClick()
    {
        if (!_manualCloudData.HasNoArchive && _manualCloudData.IsAheadOf(_localData))
            Tip.ShowDialog("", Text("CommonTip_CloudArchive_ReplaceCloud"), Text("CommonTip_OK"), Upload, Text("CommonTip_Cancel"), null, showClose: false);
        else
            Upload();
    }

    public void OnBtnDownloadManualClick() => SynWithCloudArchive(_manualCloudData);

    public void OnBtnDownloadAutoClick() => SynWithCloudArchive(_autoCloudData);

    public void SynWithCloudArchive(CloudArchiveVCItem data)
    {
        if (data.IsDamaged)
        {
            Tip.Toast(Text("CommonTip_CloudArchive_DamagedTip"));
            return;
        }

        if (data.HasNoArchive)
        {
            Tip.Toast(Text("CommonTip_CloudArchive_NoCloudData"));
            return;
        }

        Tip.ShowDialog("", Text("CommonTip_CloudArchive_ReplaceLocal"), Text("CommonTip_OK"), () =>
        {
            Tip.ShowSmallLoadingTip(Text("CommonTip_Downloading"));
            Run(Archives.SynWithCloudArchive(true, data.CloudArchivePos, OnDownloadCallback));
        }, Text("CommonTip_Cancel"), null, showClose: false);
    }

    public void OnUploadManualCloudArchiveCallback(bool isSuccess)
    {
        Tip.HideSmallLoadingTip();
        if (!isSuccess)
        {
            Tip.ShowDialog(Text("CommonTip_UploadFail"), Text("CommonTip_CloudArchive_UploadFail"), Text("CommonTip_OK1"), null, null, null, showClose: false);
            return;
        }

        SavedData.WasLost = false;
        (_manualCloudData.HasNoArchive, _manualCloudData.IsDamaged) = (false, false);
        Tip.Toast(Text("CommonTip_UploadSuccess"));
        (_manualCloudData.TotalStarCnt, _manualCloudData.TotalLevelCnt) = (_localData.TotalStarCnt, _localData.TotalLevelCnt);
        ManualCloudStarCnt.Text = Count(_localData.TotalStarCnt);
        ManualCloudSaveTime.Text = TimeUtility.Format(TimeUtility.Now);
        NoManualCloudArchiveTag.IsActive = false;
        ManualCloudContent.IsActive = true;
    }

    public void OnDownloadCallback(bool isSuccess)
    {
        Tip.HideSmallLoadingTip();
        if (!isSuccess)
        {
            Tip.ShowDialog(Text("CommonTip_DownloadFail"), Text("CommonTip_CloudArchive_DownloadFail"), Text("CommonTip_OK1"), null, null, null, showClose: false);
            return;
        }

        Tip.Toast(Text("CommonTip_DownloadSuccess"));
        ShowLocalRow();
        var now = TimeUtility.Now;
        PersistentData.SetString(SavedData.SaveTimeKey, TimeUtility.GetTimeStamp(now));
        LocalSaveTime.Text = TimeUtility.Format(now);
    }

    protected override void OnEnable()
    {
        Init();
        BtnClose.Clicked += OnBtnCloseClick;
        BtnUpload.Clicked += OnBtnUploadClick;
        BtnDownloadManual.Clicked += OnBtnDownloadManualClick;
        BtnDownloadAuto.Clicked += OnBtnDownloadAutoClick;
    }

    /// <summary>A window that closes takes its loading tip with it; a restore that it started ends with it.</summary>
    protected override void OnDisable()
    {
        BtnClose.Clicked -= OnBtnCloseClick;
        BtnUpload.Clicked -= OnBtnUploadClick;
        BtnDownloadManual.Clicked -= OnBtnDownloadManualClick;
        BtnDownloadAuto.Clicked -= OnBtnDownloadAutoClick;
        if (CommomTip.Exists)
            Tip.HideSmallLoadingTip();
    }

    /// <summary>Escape closes the window as its close button does, unless a question of the window is still waiting for its answer.</summary>
    protected override void OnFrame()
    {
        if (Controls.WasPressed(Key.Escape) && !Tip.Dialog.Owner.IsActive)
        {
            Hide();
            return;
        }

        if (!_waitPreUploadFinish)
            return;
        switch (Archives.UploadArvhiceState)
        {
            case UploadArchiceState.Success:
                _waitPreUploadFinish = false;
                Run(InitCloudData());
                break;
            case UploadArchiceState.Fail:
                _waitPreUploadFinish = false;
                OnInitCloudDataFail();
                break;
        }
    }

    static string Text(string key) => Localized.Localize(key);

    static string Count(int stars) => stars.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A stamp that cannot be read shows as the epoch, as a missing one does.</summary>
    static DateTime StoredSaveTime()
    {
        var stamp = PersistentData.GetString(SavedData.SaveTimeKey, "");
        try
        {
            return TimeUtility.GetDateTime(stamp);
        }
        catch (FormatException error)
        {
            Log.Error($"The local save time cannot be read: {error.Message}");
            return TimeUtility.GetDateTime("");
        }
    }

    /// <summary>A damaged slot is shown as such, and the other is loaded all the same; only a failed connection asks to try again.</summary>
    IEnumerable<Wait> InitCloudData()
    {
        foreach (var (row, content, noArchiveTag, noArchiveText, stars, time) in Rows())
        {
            var loaded = false;
            yield return Wait.For(Archives.IDownloadArchive(row.CloudArchivePos, (success, archive) =>
            {
                loaded = success;
                if (success)
                    ShowCloudRow(row, archive, content, noArchiveTag, noArchiveText, stars, time);
            }));
            if (!loaded)
            {
                OnInitCloudDataFail();
                yield break;
            }
        }

        Content.IsActive = true;
        Tip.HideSmallLoadingTip();
        if (_autoCloudData.IsDamaged || _manualCloudData.IsDamaged)
            Tip.Toast(Text("CommonTip_CloudArchive_DamagedTip"));
    }

    IEnumerable<(CloudArchiveVCItem, SceneObject, SceneObject, Label?, Label, Label)> Rows() =>
    [
        (_autoCloudData, AutoCloudContent, NoAutoCloudArchiveTag, NoAutoCloudArchiveText, AutoCloudStarCnt, AutoCloudSaveTime),
        (_manualCloudData, ManualCloudContent, NoManualCloudArchiveTag, NoManualCloudArchiveText, ManualCloudStarCnt, ManualCloudSaveTime),
    ];

    /// <summary>
    /// An archive whose file is damaged, or whose text is no progress, shows no stars and a tag that says so; restoring it is refused.
    /// The time is the server's text, shown as it is.
    /// </summary>
    void ShowCloudRow(CloudArchiveVCItem row, CloudArchive? archive, SceneObject content, SceneObject noArchiveTag, Label? noArchiveText, Label stars, Label time)
    {
        var progress = archive is { Content.Length: > 0 } ? SavedData.Parse(archive.Content) : null;
        row.IsDamaged = archive is { IsDamaged: true } || (archive is { Content.Length: > 0 } && progress is null);
        row.HasNoArchive = progress is null;
        noArchiveTag.IsActive = row.HasNoArchive;
        content.IsActive = !row.HasNoArchive;
        if (noArchiveText is not null)
        {
            emptyText ??= noArchiveText.Text;
            noArchiveText.Text = row.IsDamaged ? Text("CommonTip_CloudArchive_Damaged") : emptyText;
        }

        if (archive is null || progress is null)
        {
            row.Take(new SavedData());
            return;
        }

        row.Take(progress);
        stars.Text = Count(row.TotalStarCnt);
        time.Text = Label.Escape(archive.UpdateTime);
    }

    // What the layout says of an empty slot, put back when a slot that was damaged is no longer.
    string? emptyText;

    void ShowLocalRow()
    {
        _localData.Take(SavedData.Load(CloudArchiveManager.SAVE_KEY));
        LocalStarCnt.Text = Count(_localData.TotalStarCnt);
    }

    void Upload()
    {
        Tip.ShowSmallLoadingTip(Text("CommonTip_Uploading"));
        Archives.UploadArchive(SavedData.LocalStr(), CloudArchiveManager.ManualSlot, OnUploadManualCloudArchiveCallback);
    }

    void Hide() => Owner.IsActive = false;
}
