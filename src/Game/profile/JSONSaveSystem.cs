using System.Text.Json;
using Ringfall.Engine;

namespace Ringfall.Game.Profile;

/// <summary>
/// The profile saver: the whole profile as one pretty-printed "data.json" in the data folder. Every write goes
/// through a flushed temporary file renamed over the old one, and the previous good file stays as "data.json.bak",
/// replaced in one rename, so neither a crash, a kill nor a full disk mid-save costs the player what was saved before.
/// A save that fails is counted in <see cref="SaveFailures"/> (the game tells the player), and until a save goes
/// through again a load keeps the profile held in memory: the file holds older progress.
/// </summary>
public sealed class JSONSaveSystem : ISaveSystem
{
    private const string BackupSuffix = ".bak";
    private const string UnreadableSuffix = ".unreadable";
    private const string ErrorLine = "{GameLog} => {JSONSaveSystem} - (<color=red>Error</color>)";
    private const string LoadErrorLine = "{GameLog} => {JSONSaveSystem} - (<color=red>Error</color>) - LoadFromFile -> ";
    private const string NotFoundLine = "{GameLog} => {JSONSaveSystem} - LoadFromFile -> (<color=red>File Not Found</color>)";

    private static readonly JsonSerializerOptions fileForm = new() { WriteIndented = true, IncludeFields = true };
    private static readonly Action<Stream, byte[]> writeWhole = (stream, bytes) => stream.Write(bytes, 0, bytes.Length);

    private readonly Action<Stream, byte[]> writeBody;

    // Set while the profile in memory holds changes that the last save could not write.
    internal static bool unsavedChanges;

    static JSONSaveSystem() => StaticResets.Register(() => unsavedChanges = false);

    /// <summary>Full path of the file, computed again before every save and load.</summary>
    public string savePath = "";

    /// <summary>Name of the file inside the data folder.</summary>
    public string saveFileName = "data.json";

    /// <summary>A saver that writes the file's bytes in one go.</summary>
    public JSONSaveSystem()
        : this(writeWhole)
    {
    }

    /// <summary>A saver whose writing step is given: it puts the bytes into the temporary file (tests make it fail).</summary>
    public JSONSaveSystem(Action<Stream, byte[]> writeBody)
    {
        this.writeBody = writeBody;
    }

    /// <summary>Where the previous good file is kept.</summary>
    public string BackupPath => savePath + BackupSuffix;

    /// <summary>Where a file that could not be read is kept before a save replaces it.</summary>
    public string UnreadablePath => savePath + UnreadableSuffix;

    /// <summary>Points <see cref="savePath"/> at the file in the data folder.</summary>
    public void GetSavePath() => savePath = Path.Combine(Application.persistentDataPath, saveFileName);

    /// <summary>
    /// Writes the whole profile. Keeping the previous file aside is a side step: when it fails the profile is still
    /// saved, with a warning. A failed write is logged with its reason and the profile in memory stays as it is.
    /// </summary>
    public void Save()
    {
        GetSavePath();
        var record = new PlayerInfoStruct
        {
            money = PlayerInfo.Money,
            donatMoney = PlayerInfo.DonatMoney,
            curLevel = PlayerInfo.curLevel,
            lastCompletedLevel = PlayerInfo.lastCompletedLevel,
            gameVersion = PlayerInfo.gameVersion,
            tutorialCurStep = PlayerInfo.tutorialCurStep,
            tutorialPassed = PlayerInfo.tutorialPassed,
            resources = PlayerInfo.GameResourcesInfo ?? Array.Empty<GameResourcesInfoStruct>(),
        };
        try
        {
            byte[] body = JsonSerializer.SerializeToUtf8Bytes(record, fileForm);
            // The old file is kept aside only once the new one is whole, so a failed write keeps the older backup too.
            AtomicFile.Write(savePath, stream => writeBody(stream, body), KeepPreviousFile);
            unsavedChanges = false;
        }
        catch (Exception e)
        {
            // The reason only: an exception's message names paths and causes, never the profile's values.
            Log.Error(ErrorLine + " - SaveToFile -> " + Log.Safe(e.Message));
            unsavedChanges = true;
            SaveFailures.Record(e.Message);
        }
    }

