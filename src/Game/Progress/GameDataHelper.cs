using Platform.Framework.DataNode;
using Platform.Framework.Logging;
using Platform.Framework.Setting;

namespace Korvane;

/// <summary>
/// Loads the player record at start, initialises every progress manager from it in a fixed order, and
/// saves it when the application goes to the background or quits. Nothing is saved until the load and
/// every manager's initialisation have succeeded, so a failed start never writes over the stored record.
/// </summary>
public sealed class GameDataHelper : SingletonPattern<GameDataHelper>
{
    private const string DeepNodeError = "[Error] Serialized data nodes are not allowed to exceed 3 weights, and infinite nesting dolls are not allowed";

    private static readonly (string Name, Action Init)[] InitSteps =
    {
        ("PlayerDataHelper.InitGamerData", () => PlayerDataHelper.Instance.InitGamerData()),
        ("JackpotController.InitOnlineRevenue", () => JackpotController.Instance.InitOnlineRevenue()),
        ("LevelAwardControl.InitLevelAward", () => LevelAwardControl.Instance.InitLevelAward()),
        ("LevelDataContrll.InitLevel", () => LevelDataContrll.Instance.InitLevel()),
        ("HandUpBoxControl.InitOnlineBox", () => HandUpBoxControl.Instance.InitOnlineBox()),
        ("UAVControl.InitUAV", () => UAVControl.Instance.InitUAV()),
        ("DayAssignmentController.InitAssignment", () => DayAssignmentController.Instance.InitAssignment()),
        ("GainMoneyControl.InitGetCoin", () => GainMoneyControl.Instance.InitGetCoin()),
        ("RemarkGFControl.InitSignIn", () => RemarkGFControl.Instance.InitSignIn()),
        ("RedPointControl.InitRedpoint", () => RedPointControl.Instance.InitRedpoint()),
        ("ClockUpdateTask.InitTimeTask", () => ClockUpdateTask.Instance.InitTimeTask()),
        ("WeaponUseGFManager.LoadTrialRecord", () => WeaponUseGFManager.Instance.LoadTrialRecord()),
        ("BeginnerGuidanceControll.InitLead", () => BeginnerGuidanceControll.Instance.InitLead()),
        ("InterHelper.Init", () => InterHelper.Instance.Init()),
        ("RemarkControll.InitRemark", () => RemarkControll.Instance.InitRemark()),
        ("CrossPromoteManager.Init", () => CrossPromoteManager.Instance.Init()),
    };

    private bool isLoadDataSuccess;
    private string? m_SaveStepProblem;
    private bool m_LastSaveOnlyLackedPart;

    private GameDataHelper()
    {
    }

    /// <summary>True once the record is loaded and every manager has initialised from it.</summary>
    public bool IsLoadDataSuccess => isLoadDataSuccess;

    /// <summary>Writes the battle camera's per-gun sensitivities into the tree; tests put a failing step in its place.</summary>
    public Action SaveBattleCameraGunSensitivity { get; set; } = SaveSceneCameraGunSensitivity;

    internal RecordDamage Damage { get; } = new();

    /// <summary>The toasts that tell the player about their saved progress.</summary>
    public RecordNotices Notices { get; } = new();

    /// <summary>Test seam: runs before each start-up step with the step's name.</summary>
    internal Action<string>? StepStarting { get; set; }

    /// <summary>True when the last load met a value or a record it could not read.</summary>
    public bool HasRecordDamage => Damage.HasDamage;

    /// <summary>Once per run, when every start-up load is done.</summary>
    public void LoadData()
    {
        LoadUserData();
        bool allInitialised = InitManagerLogic();
        isLoadDataSuccess = allInitialised;
        if (!allInitialised)
        {
            Log.Error("The progress managers did not all start; the game runs on what they have and nothing is saved this run.");
            return;
        }

        // From now on the store holds the record, so a settings file written before the first progress save (a
        // sound switch saves at once) is never one without a record, which the next start would take for damage.
        RunSaveStep("GameDataHelper.SaveUserData", SaveUserData);
    }