    /// <summary>
    /// Reads the file into the profile. No file (or a folder in its place): the backup if it reads, written back at
    /// once, else a fresh profile, written at once. A file that cannot be read: the backup if it reads, else the
    /// profile keeps what it holds; the file itself is left alone until the next save sets it aside.
    /// </summary>
    public void Load()
    {
        GetSavePath();
        if (unsavedChanges)
        {
            // Reading the file now would put older progress over what the player sees; write instead, if it goes now.
            Log.Warning("{GameLog} => {JSONSaveSystem} - LoadFromFile -> the last save failed, the profile in memory is kept");
            Save();
            return;
        }
        RemoveStaleTemporaries();
        if (!File.Exists(savePath))
        {
            if (LoadBackup(saveFileName + " missing"))
            {
                Save();
                return;
            }
            Log.Info(NotFoundLine);
            PlayerInfo.Refresh();
            Save();
            return;
        }
        PlayerInfoStruct record;
        string? changes;
        try
        {
            record = Read(savePath, out changes);
        }
        catch (Exception e)
        {
            Log.Error(LoadErrorLine + Log.Safe(e.Message));
            LoadBackup(saveFileName + " unreadable");
            return;
        }
        Apply(record, changes, saveFileName);
    }

    private bool LoadBackup(string why)
    {
        string backup = BackupPath;
        if (!File.Exists(backup))
        {
            return false;
        }
        PlayerInfoStruct record;
        string? changes;
        try
        {
            record = Read(backup, out changes);
        }
        catch (Exception e)
        {
            Log.Error("{GameLog} => {JSONSaveSystem} - (<color=red>Error</color>) - LoadFromBackup -> " + Log.Safe(e.Message));
            return false;
        }
        Apply(record, changes, saveFileName + BackupSuffix);
        Log.Warning("{GameLog} => {JSONSaveSystem} - LoadFromBackup -> " + saveFileName + BackupSuffix + " (" + why + ")");
        return true;
    }

    // Side steps of a save: none of them may stop the profile from being written.
    private void KeepPreviousFile()
    {
        try
        {
            if (Directory.Exists(savePath))
            {
                MoveFolderAside();
            }
            else if (File.Exists(savePath))
            {
                if (Reads(savePath))
                {
                    AtomicFile.KeepCopy(savePath, BackupPath);
                }
                else
                {
                    // The player may still get this file back by hand; and it must not push the good backup out.
                    AtomicFile.KeepCopy(savePath, UnreadablePath);
                    Log.Warning("{GameLog} => {JSONSaveSystem} - SaveToFile -> unreadable file kept as " + saveFileName + UnreadableSuffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("{GameLog} => {JSONSaveSystem} - SaveToFile -> the previous file could not be kept aside: " + Log.Safe(e.Message));
        }
    }

    // A folder where the file belongs (made by hand or by a sync tool) is kept, under a name of its own.
    private void MoveFolderAside()
    {
        string aside = UnreadablePath;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = UnreadablePath + "." + n;
        }
        Directory.Move(savePath, aside);
        Log.Warning("{GameLog} => {JSONSaveSystem} - SaveToFile -> a folder named " + saveFileName + " was moved aside as " + Path.GetFileName(aside));
    }

    private void RemoveStaleTemporaries()
    {
        string folder = Path.GetDirectoryName(savePath) ?? ".";
        AtomicFile.RemoveStale(folder, saveFileName);
        AtomicFile.RemoveStale(folder, saveFileName + BackupSuffix);
        AtomicFile.RemoveStale(folder, saveFileName + UnreadableSuffix);
    }

    private static PlayerInfoStruct Read(string path, out string? changes) => ProfileReader.Read(path, fileForm, out changes);

    private static bool Reads(string path)
    {
        try
        {
            Read(path, out _);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static void Apply(PlayerInfoStruct record, string? numberChanges, string source)
    {
        string? rangeChanges = ProfileRanges.Correct(ref record);
        if (numberChanges != null || rangeChanges != null)
        {
            string changes = numberChanges != null && rangeChanges != null ? numberChanges + ", " + rangeChanges : numberChanges ?? rangeChanges!;
            Log.Warning("{GameLog} => {JSONSaveSystem} - LoadFromFile -> out of range in " + source + ", corrected: " + changes);
        }
        PlayerInfo.curLevel = record.curLevel;
        PlayerInfo.Money = record.money;
        PlayerInfo.DonatMoney = record.donatMoney;
        // Every reader expects an array, so a file without the key gives an empty one.
        PlayerInfo.GameResourcesInfo = record.resources ?? Array.Empty<GameResourcesInfoStruct>();
        PlayerInfo.gameVersion = record.gameVersion;
        PlayerInfo.lastCompletedLevel = record.lastCompletedLevel;
        PlayerInfo.tutorialCurStep = record.tutorialCurStep;
        PlayerInfo.tutorialPassed = record.tutorialPassed;
    }
}