    /// <summary>Initialises the managers in their fixed order; each step runs whatever the one before did.</summary>
    public bool InitManagerLogic()
    {
        bool allInitialised = true;
        foreach (var (name, init) in InitSteps)
        {
            try
            {
                StepStarting?.Invoke(name);
                init();
            }
            catch (Exception exception)
            {
                allInitialised = false;
                Log.Error("Progress start-up step '{0}' failed: {1}", name, exception.Message);
            }
        }

        return allInitialised;
    }

    /// <summary>
    /// Writes every manager's state into the tree, stores the record and flushes the settings store. A step that
    /// throws is logged and the rest is saved all the same (that manager keeps its previous stored values); the
    /// save then reports the failure, so a final save with a lost part does not pass for a good one.
    /// </summary>
    public void SaveData()
    {
        if (!isLoadDataSuccess)
        {
            Log.Info("The player record is not saved: it has not been loaded in this run.");
            return;
        }

        SaveManagerLogicData();
        RunSaveStep("GameDataHelper.SaveUserData", SaveUserData);
        string? problem = m_SaveStepProblem;
        SettingComponent? setting = ProgressServices.Setting;
        if (setting is null)
        {
            return;
        }

        bool failedBefore = setting.LastSaveError is not null && !m_LastSaveOnlyLackedPart;
        bool written = setting.Save();
        m_LastSaveOnlyLackedPart = written && problem is not null;
        if (m_LastSaveOnlyLackedPart)
        {
            setting.ReportSaveProblem(problem!);
        }

        if (!written && !failedBefore)
        {
            Notices.Post(RecordNotices.CanNotSave);
        }
    }

    /// <summary>Writes every manager's state into the tree; a step that throws is logged and the others still run.</summary>
    public void SaveManagerLogicData()
    {
        m_SaveStepProblem = null;
        foreach (var (name, save) in SaveSteps())
        {
            RunSaveStep(name, save);
        }
    }

    private (string Name, Action Save)[] SaveSteps() => new (string, Action)[]
    {
        ("JackpotController.SaveOnlineRevenue", () => JackpotController.Instance.SaveOnlineRevenue()),
        ("PlayerDataHelper.SavePlayerData", () => PlayerDataHelper.Instance.SavePlayerData()),
        ("UAVControl.SaveUAV", () => UAVControl.Instance.SaveUAV()),
        ("DayAssignmentController.SaveAssignment", () => DayAssignmentController.Instance.SaveAssignment()),
        ("GainMoneyControl.SaveGetCoin", () => GainMoneyControl.Instance.SaveGetCoin()),
        ("RemarkGFControl.SaveSignIn", () => RemarkGFControl.Instance.SaveSignIn()),
        ("WeaponUseGFManager.SaveBattleTryGun", () => WeaponUseGFManager.Instance.SaveBattleTryGun()),
        ("GameCameraController.SaveGunSen", () => SaveBattleCameraGunSensitivity()),
        ("HandUpBoxControl.SaveOnlineBox", () => HandUpBoxControl.Instance.SaveOnlineBox()),
        ("BeginnerGuidanceControll.SaveLoadStage", () => BeginnerGuidanceControll.Instance.SaveLoadStage()),
        ("ClockUpdateTask.SaveTimeTask", () => ClockUpdateTask.Instance.SaveTimeTask()),
        ("RemarkControll.SaveRemark", () => RemarkControll.Instance.SaveRemark()),
    };

    // The first failure of a save is what the save reports.
    private void RunSaveStep(string name, Action save)
    {
        try
        {
            save();
        }
        catch (Exception exception)
        {
            Log.Error("Progress save step '{0}' failed: {1}", name, exception.Message);
            m_SaveStepProblem ??= $"the save step '{name}' failed: {exception.Message}";
        }
    }

    // Skipped while the camera manager does not exist yet.
    private static void SaveSceneCameraGunSensitivity() => GameController.CameraMgr?.m_SceneCamera.SaveGunSen();

    public void SaveUserData() => ParseNodeNameChild(UserData.UserDataNodeName);

    /// <summary>Flattens the children of <paramref name="nodeName"/> into one record and stores it under the same setting name.</summary>
    public void ParseNodeNameChild(string nodeName)
    {
        SettingComponent? setting = ProgressServices.Setting;
        if (setting is null)
        {
            return;
        }

        DataTreeNode root = ProgressServices.DataNode.GetOrAddNode(nodeName);
        var children = new List<DataTreeNode>(root.ChildCount);
        foreach (DataTreeNode child in root.Children)
        {
            children.Add(child);
        }

        var data = new DataNode { Name = nodeName };
        ConvertToPrefs(children, data);
        setting.SetObject(nodeName, data);
    }

    public void ConvertToPrefs(List<DataTreeNode> childNode, DataNode data)
    {
        var names = new List<string>(childNode.Count);
        var values = new List<string>(childNode.Count);
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (DataTreeNode child in childNode)
        {
            written.Add(child.Name);
            if (Damage.TryGetUndecodable(child.Name, out RecordDamage.StoredEntry stored) && Damage.IsUntouched(child))
            {
                names.Add(stored.Name);
                values.Add(stored.Value);
                continue;
            }

            string dataNodeName = child.Name;
            string strData = Damage.TextToSave(child.Name, TextOf(child));
            if (child.ChildCount > 0)
            {
                CheckRevcureData(child, ref dataNodeName, ref strData);
            }

            names.Add(dataNodeName);
            values.Add(RunTimeDataEncrypt.DesDataEncrypt(strData));
        }

        // Entries that did not decrypt and that nothing in this run touched go back exactly as they were.
        foreach (var pair in Damage.UndecodableEntries)
        {
            if (!written.Contains(pair.Key))
            {
                names.Add(pair.Value.Name);
                values.Add(pair.Value.Value);
            }
        }

        data.Childs = names.ToArray();
        data.ChildDatas = values.ToArray();
    }

    /// <summary>Appends the leaves of a group to its flattened name and value.</summary>
    public void CheckRevcureData(DataTreeNode dataNode, ref string dataNodeName, ref string strData)
    {
        var name = new System.Text.StringBuilder(dataNodeName).Append(UserData.GroupSeparator);
        var value = new System.Text.StringBuilder(strData).Append(UserData.GroupSeparator);
        for (int i = 0; i < dataNode.ChildCount; i++)
        {
            DataTreeNode leaf = dataNode.Children[i];
            if (i > 0)
            {
                name.Append(UserData.LeafSeparator);
                value.Append(UserData.LeafSeparator);
            }

            name.Append(leaf.Name);
            value.Append(Damage.TextToSave(dataNode.Name + "." + leaf.Name, TextOf(leaf)));
            if (leaf.ChildCount > 0)
            {
                Log.Error(DeepNodeError);
            }
        }

        dataNodeName = name.ToString();
        strData = value.ToString();
    }

    public void LoadUserData()
    {
        Damage.Clear();
        SettingComponent? setting = ProgressServices.Setting;
        if (setting is null)
        {
            return;
        }

        RecordReadResult main = ReadStoredRecord(setting);
        RecordRecovery recovery = RecordRecovery.Recover(main, () => ReadBackupRecord(setting));
        Apply(recovery);
        if (recovery.IsDamaged)
        {
            // Damage the backup can not repair leaves it free to take this run's copies; otherwise it would only age.
            string? kept = recovery.BackupMustBeKept ? setting.MarkLoadedCopyDamaged()
                : recovery.IsDamageAlreadyKept ? null
                : setting.KeepLoadedCopy();
            if (kept is not null)
            {
                Log.Warning(recovery.BackupMustBeKept
                    ? "The damaged settings file is kept as '{0}'; the backup keeps its copy until a clean load."
                    : "The damaged settings file is kept as '{0}'.", kept);
            }
        }

        Damage.IsRecordUnreadable = recovery.IsRecordLost;
        PostLoadNotices(setting, recovery);
    }

    /// <summary>Rebuilds the tree from a stored record; values that can not be read are logged by key and kept as stored.</summary>
    public static void ConvertRuntimeData(DataNode prefsDataNode)
    {
        ArgumentNullException.ThrowIfNull(prefsDataNode);
        if (prefsDataNode.Childs is null)
        {
            return;
        }

        string json = Platform.Framework.Utility.JsonUtility.ToJson(prefsDataNode);
        Instance.Apply(RecordRecovery.Recover(RecordReader.Read(json), static () => null));
    }

    /// <summary>
    /// The record of the loaded settings file. One that lacks it lost it to damage: a setting whose name was damaged
    /// still holds it when its value reads as a record, and it moves back under its own name.
    /// </summary>
    private static RecordReadResult ReadStoredRecord(SettingComponent setting)
    {
        if (setting.HasSetting(UserData.SettingName))
        {
            return RecordReader.Read(setting.GetString(UserData.SettingName));
        }

        if (setting.LoadedFrom == SettingsSource.None)
        {
            return RecordReadResult.Missing;
        }

        foreach (string name in setting.GetAllSettingNames())
        {
            RecordReadResult found = RecordReader.Read(setting.GetString(name));
            if (found.IsReadable && found.Entries.Count > 0 && found.RenamedRoot is null)
            {
                setting.RemoveSetting(name);
                return new RecordReadResult { Entries = found.Entries, Mismatch = found.Mismatch, FoundUnder = name };
            }
        }

        return new RecordReadResult { IsMissing = true, IsLostFromFile = true };
    }

    private static RecordReadResult? ReadBackupRecord(SettingComponent setting)
    {
        IReadOnlyDictionary<string, string>? backup = setting.ReadBackupValues();
        return backup is not null && backup.TryGetValue(UserData.SettingName, out string? json) ? RecordReader.Read(json) : null;
    }

    private void Apply(RecordRecovery recovery)
    {
        DataTreeNode root = ProgressServices.DataNode.GetOrAddNode(UserData.UserDataNodeName);
        foreach (RecordEntry entry in recovery.ToApply)
        {
            DataTreeNode child = root.GetOrAddChild(entry.ChildName);
            child.SetData(entry.Text);
            foreach (var (leaf, text) in entry.Leaves)
            {
                child.GetOrAddChild(leaf).SetData(text);
            }
        }

        foreach (RecordEntry entry in recovery.KeptDamaged)
        {
            Damage.AddUndecodable(entry.StoredName, entry.StoredValue);
        }
    }

    private void PostLoadNotices(SettingComponent setting, RecordRecovery recovery)
    {
        bool fileRestored = setting.LoadedFrom is SettingsSource.Backup or SettingsSource.BackupTemp;
        bool fileLost = setting.LoadedFrom == SettingsSource.None && setting.MovedAside.Count > 0;
        if (recovery.IsRecordLost && !recovery.IsRestoredFromBackup || fileLost)
        {
            Notices.Post(RecordNotices.RecordLost);
        }
        else if (recovery.IsRecordLost || fileRestored)
        {
            Notices.Post(RecordNotices.RestoredFromBackup);
        }
        else if (recovery.IsRepaired)
        {
            Notices.Post(RecordNotices.Repaired);
        }

        if (setting.WriteProblem is not null)
        {
            Notices.Post(RecordNotices.CanNotSave);
        }
    }

    /// <summary>The node's text, or the empty text when it has none.</summary>
    public static string TextOf(DataTreeNode node)
    {
        object? value = node.Data?.GetValue();
        return value switch
        {
            null => string.Empty,
            string text => text,
            IFormattable formattable => formattable.ToString(null, RecordText.Culture),
            _ => value.ToString() ?? string.Empty,
        };
    }

    internal void ResetState()
    {
        isLoadDataSuccess = false;
        m_LastSaveOnlyLackedPart = false;
        SaveBattleCameraGunSensitivity = SaveSceneCameraGunSensitivity;
        StepStarting = null;
        Damage.Clear();
        Notices.Reset();
    }
}
